/*
 * Receives finished lines of text; callers do their own formatting.
 */
namespace PizzaHeights.Platform.Logging;

public interface ILog
{
    void Write(string line);
}

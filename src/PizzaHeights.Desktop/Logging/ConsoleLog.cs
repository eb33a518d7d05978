/*
 * Writes log lines to standard output; Program's errors and warnings go to standard error.
 */
using PizzaHeights.Platform.Logging;

namespace PizzaHeights.Desktop.Logging;

public sealed class ConsoleLog : ILog
{
    public void Write(string line) => Console.Out.WriteLine(line);
}

/*
 * Picks which argument DataManager.SetData stores; an undefined value sets no key but still saves.
 */
namespace PizzaHeights.Persistence;

public enum DataType
{
    Int = 0,
    Float = 1,
    String = 2,
}

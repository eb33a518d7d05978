using PizzaHeights.Frame;

namespace PizzaHeights.Content;

/// <summary>
/// One authored shop item. A buff multiplies production by <see cref="Multiply"/> for <see cref="Time"/>
/// seconds; a time-lapse item pays <see cref="Multiply"/> hours of production. The title and the
/// description are keys of the string tables, each taking <see cref="Multiply"/> as its one argument.
/// </summary>
public sealed record ShopItemValues(
    string ItemName,
    Enums.ShopItemType Type,
    int Price,
    float Time,
    int Multiply,
    string Icon,
    string TitleKey,
    string DescriptionKey)
{
    public const float LongestBuffSeconds = 24 * 3600;
    public const int MostTimelapseHours = 48;
    public const int LargestBuffMultiplier = 10;

    internal void Check(ContentCheck check, string field)
    {
        check.Text(field + ".itemName", ItemName);
        check.Text(field + ".icon", Icon);
        check.Text(field + ".titleKey", TitleKey);
        check.Text(field + ".descriptionKey", DescriptionKey);
        check.InRange(field + ".price", Price, 1, int.MaxValue);
        check.InRange(field + ".type", (int)Type, (int)Enums.ShopItemType.TimeBreak, (int)Enums.ShopItemType.Buff);
        if (Type == Enums.ShopItemType.Buff)
        {
            check.InRange(field + ".time", Time, 1, LongestBuffSeconds);
            check.InRange(field + ".multiply", Multiply, 2, LargestBuffMultiplier);
        }
        else
        {
            check.InRange(field + ".time", Time, 0, 0);
            check.InRange(field + ".multiply", Multiply, 1, MostTimelapseHours);
        }
    }
}

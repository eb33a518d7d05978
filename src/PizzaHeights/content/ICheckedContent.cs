namespace PizzaHeights.Content;

/// <summary>Authored content that checks its own values once it has been read.</summary>
internal interface ICheckedContent
{
    void Check(ContentCheck check);
}

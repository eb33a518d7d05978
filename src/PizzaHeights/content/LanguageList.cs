namespace PizzaHeights.Content;

/// <summary>The languages the game speaks, in the order a player is offered them; the first is the default.</summary>
public sealed record LanguageList(List<LanguageEntry> Languages) : ICheckedContent
{
    /// <summary>The settings panel's two rows of three language buttons.</summary>
    public const int MostLanguages = 6;

    void ICheckedContent.Check(ContentCheck check)
    {
        if (!check.Present("languages", Languages) || !check.NotEmpty("languages", Languages.Count))
        {
            return;
        }

        check.AtMost("languages", Languages.Count, MostLanguages);
        for (var i = 0; i < Languages.Count; i++)
        {
            check.Text($"languages[{i}].code", Languages[i].Code);
            check.Text($"languages[{i}].name", Languages[i].Name);
        }

        check.Unique("languages.code", Languages.Select(language => language.Code));
    }
}

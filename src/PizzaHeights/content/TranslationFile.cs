namespace PizzaHeights.Content;

/// <summary>One language's table: every text the player reads, by key; a pattern takes its arguments as {0}, {1}.</summary>
public sealed record TranslationFile(Dictionary<string, string> Texts) : ICheckedContent
{
    void ICheckedContent.Check(ContentCheck check)
    {
        if (!check.Present("texts", Texts))
        {
            return;
        }

        foreach (var (key, text) in Texts)
        {
            check.Pattern("texts." + key, text);
        }
    }
}

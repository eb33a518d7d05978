namespace PizzaHeights.Content;

/// <summary>
/// One language's table: every text the player reads, by key; a pattern takes its arguments as {0}, {1}.
/// <paramref name="Names"/> lists the keys whose text is a name or a unit written as English writes it, on
/// purpose (a translation left the same as the English text is otherwise a text not yet translated).
/// </summary>
public sealed record TranslationFile(Dictionary<string, string> Texts, List<string>? Names = null) : ICheckedContent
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

        foreach (var name in Names ?? [])
        {
            check.KeyOf("names", name, Texts.Keys);
        }
    }
}

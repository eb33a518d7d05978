namespace PizzaHeights.Content;

/// <summary>
/// One kind of authored values, read and checked once per source: the game's own files, or the copies
/// of a <see cref="ContentSource"/> in use.
/// </summary>
internal sealed class AuthoredContent<T>(Func<Func<string, string>, T> build)
    where T : class
{
    // Not a Lazy<T>: its type asks the trimmer to keep a parameterless constructor of every T, which
    // the player's trimmed build refuses for content records built from their files.
    private T? embedded;

    public T Value => ContentSource.InUse is { } source
        ? source.Read(this)
        : embedded ?? LazyInitializer.EnsureInitialized(ref embedded, () => build(ContentFile.ReadEmbedded));

    public T Build(Func<string, string> text) => build(text);
}

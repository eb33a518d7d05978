namespace PizzaHeights.Content;

/// <summary>
/// One kind of authored values, read and checked once per source: the game's own files, or the copies
/// of a <see cref="ContentSource"/> in use.
/// </summary>
internal sealed class AuthoredContent<T>(Func<Func<string, string>, T> build)
    where T : class
{
    private readonly Lazy<T> embedded = new(() => build(ContentFile.ReadEmbedded));

    public T Value => ContentSource.InUse is { } source ? source.Read(this) : embedded.Value;

    public T Build(Func<string, string> text) => build(text);
}

using System.Collections.Concurrent;
using PizzaHeights.Engine;

namespace PizzaHeights.Content;

/// <summary>
/// Copies of content files read in place of the game's own, so a maintainer can try a new language, shop
/// item or research line without building the game again; a file the copies lack is the game's own. One
/// source serves a whole desktop process (its workers read content too); a headless game may bring its
/// own, which only its process sees, so games side by side each keep theirs.
/// </summary>
public sealed class ContentSource(IReadOnlyDictionary<string, string> copies)
{
    private static readonly ProcessLocal<ContentSource?> OfGame = new(() => null);
    private static ContentSource? ofProcess;

    private readonly ConcurrentDictionary<object, object> read = new();

    /// <summary>The copies in use on this thread's game, else the process's, else none.</summary>
    public static ContentSource? InUse => OfGame.Value ?? Volatile.Read(ref ofProcess);

    /// <summary>Set once, before anything reads content: the desktop's --content.</summary>
    public static void UseInProcess(ContentSource source) => Volatile.Write(ref ofProcess, source);

    public static void UseInGame(ContentSource? source) => OfGame.Value = source;

    public string Text(string fileName) => copies.TryGetValue(fileName, out var copy) ? copy : ContentFile.ReadEmbedded(fileName);

    internal T Read<T>(AuthoredContent<T> content)
        where T : class => (T)read.GetOrAdd(content, _ => content.Build(Text));
}

namespace PizzaHeights.Platform.Files;

/// <summary>One copy of a saved file found at start-up (the file, its backup or a temporary file), as it was read.</summary>
internal sealed class SavedCopy<T>
    where T : class
{
    private SavedCopy(string name, bool isTemporary)
    {
        Name = name;
        IsTemporary = isTemporary;
    }

    public string Name { get; }

    /// <summary>A write whose rename never happened: the file it was to replace is <see cref="Target"/>.</summary>
    public bool IsTemporary { get; }

    public string Target => IsTemporary ? Name[..^SavedFile.TemporarySuffix.Length] : Name;

    public bool Exists { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    /// <summary>The record, mended; null when the copy is missing or could not be read.</summary>
    public T? Record { get; private set; }

    /// <summary>Why the copy could not be read or parsed; null when it was, or is missing.</summary>
    public string? Problem { get; private set; }

    public Mending Mending { get; private set; } = new();

    public bool IsClean => Record is not null && !Mending.Needed;

    /// <summary>Reads and mends the copy; <paramref name="parse"/> throws <see cref="InvalidDataException"/> on bad content.</summary>
    public static SavedCopy<T> Read(IFileSystem files, string name, bool isTemporary, Func<byte[], T> parse, Func<T, Mending> mend)
    {
        var copy = new SavedCopy<T>(name, isTemporary);
        try
        {
            copy.Exists = files.Exists(name);
            if (copy.Exists)
            {
                copy.Bytes = files.ReadAllBytes(name);
                var record = parse(copy.Bytes);
                copy.Mending = mend(record);
                copy.Record = record;
            }
        }
        catch (Exception unreadable) when (unreadable is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            copy.Exists = true;
            copy.Problem = unreadable.Message;
        }

        return copy;
    }
}

namespace PizzaHeights.Platform.Files;

/// <summary>
/// Moves copies of a saved file that must not be lost out of the way, under a name that says so
/// ("ply.dat.broken", then "ply.dat.broken-2", ...). A copy that cannot be moved yet (a read-only folder)
/// stays pending: nothing may write over it until it has moved.
/// </summary>
internal sealed class CopiesKeptAside(IFileSystem files)
{
    private readonly HashSet<string> pending = new(StringComparer.Ordinal);
    private readonly List<string> names = [];

    /// <summary>The names the copies were moved to since the last <see cref="Clear"/>.</summary>
    public IReadOnlyList<string> Names => names;

    public void Clear() => names.Clear();

    public bool IsPending(string name) => pending.Contains(name);

    /// <summary>Marks a copy that must move aside before anything writes its name.</summary>
    public void Hold(string name) => pending.Add(name);

    /// <summary>Moves the copy aside now, or holds it where it is; the words say which, for a log line.</summary>
    public string KeepAside(string name)
    {
        try
        {
            return $"kept it as {MoveAside(name)}";
        }
        catch (Exception problem) when (SavedFile.IsDiskProblem(problem))
        {
            Hold(name);
            return $"it could not be moved aside ({problem.Message}), so it is left as it is and not written over";
        }
    }

    /// <summary>Called before writing <paramref name="name"/>: a held copy moves first, or the write fails with it.</summary>
    public void MoveIfPending(string name)
    {
        if (pending.Contains(name))
        {
            if (files.Exists(name))
            {
                MoveAside(name);
            }

            pending.Remove(name);
        }
    }

    private string MoveAside(string name)
    {
        var aside = name + ".broken";
        for (var n = 2; files.Exists(aside); n++)
        {
            aside = $"{name}.broken-{n}";
        }

        files.Replace(name, aside);
        names.Add(aside);
        return aside;
    }
}

namespace PizzaHeights.Sim;

/// <summary>
/// The picture's file, opened before the games run, so a path that cannot be written is told at once
/// rather than after hours of game time. It is opened without emptying it, and a file that only this
/// run created goes again when the run ends without a picture.
/// </summary>
public sealed class PlotFile : IDisposable
{
    private readonly string path;
    private readonly bool created;
    private readonly FileStream stream;
    private bool written;

    public PlotFile(string path)
    {
        this.path = path;
        created = !File.Exists(path);
        stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read);
    }

    public void Write(byte[] png)
    {
        stream.SetLength(0);
        stream.Write(png);
        stream.Flush();
        written = true;
    }

    public void Dispose()
    {
        stream.Dispose();
        if (created && !written)
        {
            File.Delete(path);
        }
    }
}

using System.IO.Hashing;
using System.Text;
using Raylib_cs;

namespace PizzaHeights.Desktop.Art;

/// <summary>
/// What the painted art depends on, as one key: the painters' code (the build of this program, whose
/// deterministic identity changes with any change to its code), the drawing library's build, the layout of
/// the kept file, and the list of sprites with their sizes. Art kept under another key is never shown.
/// </summary>
public static class ArtVersion
{
    /// <summary>Raised whenever the kept file's layout changes.</summary>
    private const int FileLayout = 2;

    public static byte[] Key(IEnumerable<SpriteEntry> entries)
    {
        var hash = new XxHash128();
        hash.Append(BitConverter.GetBytes(FileLayout));
        hash.Append(typeof(ArtVersion).Assembly.ManifestModule.ModuleVersionId.ToByteArray());
        hash.Append(typeof(Raylib).Assembly.ManifestModule.ModuleVersionId.ToByteArray());
        foreach (var entry in entries)
        {
            hash.Append(Encoding.UTF8.GetBytes($"{entry.Name}\n{entry.Pose}\n{entry.Width}x{entry.Height}\n"));
        }

        return hash.GetCurrentHash();
    }
}

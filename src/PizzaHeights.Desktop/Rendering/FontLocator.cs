/*
 * Picks the path of one font file by trying three sources in turn, from cheapest to slowest: a
 * fixed list of likely paths, the fontconfig command line tool, then a walk of the shared font
 * tree. Each step runs only when the one before it gave null, and null from the last means no font
 * was found. Only paths are handled here; the font itself is not opened.
 */
using System.Diagnostics;
using PizzaHeights.Platform.Files;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>Finds a sans-serif TrueType font on this machine that has the Latin Extended letters the translations use.</summary>
public static class FontLocator
{
    /// <summary>
    /// Order is preference, both for the fixed paths and for the tree walk. Paired with the nine
    /// folders, these nine names give 81 paths, and a name is tried in every folder before the next
    /// name.
    /// </summary>
    private static readonly string[] FileNames =
    [
        "DejaVuSans-Bold.ttf", "DejaVuSans.ttf", "LiberationSans-Bold.ttf", "LiberationSans-Regular.ttf",
        "NotoSans-Bold.ttf", "NotoSans-Regular.ttf", "OpenSans-Bold.ttf", "FreeSansBold.ttf", "FreeSans.ttf",
    ];

    private static readonly string[] WindowsFiles = ["segoeuib.ttf", "segoeui.ttf", "arialbd.ttf", "arial.ttf"];

    private static readonly string[] UnixFolders =
    [
        "/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/TTF", "/usr/share/fonts/dejavu",
        "/usr/share/fonts/dejavu-sans-fonts", "/usr/share/fonts/truetype/liberation", "/usr/share/fonts/liberation-sans",
        "/usr/share/fonts/truetype/noto", "/usr/share/fonts/noto", "/usr/share/fonts/truetype/freefont",
    ];

    public static string? Find() =>
        Candidates(DataDirectories.CurrentOs(), Environment.GetFolderPath(Environment.SpecialFolder.Windows)).FirstOrDefault(File.Exists)
        ?? AskFontConfig()
        ?? SearchTree("/usr/share/fonts");

    /// <summary>Likely font files in the order they are preferred, bold first for a livelier look.</summary>
    public static IEnumerable<string> Candidates(DesktopOs os, string windowsFolder) => os switch
    {
        DesktopOs.Windows => WindowsFiles.Select(name => Path.Combine(windowsFolder, "Fonts", name)),
        DesktopOs.MacOS =>
        [
            "/System/Library/Fonts/Supplemental/Arial Bold.ttf", "/System/Library/Fonts/Supplemental/Arial.ttf",
            "/Library/Fonts/Arial Bold.ttf", "/Library/Fonts/Arial.ttf",
        ],
        _ => FileNames.SelectMany(name => UnixFolders.Select(folder => Path.Combine(folder, name))),
    };

    /// <summary>Where fontconfig exists it knows the fonts best; the charset asks for ğ ı İ ş.</summary>
    private static string? AskFontConfig()
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", "sans-serif:charset=11f 130 131 15f"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            // Null when no process was started or it has not ended within three seconds, so
            // startup is not held up for longer.
            if (process is null || !process.WaitForExit(3000))
            {
                return null;
            }

            var file = process.StandardOutput.ReadToEnd().Trim();
            // fc-match answers with its nearest match, which may be another format such as .otf,
            // so the ending is checked too.
            return file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(file) ? file : null;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // Starting a program that is not installed throws Win32Exception; the search then goes
            // on to the tree.
            return null;
        }
    }

    private static string? SearchTree(string root)
    {
        if (!Directory.Exists(root))
        {
            return null;
        }

        var found = Directory.EnumerateFiles(root, "*.ttf", SearchOption.AllDirectories).ToList();
        // Goes by name first, so a DejaVuSans.ttf found last still beats a FreeSans.ttf found
        // first.
        return FileNames.Select(name => found.FirstOrDefault(path => Path.GetFileName(path) == name)).FirstOrDefault(path => path is not null);
    }
}

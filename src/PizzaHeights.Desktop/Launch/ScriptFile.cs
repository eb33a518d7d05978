using PizzaHeights.Platform.Files;

namespace PizzaHeights.Desktop.Launch;

/// <summary>
/// Reads the script named by --script, before the window opens; its screenshots are relative to the
/// folder the game starts in. A script is read only from a regular file and only up to a size no list of
/// steps comes near, so a pipe or an endless line stops with one line rather than hanging or filling the memory.
/// </summary>
public static class ScriptFile
{
    public const int LargestScript = 1024 * 1024;

    public static ScriptParse Read(string path)
    {
        string[] lines;
        try
        {
            var text = System.Text.Encoding.UTF8.GetString(RegularFile.ReadAllBytes(path, LargestScript));
            lines = text.ReplaceLineEndings("\n").Split('\n');
            if (lines.Length > 0 && lines[^1].Length == 0)
            {
                lines = lines[..^1];
            }
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return ScriptParse.Fail($"the script {path} cannot be read ({unreadable.Message})");
        }

        return ScriptParser.Parse(path, lines, Environment.CurrentDirectory);
    }
}

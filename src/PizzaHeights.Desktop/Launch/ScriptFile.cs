namespace PizzaHeights.Desktop.Launch;

/// <summary>Reads the script named by --script, before the window opens; its screenshots are relative to the folder the game starts in.</summary>
public static class ScriptFile
{
    public static ScriptParse Read(string path)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return ScriptParse.Fail($"the script {path} cannot be read ({unreadable.Message})");
        }

        return ScriptParser.Parse(path, lines, Environment.CurrentDirectory);
    }
}

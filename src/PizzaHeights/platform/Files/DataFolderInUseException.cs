namespace PizzaHeights.Platform.Files;

/// <summary>Another copy of the game holds the data folder's lock.</summary>
public sealed class DataFolderInUseException(string dataDirectory)
    : IOException($"Pizza Heights is already running with its data in {dataDirectory}; close that copy first.")
{
    public string DataDirectory { get; } = dataDirectory;
}

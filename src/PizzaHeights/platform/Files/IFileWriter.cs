namespace PizzaHeights.Platform.Files;

/// <summary>
/// Where slow work on the files (pushing a saved file to the disk, say) runs, so the game thread can
/// hand it over and go on with its frame. Work runs one piece at a time, in the order it was posted.
/// </summary>
public interface IFileWriter
{
    /// <summary>Runs <paramref name="work"/> after everything posted before it.</summary>
    void Post(Action work);

    /// <summary>Returns once everything posted so far has run; a failure that escaped the work is thrown here.</summary>
    void WaitUntilIdle();
}

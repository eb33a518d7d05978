namespace PizzaHeights.Platform.Files;

/// <summary>Runs the work at once on the thread that posts it: nothing waits elsewhere, so nothing is left to wait for.</summary>
public sealed class InlineFileWriter : IFileWriter
{
    public static InlineFileWriter Instance { get; } = new();

    private InlineFileWriter()
    {
    }

    public void Post(Action work) => work();

    public void WaitUntilIdle()
    {
    }
}

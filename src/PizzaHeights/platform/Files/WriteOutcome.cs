namespace PizzaHeights.Platform.Files;

/// <summary>
/// How the file writer's work on one saved file has gone so far: the newest content on the file and in
/// the backup, and the last attempt of each kind, counted so the game thread sees every attempt once.
/// </summary>
internal readonly record struct WriteOutcome(
    long WrittenVersion, long FlushedVersion, int WriteAttempts, Exception? WriteProblem, int FlushAttempts, Exception? FlushProblem)
{
    public WriteOutcome AfterWrite(long version, Exception? problem) =>
        this with { WrittenVersion = problem is null ? version : WrittenVersion, WriteAttempts = WriteAttempts + 1, WriteProblem = problem };

    public WriteOutcome AfterFlush(long version, Exception? problem) =>
        this with { FlushedVersion = problem is null ? version : FlushedVersion, FlushAttempts = FlushAttempts + 1, FlushProblem = problem };
}

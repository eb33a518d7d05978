namespace PizzaHeights.Platform.Files;

/// <summary>
/// The disk work of one saved file, done on the file writer so no frame waits for it: the newest content
/// handed over is written (a temporary file renamed over the file), and when a flush is asked the file is
/// pushed to the disk and what was last written is copied to the backup. Content waits in one place, so a
/// save handed over while another is being written replaces whatever still waits: the writer always takes
/// the newest, one at a time, and nothing older ever lands after something newer. The game thread reads
/// how it went through <see cref="Outcome"/>; while nothing is busy it may run the work itself.
/// </summary>
internal sealed class WriteBehind
{
    private readonly object gate = new();
    private readonly IFileSystem files;
    private readonly string name;
    private readonly string tempName;
    private readonly BackupFlush backup;
    private ContentBuffer waiting = new();
    private ContentBuffer writing = new();
    private ContentBuffer written = new();
    private long waitingVersion;
    private bool contentWaits;
    private bool flushAsked;
    private bool busy;
    private WriteOutcome outcome;

    public WriteBehind(IFileSystem files, string name, string backupName)
    {
        this.files = files;
        this.name = name;
        tempName = name + SavedFile.TemporarySuffix;
        backup = new BackupFlush(files, name, backupName);
    }

    /// <summary>True from the moment work is handed over until the writer has done all of it.</summary>
    public bool IsBusy
    {
        get
        {
            lock (gate)
            {
                return busy;
            }
        }
    }

    public WriteOutcome Outcome
    {
        get
        {
            lock (gate)
            {
                return outcome;
            }
        }
    }

    /// <summary>Content the file already holds (as it was read at the start): the next flush backs it up.</summary>
    public void Holds(ReadOnlySpan<byte> content, long version)
    {
        lock (gate)
        {
            written.Set(content);
            waitingVersion = version;
            contentWaits = false;
            outcome = outcome with { WrittenVersion = version };
        }
    }

    /// <summary>Copies the content to be written; true when the writer must be given <see cref="Run"/>, false when it is at work already.</summary>
    public bool Offer(ReadOnlySpan<byte> content, long version)
    {
        lock (gate)
        {
            waiting.Set(content);
            waitingVersion = version;
            contentWaits = true;
            return Claim();
        }
    }

    /// <summary>Asks for a flush once what waits is written; true when the writer must be given <see cref="Run"/>.</summary>
    public bool AskFlush()
    {
        lock (gate)
        {
            flushAsked = true;
            return Claim();
        }
    }

    /// <summary>
    /// Runs the work on the calling thread, once the writer has done what it was handed: what was offered or
    /// asked since then is the caller's to run, not the writer's.
    /// </summary>
    public void RunHere()
    {
        lock (gate)
        {
            busy = true;
        }

        Run();
    }

    /// <summary>On the writer: writes the newest content, then flushes if asked, until nothing more waits.</summary>
    public void Run()
    {
        while (NextWork(out var version, out var write, out var flush))
        {
            if (write)
            {
                var problem = Write(writing.Span);
                lock (gate)
                {
                    if (problem is null)
                    {
                        (writing, written) = (written, writing);
                    }

                    outcome = outcome.AfterWrite(version, problem);
                }
            }

            if (flush)
            {
                Flush();
            }
        }
    }

    private bool Claim()
    {
        if (busy)
        {
            return false;
        }

        busy = true;
        return true;
    }

    private bool NextWork(out long version, out bool write, out bool flush)
    {
        lock (gate)
        {
            version = waitingVersion;
            write = contentWaits;
            flush = flushAsked;
            contentWaits = flushAsked = false;
            if (write)
            {
                (waiting, writing) = (writing, waiting);
            }

            busy = write || flush;
            return busy;
        }
    }

    /// <summary>Only what was written since the last flush is flushed: a write that failed leaves nothing new to back up.</summary>
    private void Flush()
    {
        WriteOutcome before;
        lock (gate)
        {
            before = outcome;
        }

        if (before.FlushedVersion == before.WrittenVersion && before.FlushProblem is null)
        {
            return;
        }

        var problem = backup.Run(written.Span);
        lock (gate)
        {
            outcome = outcome.AfterFlush(before.WrittenVersion, problem);
        }
    }

    private Exception? Write(ReadOnlySpan<byte> content)
    {
        try
        {
            files.WriteWithoutFlush(tempName, content);
            files.Replace(tempName, name);
            return null;
        }
        catch (Exception problem)
        {
            if (SavedFile.IsDiskProblem(problem))
            {
                // A full disk leaves the temporary file empty or torn; the file it was to replace is still whole.
                SavedFile.TryDelete(files, tempName);
            }

            return problem;
        }
    }
}

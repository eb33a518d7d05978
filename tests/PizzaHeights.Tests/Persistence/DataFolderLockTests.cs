/*
 * Checks that one data folder serves one running game at a time, by means of headless games, the
 * desktop program, the simulator and DataFolderLock taken on its own. The usual path is that
 * Locked starts a game holding the folder, Snapshot records what the folder contains, and a second
 * start on the same path must be refused with that content unchanged. The wallet is reached
 * through the static Game.Wallet, so credits made after a refusal also show that the refused start
 * did not take the first game's place. Other tests look at the release of the lock, including
 * descriptors that outlive it.
 */
using System.Runtime.InteropServices;
using PizzaHeights.Headless;
using PizzaHeights.Platform.Files;
using PizzaHeights.Scene;
using PizzaHeights.Tests.Desktop;
using PizzaHeights.Tests.Presentation;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Persistence;

/// <summary>
/// Two copies of the game on one folder would each write their whole record on every sale, the last to
/// quit undoing the other's purchases: the second copy is refused before it touches anything.
/// </summary>
public sealed class DataFolderLockTests
{
    /// <summary>
    /// The first game has 120 coins when the second start is refused and earns 3 more afterwards.
    /// The 123 in its file after quitting shows that it kept both its wallet and its ability to
    /// save.
    /// </summary>
    [Fact]
    public void ASecondGameOnTheFolderIsRefusedAndTheFirstPlaysOnIntact()
    {
        using var folder = new TempFolder();
        using var first = Locked(folder.Path);
        first.Step();
        Game.Wallet.AddCoin(120);
        var before = Snapshot(folder);

        var refused = Assert.Throws<DataFolderInUseException>(() => Locked(folder.Path));

        Assert.Equal($"Pizza Heights is already running with its data in {folder.Path}; close that copy first.", refused.Message);
        Assert.Equal(before, Snapshot(folder));
        Game.Wallet.AddCoin(3);
        first.Quit();
        Assert.Equal(123, first.Saved().Coin);
    }

    /// <summary>What the lock file is before the first copy starts, and what is done to it while it runs.</summary>
    public static TheoryData<string, Action<string>, Action<string>> WhatTheFolderDoes => new()
    {
        { "a lock file that is a folder", lockFile => Directory.CreateDirectory(lockFile), _ => { } },
        { "a lock file no one may read", Unreadable, _ => { } },
        { "the lock file deleted while the first copy runs", _ => { }, File.Delete },
        { "the lock file replaced while the first copy runs", _ => { }, lockFile => { File.Delete(lockFile); File.WriteAllText(lockFile, ""); } },
        { "the lock file replaced by a folder while the first copy runs", _ => { }, lockFile => { File.Delete(lockFile); Directory.CreateDirectory(lockFile); } },
    };

    /// <summary>
    /// The first action shapes the lock file's path before the first start, the second disturbs it
    /// once the lock is held. A second start must be refused either way, so the hold cannot rest on
    /// the lock file alone: after a delete and a rewrite, the path names a new file that the first
    /// game never opened.
    /// </summary>
    [Theory]
    [MemberData(nameof(WhatTheFolderDoes))]
    public void ASecondGameIsRefusedWhateverIsDoneToTheLockFile(string what, Action<string> before, Action<string> meanwhile)
    {
        using var folder = new TempFolder();
        var lockFile = folder[DataFolderLock.FileName];
        before(lockFile);
        using var first = Locked(folder.Path);
        first.Step();
        // Without this check an odd lock file could let the first game run with no lock at all,
        // and the case would no longer be about a held folder.
        Assert.False(first.World.Services.FolderUnlocked, what);
        meanwhile(lockFile);
        Game.Wallet.AddCoin(120);

        Assert.Throws<DataFolderInUseException>(() => Locked(folder.Path));

        Game.Wallet.AddCoin(3);
        first.Quit();
        Assert.Equal(123, first.Saved().Coin);
    }

    /// <summary>
    /// A child process can inherit open descriptors, and with them a lock. Here cat starts while
    /// the lock is held and is still alive when the lock is taken again.
    /// </summary>
    [Fact]
    public void AProcessStartedWhileTheLockIsHeldDoesNotKeepItAfterTheGameEnds()
    {
        using var folder = new TempFolder();
        using var child = new System.Diagnostics.Process();
        using (DataFolderLock.Take(folder.Path))
        {
            // With its input redirected and nothing written to it, cat waits instead of ending, so
            // it outlasts the using block.
            child.StartInfo = new System.Diagnostics.ProcessStartInfo("cat") { RedirectStandardInput = true };
            child.Start();
        }

        try
        {
            using var next = DataFolderLock.Take(folder.Path);
            // Take can also return a lock that reports a Problem, so the absence of an exception
            // alone would not prove that the folder was free.
            Assert.Null(next.Problem);
        }
        finally
        {
            child.Kill();
            child.WaitForExit();
        }
    }

    /// <summary>
    /// A process being started on another thread (the desktop game, a tool) holds a copy of every open
    /// descriptor from its fork until its exec; copies made here stand in for it. A game that ends in that
    /// while must leave the folder free, or the next game on it, started at once, is refused.
    /// </summary>
    [LinuxFact]
    public void ACopyOfTheLockStillHeldByAProcessBeingStartedDoesNotKeepTheFolderLocked()
    {
        using var folder = new TempFolder();
        List<int> copies;
        using (DataFolderLock.Take(folder.Path))
        {
            // The spread runs the query at once, while the lock's own descriptors are still open;
            // a lazy query would look for them after the lock was disposed. A duplicate shares the
            // open file behind the original, so closing the original does not close that file.
            copies = [.. OpenDescriptorsOf(folder.Path, folder[DataFolderLock.FileName]).Select(Dup)];
        }

        try
        {
            // One descriptor is expected on the folder and one on the lock file. Any other count
            // means that the copies no longer stand for the whole lock.
            Assert.Equal(2, copies.Count);
            using var next = DataFolderLock.Take(folder.Path);
            Assert.Null(next.Problem);
        }
        finally
        {
            copies.ForEach(copy => Close(copy));
        }
    }

    /// <summary>
    /// FolderUnlocked is set by hand here, so no lock has to fail for the notice to appear. It is
    /// read again after five seconds to show that it does not fade, and a game that did get its
    /// lock serves as the contrast.
    /// </summary>
    [Fact]
    public void AGameThatCouldLockNothingSaysSoOnTheScreenForTheWholeRun()
    {
        using var unlocked = new HeadlessHost(GameScene.Build, new HeadlessOptions { StartOrder = StartOrder.Of, FolderUnlocked = true });
        unlocked.Step();
        Assert.True(unlocked.IsShown("Canvas/FolderUnlocked"));
        Assert.Equal("Another copy of the game could play on this folder", unlocked.Text("Canvas/FolderUnlocked"));
        unlocked.RunFor(5);
        Assert.True(unlocked.IsShown("Canvas/FolderUnlocked"));

        using var folder = new TempFolder();
        using var locked = Locked(folder.Path);
        locked.Step();
        Assert.False(locked.IsShown("Canvas/FolderUnlocked"));
    }

    /// <summary>
    /// The lock belongs to the host and not to one run of the game: it outlasts a restart, even one
    /// after Quit, and is given up when the host is disposed at the end of the using block.
    /// </summary>
    [Fact]
    public void ARestartOfTheSameGameKeepsTheLockAndAClosedGameFreesIt()
    {
        using var folder = new TempFolder();
        using (var game = Locked(folder.Path))
        {
            game.Step();
            game.Restart();
            game.Step();
            game.Quit();
            game.Restart();
            game.Step();

            Assert.Throws<DataFolderInUseException>(() => Locked(folder.Path));
        }

        using var next = Locked(folder.Path);
        next.Step();
    }

    [Fact]
    public void TheDesktopGameOnAFolderInUseSaysSoAndExitsWithCode3BeforeItsWindowOpens()
    {
        using var folder = new TempFolder();
        using var first = Locked(folder.Path);
        first.Step();
        // The screenshot would land inside the data folder, so a picture taken despite the refusal
        // would change the snapshot too.
        var shot = folder["never.png"];
        var before = Snapshot(folder);

        var run = DesktopRun.Start("--data-dir", folder.Path, "--frames", "5", "--screenshot", shot);

        Assert.Equal(3, run.ExitCode);
        Assert.Equal($"error: Pizza Heights is already running with its data in {folder.Path}; close that copy first.", run.Errors.Trim());
        Assert.Equal(before, Snapshot(folder));
    }

    [DisplayFact]
    public void TheDesktopGameIsRefusedWithTheLockFileDeletedWhileTheFirstCopyRuns()
    {
        using var folder = new TempFolder();
        using var first = Locked(folder.Path);
        first.Step();
        File.Delete(folder[DataFolderLock.FileName]);
        // Taken after the deletion, so the comparison below also fails if the refused copy puts a
        // new lock file in the folder.
        var before = Snapshot(folder);

        var run = DesktopRun.Start("--data-dir", folder.Path, "--frames", "5");

        Assert.Equal(3, run.ExitCode);
        Assert.Equal($"error: Pizza Heights is already running with its data in {folder.Path}; close that copy first.", run.Errors.Trim());
        Assert.Equal(before, Snapshot(folder));
    }

    [Fact]
    public void TheSimulatorOnAFolderInUseGetsTheSameAnswerAndWritesNoCsv()
    {
        using var folder = new TempFolder();
        using var first = Locked(folder.Path);
        first.Step();
        // This path lies outside the data folder, where Snapshot cannot see it, hence the separate
        // check that the file does not exist. The random name keeps concurrent runs apart.
        var csv = Path.Combine(Path.GetTempPath(), $"pizza-heights-refused-{Guid.NewGuid():N}.csv");
        var before = Snapshot(folder);

        var code = PizzaHeights.Sim.Program.Main(["--seconds", "1", "--data-dir", folder.Path, "--csv", csv]);

        Assert.Equal(PizzaHeights.Sim.Program.AlreadyRunning, code);
        Assert.False(File.Exists(csv));
        Assert.Equal(before, Snapshot(folder));
    }

    /// <summary>
    /// On Windows the mode is left alone, so there the case is just an empty lock file that exists
    /// before the start.
    /// </summary>
    private static void Unreadable(string lockFile)
    {
        File.WriteAllText(lockFile, "");
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(lockFile, UnixFileMode.None);
        }
    }

    /// <summary>The descriptors this process holds open on the given paths.</summary>
    private static IEnumerable<int> OpenDescriptorsOf(params string[] paths) =>
        new DirectoryInfo("/proc/self/fd").GetFileSystemInfos()
            .Where(descriptor => paths.Contains(descriptor.LinkTarget, StringComparer.Ordinal))
            .Select(descriptor => int.Parse(descriptor.Name, System.Globalization.CultureInfo.InvariantCulture))
            .ToList();

    /// <summary>
    /// Gives a new descriptor for the same open file, or -1 on failure. The caller must hand it to
    /// Close, since nothing in .NET tracks it.
    /// </summary>
    [DllImport("libc", EntryPoint = "dup", SetLastError = true)]
    private static extern int Dup(int descriptor);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int descriptor);

    /// <summary>
    /// The refusal is thrown while the host is being constructed, so a refused call leaves no host
    /// to dispose. LockDataDirectory has to be asked for.
    /// </summary>
    private static HeadlessHost Locked(string folder) =>
        new(GameScene.Build, new HeadlessOptions { DataDirectory = folder, StartOrder = StartOrder.Of, LockDataDirectory = true });

    /// <summary>Every file's name and bytes; the lock file is held with no sharing, so only its name.</summary>
    private static string Snapshot(TempFolder folder) => string.Join("\n", folder.Names().Select(name =>
        name == DataFolderLock.FileName ? name : $"{name}: {Convert.ToHexString(File.ReadAllBytes(folder[name]))}"));
}

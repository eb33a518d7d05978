using PizzaHeights.Engine;
using PizzaHeights.Frame;

namespace PizzaHeights.Persistence;

/// <summary>
/// Loads the saved game when the managers initialize and keeps it on the disk: every save handed to the
/// host's file writer and flushed every few seconds while the game runs, and on every save, before it
/// returns, while it is paused or losing focus; as it quits, once, after the last save of the quit.
/// </summary>
public sealed class DataManagerJson : Manager
{
    public const string FileName = "ply.dat";

    private static readonly ProcessLocal<PlayerDataSet?> Current = new(() => null);
    private bool paused;
    private bool leaving;

    /// <summary>The game's one saved-game data set; it outlives the game world and is made again by each new one.</summary>
    public static PlayerDataSet PlayerDataSet =>
        Current.Value ?? throw new InvalidOperationException("The saved game is loaded when the managers initialize; nothing reads it before.");

    /// <summary>True while the saved game cannot be written (or before it was ever loaded: false).</summary>
    public static bool IsSaveFailing => Current.Value?.IsFailing == true;

    public override void Initialize()
    {
        base.Initialize();

        // A rebuilt world reads the file again; what the old set saved must be on the disk first.
        Current.Value?.Flush();
        Current.Value = new PlayerDataSet(FileName, World.Services.Files, World.Services.Log, World.Services.FileWriter);
        Current.Value.FlushOnceAtQuit(World.Services.QuitFlush);
    }

    public override void OnAppQuit() => KeepOnDisk(true);

    public override void OnAppPause(bool isPause)
    {
        paused = isPause;
        KeepOnDisk(isPause);
    }

    /// <summary>The game may be closed from the background without a word: the saves of the leaving reach the disk before it goes on.</summary>
    public override void OnAppFocus(bool isFocus)
    {
        if (!isFocus)
        {
            leaving = true;
            KeepOnDisk(true);
        }
    }

    protected override void OnTick(float deltaSeconds)
    {
        if (leaving)
        {
            // The other managers saved while the focus went; a game that plays on in the background flushes on its schedule again.
            leaving = false;
            KeepOnDisk(paused);
        }

        Current.Value?.FlushIfDue(World.Services.Clock.RealSeconds);
    }

    /// <summary>
    /// Other managers save after this one hears a pause, a quit or the loss of focus, so the saves
    /// themselves are flushed until the game runs again.
    /// </summary>
    private static void KeepOnDisk(bool paused)
    {
        var dataSet = Current.Value;
        if (dataSet is null)
        {
            return;
        }

        dataSet.FlushEverySave = paused;
        if (paused)
        {
            dataSet.Flush();
        }
    }
}

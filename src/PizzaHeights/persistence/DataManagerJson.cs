using PizzaHeights.Frame;
using PizzaHeights.Platform;

namespace PizzaHeights.Persistence;

/// <summary>
/// Loads the saved game when the managers initialize and keeps it on the disk: flushed every few
/// seconds while the game runs, and on every save while it is paused or quitting.
/// </summary>
public sealed class DataManagerJson : Manager
{
    public const string FileName = "ply.dat";

    private static readonly ProcessLocal<PlayerDataSet?> Current = new(() => null);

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
        Current.Value = new PlayerDataSet(FileName, World.Services.Files, World.Services.Log);
    }

    public override void OnAppQuit() => KeepOnDisk(true);

    public override void OnAppPause(bool isPause) => KeepOnDisk(isPause);

    protected internal override void OnTick(float deltaSeconds) => Current.Value?.FlushIfDue(World.Services.Clock.RealSeconds);

    /// <summary>
    /// Other managers save after this one hears a pause or a quit, so the saves themselves are flushed
    /// until the game runs again.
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

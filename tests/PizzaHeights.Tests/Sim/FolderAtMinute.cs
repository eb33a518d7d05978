using PizzaHeights.Sim;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Sim;

/// <summary>Notes the folder's files at the first game minute, and asks the run to stop at a given one.</summary>
internal sealed class FolderAtMinute(TempFolder folder, long? stopAt) : IMinuteLog
{
    private readonly CancellationTokenSource stop = new();

    public CancellationToken Stop => stop.Token;

    public string[] Names { get; private set; } = [];

    public void Write(MinuteState minute, double coins, double coinsEarned, PizzaLedger ledger, TowerState tower)
    {
        if (minute.Minute == 1)
        {
            Names = folder.Names();
        }

        if (minute.Minute == stopAt)
        {
            stop.Cancel();
        }
    }
}

namespace PizzaHeights.Sim;

/// <summary>
/// The cards a player clears before anything else: the tutorial's texts and missions, the offline
/// earnings (doubled with the ad), the customers' tip (doubled with the ad, the gift button opening a
/// card put away), a gift won on the wheel and a research line's unlock.
/// </summary>
public sealed class ScreenChores(IPlayerHands hands)
{
    public const string CloseButton = "Canvas/CloseButton";

    private static readonly string[] Dismissals =
    [
        "Canvas/Tutorial/Dialogue/Continue",
        "Canvas/Tutorial/MissionComplete/Next",
        "Canvas/Popups/GiftWon/Ok",
        "Canvas/Popups/ResearchUnlocked/Close",
    ];

    /// <summary>Tips collected, each with its ad.</summary>
    public int TipsCollected { get; private set; }

    public void Clear()
    {
        foreach (var path in Dismissals)
        {
            while (hands.Tap(path))
            {
            }
        }

        if (hands.Tap("Canvas/Popups/OfflineRevenue/Double"))
        {
            hands.WatchAd();
        }

        hands.Tap("Canvas/Popups/OfflineRevenue/Collect");
        hands.Tap("Canvas/Gift");
        if (hands.Tap("Canvas/Popups/EventReward/Double") && hands.WatchAd())
        {
            TipsCollected++;
        }

        // Without an ad to watch the tip is still worth taking as it is.
        if (hands.Tap("Canvas/Popups/EventReward/Collect"))
        {
            TipsCollected++;
        }
    }

    /// <summary>Puts the open panel away, so the bottom bar and the tower are in reach again.</summary>
    public void ClosePanel() => hands.Tap(CloseButton);

    /// <summary>Opens a panel from its entry on the bottom bar, putting another open one away first.</summary>
    public bool Open(string entry, string panel)
    {
        if (hands.Shows(panel))
        {
            return true;
        }

        ClosePanel();
        return hands.Tap(entry) && hands.Shows(panel);
    }
}

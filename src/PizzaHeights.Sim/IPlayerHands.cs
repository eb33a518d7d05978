namespace PizzaHeights.Sim;

/// <summary>
/// What a player's fingers and eyes do to the screen: see whether a control is there, tap it through the
/// pointer rule (one frame), and sit through the ad that a tap put up.
/// </summary>
public interface IPlayerHands
{
    /// <summary>True when a tap on the control's centre would press it now.</summary>
    bool CanTap(string path);

    /// <summary>Taps the control when it can be pressed, and says whether it was.</summary>
    bool Tap(string path);

    /// <summary>True while the object at the path is on the screen.</summary>
    bool Shows(string path);

    /// <summary>Watches the ad on the screen to its end, if one shows; the game then pays it.</summary>
    bool WatchAd();

    /// <summary>Lets game seconds go by without touching anything.</summary>
    void Wait(double seconds);
}

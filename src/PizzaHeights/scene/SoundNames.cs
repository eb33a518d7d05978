namespace PizzaHeights.Scene;

/// <summary>The clips the desktop host synthesizes at start-up, by the names it knows them by.</summary>
public static class SoundNames
{
    public const string Upgrade = "upgrade";
    public const string Buy = "buy";
    public const string Milestone = "milestone";
    public const string PopUp = "popup";
    public const string NotEnoughCoins = "not-enough-coins";
    public const string Music = "music";
}

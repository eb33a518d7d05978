namespace PizzaHeights.Persistence;

/// <summary>Every key the game keeps in the preference store; a research line adds its own key and that key + "lvl".</summary>
public static class PreferenceKeys
{
    public const string QuitTime = "QuitTime";
    public const string BuffTime = "BuffTime";
    public const string BuffName = "BuffName";
    public const string BuffMultiply = "BuffMultiply";
    public const string LastSpinDate = "LastSpinDate";
    public const string LocalKey = "LocalKey";
    public const string ResearchName = "ResearchName";
    public const string Countdown = "Countdown";

    /// <summary>When "Countdown" was counted, in the date form of "QuitTime".</summary>
    public const string CountdownDate = "CountdownDate";
    /// <summary>
    /// 1 while a game that started anew has not yet been shown a cloud copy that holds more: until then
    /// no cloud save may write over that copy.
    /// </summary>
    public const string CloudChoicePending = "CloudChoicePending";
    public const string Tutoriol = "Tutoriol";
    public const string TutoriolIndex = "TutoriolIndex";
    public const string ResearchLevelSuffix = "lvl";
}

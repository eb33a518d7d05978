using PizzaHeights.Content;
using PizzaHeights.Persistence;
using PizzaHeights.Platform.Localization;
using PizzaHeights.Platform.Logging;
using PizzaHeights.Platform.Preferences;
using PizzaHeights.Production;
using PizzaHeights.Tower;

namespace PizzaHeights.Boosts;

/// <summary>
/// One research line: its authored values and the number of levels completed, read from the preference
/// store when the line is loaded. A completed level raises the pizza price for good.
/// </summary>
public sealed class Research
{
    public const string HoursKey = "research.duration.hours";
    public const string MinutesKey = "research.duration.minutes";

    private readonly ResearchLine line;
    private readonly PreferenceStore store;
    private readonly LocalizationService texts;
    public int lvl;

    public Research(ResearchLine line, PreferenceStore store, LocalizationService texts, ILog log)
    {
        this.line = line;
        this.store = store;
        this.texts = texts;
        lvl = StoredLevel(log);
    }

    public string Key => line.Key;

    public string LevelKey => line.Key + PreferenceKeys.ResearchLevelSuffix;

    public int LevelCount => line.ResearchTime.Length;

    public string NameKey => "research." + line.Key + ".name";

    /// <summary>Re-applies the price increases of the completed levels, each on the price the one before left.</summary>
    public void Plus()
    {
        var sales = SalesDepartment.Instiance!;
        for (var i = 0; i < lvl; i++)
        {
            sales.PlusPrice(line.Value[i]);
        }
    }

    /// <summary>
    /// Marks the line unlocked and grants its achievement. The coins paid for the unlock are saved at once,
    /// so the unlock reaches the disk at once too: a crash loses neither.
    /// </summary>
    public void Unlock()
    {
        DataManager.Instiance!.SetBool(line.Key, true);
        store.Save();
        TowerManager.Instiance?.achievements?.DoGrantAchievement(ServicesValues.Current.AchievementId(line.Achievement));
    }

    /// <summary>
    /// Completes the current level and stores it. The price is not raised here: the research controller
    /// works it out again from all completed levels in line order, as every start does, so a restart
    /// never shows another price than the one the player had. The level reaches the disk at once, so a
    /// crash never takes back a research the player waited for.
    /// </summary>
    public void CompletedResearch()
    {
        lvl++;
        store.SetInt(LevelKey, lvl);
        store.Save();
    }

    public float ResearchTime() => line.ResearchTime[lvl] * 60f;

    public bool IsMaxLevel() => lvl >= line.ResearchTime.Length;

    public string ResearchTimeForText(int index) => DurationText(index).GetLocalizedString();

    /// <summary>The duration of level <paramref name="index"/>: hours and minutes from an hour on, minutes below.</summary>
    public LocalizedString DurationText(int index)
    {
        var minutes = line.ResearchTime[index];
        if (minutes >= 60f)
        {
            var hours = MathF.Floor(minutes / 60f);
            return new LocalizedString(texts, HoursKey) { Arguments = [hours, MathF.Round(minutes % 60f)] };
        }

        return new LocalizedString(texts, MinutesKey) { Arguments = [MathF.Round(minutes)] };
    }

    public int Gain(int index) => line.Value[index];

    public bool IsUnlocked() => DataManager.Instiance!.GetBool(line.Key);

    public string Icon() => line.Icon;

    public double Price() => line.CoinPrice;

    public int RequiredLevel() => line.RequiredLevel;

    public int Level() => lvl;

    public string Achievement() => line.Achievement;

    /// <summary>
    /// The game never writes a level past the line's last or below none, and every level indexes the
    /// line's times and values: a stored one out of that range is held at the nearest end, once, and the
    /// held level is what the store keeps from then on.
    /// </summary>
    private int StoredLevel(ILog log)
    {
        var stored = store.GetInt(LevelKey);
        var level = Math.Clamp(stored, 0, LevelCount);
        if (level != stored)
        {
            log.Write($"Research: the stored level {stored} of {line.Key} is outside 0 to {LevelCount}; it is held at {level}");
            store.SetInt(LevelKey, level);
        }

        return level;
    }
}

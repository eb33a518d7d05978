using PizzaHeights.Engine;

namespace PizzaHeights.Services;

/// <summary>Grants the achievements and opens their screen. It keeps nothing: a granted one is simply reported again.</summary>
public sealed class Achievements : Behaviour
{
    /// <summary>Reports the achievement complete; whether the report landed is no concern of the game.</summary>
    public void DoGrantAchievement(string _achievement) => World.Services.GameServices.ReportProgress(_achievement, 100.0, static _ => { });

    public void NewKitchen() => DoGrantAchievement(GPGSIds.achievement_new_kitchen);

    public void ShowAchievementsUGI() => World.Services.GameServices.ShowAchievementsUI();
}

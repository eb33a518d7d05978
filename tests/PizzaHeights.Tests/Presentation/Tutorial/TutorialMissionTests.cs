/*
 * Plays the five-mission tutorial in a headless game and checks what is shown and what is stored.
 * A mission normally runs through one cycle: its two-text dialogue is read, its goal is met, the
 * completion card comes up, and Next stores the following index and opens the next dialogue.
 * Progress lies in the preferences, with the mission under TutoriolIndex and Tutoriol set to 1 at
 * the end. Tests of resuming therefore put a state in place, restart the host and look at where
 * the tutorial picks up.
 */
using PizzaHeights.Headless;
using PizzaHeights.Persistence;
using PizzaHeights.Production;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Presentation.Tutorial;

public class TutorialMissionTests
{
    [Fact]
    public void A_new_game_runs_through_all_five_missions_storing_each_and_ends_with_the_closing_dialogue()
    {
        using var host = GameHost.Start();
        TutorialPlay.GiveCoins(1e12);
        // The order is that of the missions, since the loop uses the index as the mission number.
        // Stations start at level 1, so four upgrades bring each to the required level 5.
        Action[] missions =
        [
            () => host.UpgradeFirstFloor(4),
            () => host.UpgradeElevator(4),
            () => host.UpgradeSales(4),
            host.BuyNextFloor,
            host.UnlockFirstResearch,
        ];

        for (var mission = 0; mission < missions.Length; mission++)
        {
            // Each mission has two texts, so mission 3 opens with text 6, and the closing dialogue
            // after mission 4 opens with text 10.
            Assert.Equal(2 * mission, host.TextOnScreen());
            host.ReadDialogue();
            Assert.False(host.CompletionShown(), $"mission {mission} is complete before its goal");
            missions[mission]();
            Assert.True(host.CompletionShown(), $"mission {mission} did not complete");
            host.Click(TutorialPlay.Next);
            // Next stores the index of the mission to come, so after the last one the stored value
            // is 5, one past the final index.
            Assert.Equal(mission + 1, host.StoredInt(PreferenceKeys.TutoriolIndex));
        }

        Assert.Equal(10, host.TextOnScreen());
        // The tutorial already counts as finished when the closing dialogue opens, before the
        // player has read it.
        Assert.Equal(1, host.World.Services.Preferences.GetInt(PreferenceKeys.Tutoriol));
        host.ReadDialogue();
        Assert.Null(host.TextOnScreen());
        Assert.Equal(
            ["Mission Completed!: 0", "Mission Completed!: 1", "Mission Completed!: 2", "Mission Completed!: 3", "Mission Completed!: 4", "Finito BEBİ"],
            host.Log.Lines.Where(line => line.StartsWith("Mission Completed!: ", StringComparison.Ordinal) || line == "Finito BEBİ"));
        host.Quit();
        Assert.Equal(1, host.StoredInt(PreferenceKeys.Tutoriol));
        Assert.Equal(5, host.StoredInt(PreferenceKeys.TutoriolIndex));
    }

    [Fact]
    public void Each_dialogue_is_two_texts_and_its_second_press_puts_the_panel_away()
    {
        using var host = GameHost.Start();
        // Fifteen seconds let the text finish typing; otherwise the press would only show it whole
        // and not move on.
        host.RunFor(15);

        host.Click(TutorialPlay.Continue);
        Assert.Equal(1, host.TextOnScreen());
        host.RunFor(15);
        host.Click(TutorialPlay.Continue);

        Assert.False(host.DialogueShown());
        Assert.Equal(4, host.Tutorial().targetIndex);
    }

    [Fact]
    public void Continue_while_a_text_types_shows_it_whole_and_the_next_press_moves_on()
    {
        using var host = GameHost.Start();
        host.RunFor(0.5);
        var whole = host.World.Services.Localization.GetString("tutorial.text.0", []);
        // Makes sure that the text is still typing, without which the press below would test
        // nothing.
        Assert.NotEqual(whole, host.TextLabel(0));
        Assert.StartsWith(host.TextLabel(0), whole, StringComparison.Ordinal);

        host.Click(TutorialPlay.Continue);

        Assert.Equal(whole, host.TextLabel(0));
        Assert.Equal(0, host.TextOnScreen());
        host.Click(TutorialPlay.Continue);
        Assert.Equal(1, host.TextOnScreen());
    }

    [Fact]
    public void Continue_before_the_first_letter_shows_the_text_whole_instead_of_skipping_it_unseen()
    {
        using var host = GameHost.Start();

        // No time has run yet, so the press arrives before any letter is on the screen.
        host.Click(TutorialPlay.Continue);
        host.RunFor(1);

        Assert.Equal(0, host.TextOnScreen());
        Assert.Equal(host.World.Services.Localization.GetString("tutorial.text.0", []), host.TextLabel(0));
    }

    [Fact]
    public void A_text_types_one_letter_per_tenth_of_a_second_and_then_stands_whole()
    {
        using var host = GameHost.Start();
        var whole = host.World.Services.Localization.GetString("tutorial.text.0", []);

        host.RunFor(0.4);
        // After 0.4 seconds the label holds three letters, not four.
        Assert.Equal(whole[..3], host.TextLabel(0));
        // Allows a tenth of a second for each letter and a little more: a text of 100 letters
        // would get 10.2 seconds on top of the 0.4 already run.
        host.RunFor((whole.Length * 0.1) + 0.2);

        Assert.Equal(whole, host.TextLabel(0));
        Assert.False(host.Tutorial().texts[0].GetComponent<PizzaHeights.Presentation.TextWriter>()!.IsTyping);
    }

    [Fact]
    public void Upgrading_another_floor_does_not_advance_the_first_mission()
    {
        using var host = GameHost.Start();
        host.ReadDialogue();
        TutorialPlay.GiveCoins(1e12);
        host.BuyNextFloor();

        // Six upgrades take floor 1 from level 1 to 7, well past the level the mission asks for,
        // so only the wrong floor can keep it from completing.
        host.Upgrade("Tower/Floor1/Unlocked/UpgradeButton", "KitchenPanel", 6);

        Assert.Equal(7, host.World.Find("Tower/Floor1")!.GetComponent<Kitchen>()!.Level);
        Assert.False(host.CompletionShown());
        Assert.Equal(0, host.Tutorial().missionIndex);
    }

    [Fact]
    public void A_mission_whose_goal_is_already_met_when_it_begins_is_completed_without_a_card_and_the_next_one_is_introduced()
    {
        using var host = GameHost.Start();
        host.ReadDialogue();
        TutorialPlay.GiveCoins(1e12);
        // The elevator is the second mission's goal and is met here while the first mission is
        // still running.
        host.UpgradeElevator(4);
        host.UpgradeFirstFloor(4);

        host.Click(TutorialPlay.Next);

        // One press goes from mission 0 to mission 2, whose dialogue starts at text 4. The skipped
        // mission is stored as passed but leaves no completion line in the log.
        Assert.Equal(2, host.Tutorial().missionIndex);
        Assert.Equal(4, host.TextOnScreen());
        Assert.False(host.CompletionShown());
        Assert.Equal(2, host.StoredInt(PreferenceKeys.TutoriolIndex));
        Assert.Equal(0, host.Lines("Mission Completed!: 1"));
    }

    /// <summary>Games that are already past some or all of the missions: a pasted game, a cloud copy, a simulator's tower.</summary>
    [Theory]
    [InlineData(1, 1, 1, 1, 0, 0)]
    [InlineData(5, 5, 5, 1, 3, 6)]
    [InlineData(9, 9, 9, 3, 4, 8)]
    public void A_game_past_some_goals_starts_at_the_first_mission_left_with_its_introduction_and_no_card(int kitchen, int elevator, int sales, int floors, int mission, int text)
    {
        // Stations at level 5 meet the first three goals, and a single floor leaves the fourth
        // open, hence mission 3 and text 6. With three floors the fourth is met as well, and the
        // missing research leaves mission 4 and text 8.
        using var host = StartedFrom(kitchen, elevator, sales, floors, research: false);

        Assert.Equal(mission, host.Tutorial().missionIndex);
        Assert.Equal(text, host.TextOnScreen());
        Assert.False(host.CompletionShown());
        Assert.False(host.Tutorial().IsFinished);
    }

    [Fact]
    public void A_tower_past_all_five_goals_ends_the_tutorial_without_a_word()
    {
        using var host = StartedFrom(9, 9, 9, 4, research: true);

        Assert.True(host.Tutorial().IsFinished);
        Assert.False(host.DialogueShown());
        Assert.False(host.CompletionShown());
        // The end is still logged and stored although no dialogue was shown.
        Assert.Equal(1, host.Lines("Finito BEBİ"));
        host.Quit();
        Assert.Equal(1, host.StoredInt(PreferenceKeys.Tutoriol));
    }

    [Fact]
    public void A_goal_met_while_the_dialogue_is_up_waits_for_it_and_no_card_covers_the_panel_s_close_button()
    {
        using var host = GameHost.Start();
        host.RunFor(1);
        TutorialPlay.GiveCoins(1e12);
        host.Click("Tower/Floor0/Unlocked/UpgradeButton");
        // The goal is reached while the first dialogue is still up, so its completion has to be
        // held back until the dialogue is read.
        for (var i = 0; i < 4; i++)
        {
            host.Click("Canvas/Panels/KitchenPanel/UpgradeButton");
        }

        Assert.True(host.DialogueShown());
        Assert.False(host.CompletionShown());
        // A null answer means that nothing keeps the button from being tapped. It is asked here
        // under the dialogue and again below with the card up.
        Assert.Null(PizzaHeights.Engine.Widgets.PointerHits.WhyNotTappable(host.World.Find(TutorialPlay.Close)!.GetComponent<PizzaHeights.Engine.Widgets.Button>()!, out _));

        host.ReadDialogue();

        Assert.True(host.CompletionShown());
        Assert.Null(PizzaHeights.Engine.Widgets.PointerHits.WhyNotTappable(host.World.Find(TutorialPlay.Close)!.GetComponent<PizzaHeights.Engine.Widgets.Button>()!, out _));
        host.Click(TutorialPlay.Close);
        host.Click(TutorialPlay.Next);
        Assert.Equal(1, host.Tutorial().missionIndex);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(5, true)]
    public void A_restart_during_the_third_mission_resumes_it_silently_and_a_goal_met_before_it_moves_on_to_the_fourth(int salesLevel, bool complete)
    {
        using var host = GameHost.Start();
        // Index 2 is the third mission; it is written straight into the preferences for the
        // restart to resume from.
        TutorialPlay.Preferences.SetData(DataType.Int, PreferenceKeys.TutoriolIndex, 2, 0f, "");
        host.ReadDialogue();
        TutorialPlay.GiveCoins(1e12);
        // Level 1 means no upgrade and level 5 means four, so the second case meets the goal
        // before the game quits.
        host.UpgradeSales(salesLevel - 1);
        host.Quit();

        host.Restart();
        host.Step();

        // An unmet goal keeps mission 2 and shows no dialogue, as it was introduced before. A met
        // one moves on to mission 3, which is new and so brings its dialogue.
        Assert.Equal(complete ? 3 : 2, host.Tutorial().missionIndex);
        Assert.Equal(complete, host.DialogueShown());
        Assert.False(host.CompletionShown());
    }

    [Fact]
    public void After_the_world_is_built_again_the_mission_resumes_and_only_the_new_world_hears_its_channel()
    {
        using var host = GameHost.Start();
        host.ReadDialogue();
        TutorialPlay.GiveCoins(1e12);
        host.UpgradeFirstFloor(4);
        host.Click(TutorialPlay.Next);
        var before = host.Tutorial();

        host.World.RequestRebuild();
        // The rebuild is only requested above, so frames have to run before the new world can be
        // played.
        host.Step();
        host.Step();
        TutorialPlay.GiveCoins(1e12);
        host.UpgradeElevator(4);

        Assert.NotSame(before, host.Tutorial());
        Assert.True(before.IsDestroyed);
        Assert.Equal(1, host.Tutorial().missionIndex);
        Assert.True(host.CompletionShown());
        // The channel is static and outlives a world, so a count of 2 would mean that the
        // destroyed tutorial is still listening.
        Assert.Equal(1, PizzaHeights.Frame.ActionContainer.ElevatorUpgradeAction.Count);
    }

    [Fact]
    public void A_finished_tutorial_never_shows_again()
    {
        using var host = GameHost.Start();
        // Index 4 is the last mission, so a single research is enough to finish the tutorial.
        TutorialPlay.Preferences.SetData(DataType.Int, PreferenceKeys.TutoriolIndex, 4, 0f, "");
        host.Quit();
        host.Restart();
        host.Step();
        TutorialPlay.GiveCoins(1e12);
        host.UnlockFirstResearch();
        host.Click(TutorialPlay.Next);
        host.ReadDialogue();
        host.Quit();

        host.Restart();
        host.RunFor(1);

        Assert.False(host.DialogueShown());
        Assert.False(host.CompletionShown());
        // The one line comes from finishing before the second restart; starting again must not add
        // another.
        Assert.Equal(1, host.Lines("Finito BEBİ"));
    }

    /// <summary>A saved game whose stations stand at these levels, with this many floors bought, started afresh with its tutorial at the beginning.</summary>
    private static HeadlessHost StartedFrom(int kitchen, int elevator, int sales, int floors, bool research)
    {
        // The host is handed over running, and the caller has to dispose of it.
        var host = GameHost.Start();
        host.Step();
        var record = Game.Record;
        // The count is one above the floors bought, while the lists hold one entry for each bought
        // floor: three floors give a count of 4 and lists of three.
        record.KitchenCount = floors + 1;
        record.KitchensLevels = [.. Enumerable.Repeat(kitchen, floors)];
        record.KitchensPizzaCount = [.. Enumerable.Repeat(0.0, floors)];
        record.ElevatorLevel = elevator;
        record.SalesDepLevel = sales;
        // The restart below comes without a quit, so the record and the preferences are each saved
        // explicitly first.
        DataManagerJson.PlayerDataSet.Save();
        if (research)
        {
            // The value 1 under the first line's key makes that research count as done, which is
            // the fifth goal.
            host.World.Services.Preferences.SetInt(PizzaHeights.Content.ResearchLines.Current.Lines[0].Key, 1);
        }

        host.World.Services.Preferences.Save();
        host.Restart();
        host.Step();
        return host;
    }
}

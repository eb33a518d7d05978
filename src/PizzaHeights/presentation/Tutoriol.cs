using PizzaHeights.Boosts;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Notifications;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Frame;
using PizzaHeights.Persistence;
using PizzaHeights.Production;
using PizzaHeights.Tower;

namespace PizzaHeights.Presentation;

/// <summary>
/// Leads a new player through five missions: the first floor, the elevator and the sales department to
/// level 5, a new floor, a research line. Each mission is introduced by two dialogue texts, listens on
/// its progress channel and shows the completion panel once its goal is met; the closing dialogue
/// follows the fifth. The mission to resume and the end of the tutorial are kept in the preferences.
/// </summary>
public sealed class Tutoriol : Behaviour
{
    public const int MissionCount = 5;
    public const int GoalLevel = 5;

    public GameObject tutoriolPanel = null!;
    public GameObject CompleteMissionPanel = null!;
    public Label? missionInfo;
    public int missionIndex;
    public int textIndex;
    public int targetIndex = 2;
    public GameObject[] texts = [];
    private bool replaying;
    private bool metBeforeStart;
    private bool completionWaits;

    /// <summary>True while the dialogue is up or a completion waits to be taken: the player is reading, not playing.</summary>
    public bool IsTalking => tutoriolPanel.ActiveSelf || CompleteMissionPanel.ActiveSelf;

    public bool IsFinished { get; private set; }

    private static DataManager Preferences => DataManager.Instiance!;

    /// <summary>
    /// Starts the tutorial at the stored mission. Missions whose goals the game is already past (a pasted
    /// game, a cloud copy) are completed without a card; the first one left is introduced, and a tower past
    /// all five ends the tutorial without a word.
    /// </summary>
    public void StartMission(int index)
    {
        missionIndex = index;
        var skipped = SkipMissionsAlreadyMet();
        if (missionIndex == MissionCount)
        {
            FinitoTutoriol();
        }
        else if (skipped)
        {
            Introduce();
        }
        else if (index == 0)
        {
            tutoriolPanel.SetActive(true);
            textIndex = 0;
        }
    }

    public void SetMission(bool value)
    {
        if (value && missionIndex == MissionCount)
        {
            FinitoTutoriol();
            return;
        }

        if (Channel(missionIndex) is not { } channel)
        {
            return;
        }

        if (value)
        {
            channel.Add(Mission);
            replaying = true;
            metBeforeStart = false;
            Check(missionIndex);
            replaying = false;
        }
        else
        {
            channel.Remove(Mission);
            completionWaits = false;
        }
    }

    /// <summary>
    /// A goal met while the dialogue is up waits for it to be put away: the card in the dialogue's strip
    /// would otherwise cover the panel's close button.
    /// </summary>
    public void Mission(int i)
    {
        if (i < GoalLevel)
        {
            return;
        }

        if (replaying)
        {
            metBeforeStart = true;
        }
        else if (tutoriolPanel.ActiveSelf)
        {
            completionWaits = true;
        }
        else
        {
            CompleteMissionPanel.SetActive(true);
        }
    }

    public void CompleteMission()
    {
        CompleteMissionPanel.SetActive(false);
        World.Services.Log.Write("Mission Completed!: " + missionIndex);
        SetMission(false);
        missionIndex++;
        textIndex = 2 * missionIndex;
        targetIndex = (2 * missionIndex) + 2;
        NewMission();
    }

    public void NewMission()
    {
        StoreMission();
        SkipMissionsAlreadyMet();
        if (missionIndex == MissionCount)
        {
            FinitoTutoriol();
        }

        Introduce();
    }

    public void PressButton()
    {
        if (texts[textIndex].GetComponent<TextWriter>() is { IsTyping: true } writer)
        {
            writer.FullText();
            return;
        }

        HideTexts();
        textIndex++;
        if (textIndex < targetIndex)
        {
            texts[textIndex].SetActive(true);
        }
        else
        {
            tutoriolPanel.SetActive(false);
            targetIndex += 2;
            ShowWaitingCompletion();
        }
    }

    public void FinitoTutoriol()
    {
        IsFinished = true;
        Preferences.SetBool(PreferenceKeys.Tutoriol, true);
        tutoriolPanel.SetActive(false);
        CompleteMissionPanel.SetActive(false);
        SetMission(false);
        World.Services.Log.Write("Finito BEBİ");
    }

    protected override void OnStart()
    {
        IsFinished = Preferences.GetBool(PreferenceKeys.Tutoriol);
        if (!IsFinished)
        {
            StartMission(StoredMission());
        }
    }

    /// <summary>
    /// The mission the player stopped at. Only 0 to the mission count (finished) is ever stored; another
    /// is held at the nearest end, once, and the held one is what the store keeps from then on.
    /// </summary>
    private int StoredMission()
    {
        var stored = Preferences.GetIntData(PreferenceKeys.TutoriolIndex);
        var mission = Math.Clamp(stored, 0, MissionCount);
        if (mission != stored)
        {
            World.Services.Log.Write($"Tutorial: the stored mission {stored} is outside 0 to {MissionCount}; it is held at {mission}");
            Preferences.SetData(DataType.Int, PreferenceKeys.TutoriolIndex, mission, 0f, "");
        }

        return mission;
    }

    /// <summary>Each mission's progress channel and the replay that reports a goal already met, in mission order.</summary>
    private static readonly (Func<Notification<int>> Channel, Action Check)[] Missions =
    [
        (() => ActionContainer.KitchenUpgradeAction, () => TowerManager.Instiance?.MissionInvoke()),
        (() => ActionContainer.ElevatorUpgradeAction, () => Elevator.Instiance?.MissionInvoke()),
        (() => ActionContainer.SalesUpgradeAction, () => SalesDepartment.Instiance?.MissionInvoke()),
        (() => ActionContainer.NewFloor, () => TowerManager.Instiance?.NewFloorActionInvoke()),
        (() => ActionContainer.ResarchAction, () => ResearchContoller.Instiance?.ActionControl()),
    ];

    private static Notification<int>? Channel(int mission) =>
        mission >= 0 && mission < Missions.Length ? Missions[mission].Channel() : null;

    private static void Check(int mission) => Missions[mission].Check();

    /// <summary>
    /// Listens for the current mission; while its goal is already met when it begins, it is completed at
    /// once without a card and the next one begins. True when any was.
    /// </summary>
    private bool SkipMissionsAlreadyMet()
    {
        var skipped = false;
        while (missionIndex < MissionCount)
        {
            SetMission(true);
            if (!metBeforeStart)
            {
                break;
            }

            SetMission(false);
            missionIndex++;
            skipped = true;
        }

        if (skipped)
        {
            StoreMission();
        }

        return skipped;
    }

    /// <summary>The current mission's two texts, or the closing one after the last mission.</summary>
    private void Introduce()
    {
        HideTexts();
        textIndex = 2 * missionIndex;
        targetIndex = textIndex + 2;
        texts[textIndex].SetActive(true);
        tutoriolPanel.SetActive(true);
    }

    private void StoreMission() => Preferences.SetData(DataType.Int, PreferenceKeys.TutoriolIndex, missionIndex, 0f, "");

    private void ShowWaitingCompletion()
    {
        if (completionWaits && !IsFinished)
        {
            completionWaits = false;
            CompleteMissionPanel.SetActive(true);
        }
    }

    private void HideTexts()
    {
        foreach (var text in texts)
        {
            text.SetActive(false);
        }
    }
}

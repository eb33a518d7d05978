using PizzaHeights.Engine;
using PizzaHeights.Engine.Notifications;
using PizzaHeights.Frame;
using PizzaHeights.Persistence;
using PizzaHeights.Platform.Logging;
using PizzaHeights.Platform.Services;
using PizzaHeights.Tower;

namespace PizzaHeights.Services;

/// <summary>
/// Signs the player in to the game services, keeps the cloud copy of the saved game, brings a cloud
/// copy back on the player's word, and posts the tower's height to the leaderboard.
/// </summary>
public sealed class GPGSManager : Manager
{
    public const string SignedInLine = "Success";
    public const string CanceledLine = "Canceled";
    public const string ErrorLine = "Error";
    public const string PostedLine = "Sucsess!";

    /// <summary>Raised with false when a cloud request finds the player signed out, and with the outcome of every cloud read.</summary>
    public Notification<bool> OnConnectionCallBackSignal { get; } = new();

    /// <summary>The copy the latest cloud read brought, waiting for the player to take it or leave it.</summary>
    public CloudCopy? cloudCopy;

    /// <summary>What the latest cloud read came back with.</summary>
    public CloudReading cloudReading;

    /// <summary>Whether <see cref="cloudCopy"/> was found by the check of a new game's first cloud save: a copy that holds more.</summary>
    public bool cloudCopyHoldsMore;

    private bool checking;

    private IGameServicesClient Client => World.Services.GameServices;

    public bool IsSignedIn => Client.IsAuthenticated;

    /// <summary>Raised when a new game's first cloud save finds a copy holding more: the player chooses before anything is written.</summary>
    public Notification RicherCopyFound { get; } = new();

    public override void Initialize()
    {
        base.Initialize();
        if (DataManagerJson.PlayerDataSet.StartedAnew)
        {
            CloudGuard.TurnOn(World.Services.Preferences);
        }

        Client.Authenticate(ProcessAuthentication(World.Services.Log));
        Client.Activate();
    }

    public void TriggerManualSignIn() => Client.ManuallyAuthenticate(ProcessAuthentication(World.Services.Log));

    public void SignOut() => Client.SignOut();

    /// <summary>Starts a cloud save (true) or a cloud read (false); signed out, nothing is sent.</summary>
    public void DataExecute(bool saving)
    {
        if (!Client.IsAuthenticated)
        {
            RaiseSignal(false);
            return;
        }

        if (saving && CloudGuard.IsOn(World.Services.Preferences))
        {
            CheckBeforeWritingOver();
            return;
        }

        new CloudRequest(saving, World.Services, this, LoadCallBack).Start();
    }

    /// <summary>The player keeps the new game over the richer copy: from now on cloud saves write it.</summary>
    public void KeepNewGame()
    {
        cloudCopyHoldsMore = false;
        CloudGuard.TurnOff(World.Services.Preferences);
        DataExecute(true);
    }

    /// <summary>
    /// Gives up the local game for the cloud copy the player confirmed, once the local game is kept as a
    /// file of its own, as a pasted game keeps it: the tower starts again from the copy, as after a
    /// prestige, so no part of the running world can write the old game back over it. False when the local
    /// game could not be kept, and then nothing is replaced.
    /// </summary>
    public bool LoadCloudCopy()
    {
        if (cloudCopy is not { } copy)
        {
            return false;
        }

        cloudCopy = null;
        cloudCopyHoldsMore = false;
        var saved = DataManagerJson.PlayerDataSet;
        saved.Save();
        if (ImportBackup.Keep(World.Services.Files, World.Services.Log, saved.MyData, World.Services.Clock.Now) is null)
        {
            return false;
        }

        CloudGuard.TurnOff(World.Services.Preferences);
        TowerManager.Instiance?.StartAgainFrom(record => record.MyData = copy.Record);
        return true;
    }

    /// <summary>Posts the number of bought floors; "Sucsess!" only for a report that landed.</summary>
    public void DoLeaderboardPost(int _score)
    {
        var log = World.Services.Log;
        Client.ReportScore(_score, GPGSIds.leaderboard_those_who_go_to_the_highest_floor, success =>
        {
            if (success)
            {
                log.Write(PostedLine);
            }
        });
    }

    public void ShowLeaderboardUI() => Client.ShowLeaderboardUI();

    /// <summary>The sign-in's outcome is only logged; it holds the log, not this manager, as it may come after a rebuild.</summary>
    private static Action<SignInStatus> ProcessAuthentication(ILog log) => status => log.Write(status switch
    {
        SignInStatus.Success => SignedInLine,
        SignInStatus.Canceled => CanceledLine,
        _ => ErrorLine,
    });

    /// <summary>An unreadable copy leaves the local game as it is; only the signal says so.</summary>
    private void LoadCallBack(CloudCopy? copy, CloudReading reading)
    {
        cloudCopy = copy;
        cloudReading = reading;
        RaiseSignal(copy is not null);
    }

    /// <summary>
    /// A new game's cloud save reads the slot first, one read at a time. An empty slot, content that is no
    /// saved game, or a copy that holds no more than the new game lift the guard and the save goes on; a
    /// copy that holds more waits for the player's choice, and a slot that cannot be opened or a copy that
    /// would lose progress keep the guard for the next save.
    /// </summary>
    private void CheckBeforeWritingOver()
    {
        if (checking || cloudCopyHoldsMore)
        {
            return;
        }

        checking = true;
        new CloudRequest(false, World.Services, this, (copy, reading) =>
        {
            checking = false;
            if (copy is not null && CloudGuard.HoldsMore(copy, DataManagerJson.PlayerDataSet.MyData))
            {
                cloudCopy = copy;
                cloudReading = reading;
                cloudCopyHoldsMore = true;
                RicherCopyFound.Raise();
                return;
            }

            if (reading is CloudReading.Found or CloudReading.Empty or CloudReading.Unreadable)
            {
                CloudGuard.TurnOff(World.Services.Preferences);
                new CloudRequest(true, World.Services, this, LoadCallBack).Start();
            }
        }).Start();
    }

    private void RaiseSignal(bool outcome)
    {
        if (OnConnectionCallBackSignal.HasSubscriber)
        {
            OnConnectionCallBackSignal.Raise(outcome);
        }
    }
}

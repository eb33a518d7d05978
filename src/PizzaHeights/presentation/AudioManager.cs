using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Frame;
using PizzaHeights.Persistence;
using PizzaHeights.Platform.Audio;

namespace PizzaHeights.Presentation;

/// <summary>
/// The game's two sound channels, effects and music: plays the upgrade, shop, milestone and not-enough-coins effects for
/// the rest of the game, and holds the two switches of the settings, kept in the saved game.
/// </summary>
public sealed class AudioManager : Manager
{
    private static readonly Singleton<AudioManager> Registration = new();

    public AudioSource SFX = null!;
    public AudioSource musicSource = null!;
    public AudioClip LevelPassed = null!;
    public AudioClip _BuySFX = null!;
    public AudioClip _UpgradeSFX = null!;
    public AudioClip _NotEnoughCoinsSFX = null!;
    public string blueSprite = "";
    public string redSprite = "";
    public Button sfxButton = null!;
    public Button musicButton = null!;

    public static AudioManager? Instiance => Registration.Instance;

    private static PlayerData Record => DataManagerJson.PlayerDataSet.MyData;

    public override void Initialize()
    {
        base.Initialize();
        Registration.Register(this);
    }

    public void LoadData()
    {
        SFX.Mute = !Record.sound;
        musicSource.Mute = !Record.music;
    }

    public void ButtonRefresh()
    {
        ButtonSprite(sfxButton, Record.sound);
        ButtonSprite(musicButton, Record.music);
    }

    public void ButtonSprite(Button obj, bool value)
    {
        if (obj.GameObject.GetComponent<Image>() is { } image)
        {
            image.Sprite = value ? blueSprite : redSprite;
        }
    }

    public void MuteSound()
    {
        SFX.Mute = !SFX.Mute;
        Record.sound = !SFX.Mute;
        ButtonSprite(sfxButton, Record.sound);
        KeepSwitches();
    }

    public void MuteMusic()
    {
        musicSource.Mute = !musicSource.Mute;
        Record.music = !musicSource.Mute;
        ButtonSprite(musicButton, Record.music);
        KeepSwitches();
    }

    public void LevelSFX() => SFX.PlayOneShot(LevelPassed);

    public void BuySFX() => SFX.PlayOneShot(_BuySFX);

    public void UpgradeSFX() => SFX.PlayOneShot(_UpgradeSFX);

    public void NotEnoughCoinsSFX() => SFX.PlayOneShot(_NotEnoughCoinsSFX);

    protected override void OnStart()
    {
        LoadData();
        ButtonRefresh();
    }

    /// <summary>
    /// A switch the player sets must hold even when the game is closed without a pause reaching it,
    /// so the record is written at once rather than with the next save of some other part.
    /// </summary>
    private static void KeepSwitches() => DataManagerJson.PlayerDataSet.Save();
}

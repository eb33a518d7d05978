/*
 * Checks the sound and music switches of the settings panel against the saved record, the audio
 * sources and the pictures on the switches. Each test case starts its own host and disposes of it
 * afterwards. Press works a switch the way a player would, through the settings button, and the
 * tests then read the results through small helpers that look up the current game's objects. The
 * host's audio log tells sounds that were played from those that could be heard.
 */
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;
using PizzaHeights.Persistence;
using PizzaHeights.Presentation;

namespace PizzaHeights.Tests.Presentation;

public sealed class AudioSettingsTests : IDisposable
{
    private const string SoundSwitch = "Canvas/Panels/Settings/Sound";
    private const string MusicSwitch = "Canvas/Panels/Settings/Music";

    private readonly HeadlessHost host = GameHost.Start();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up on each use, so that after a restart the tests read the manager of the new run;
    /// Record works the same way.
    /// </summary>
    private static AudioManager Audio => AudioManager.Instiance!;

    private static PlayerData Record => DataManagerJson.PlayerDataSet.MyData;

    private string Picture(string path) => host.World.Find(path)!.GetComponent<Image>()!.Sprite;

    private void Press(string path)
    {
        // Opening the panel plays the "popup" sound, which therefore turns up in the audio log
        // ahead of later effects.
        host.Click("Canvas/HUD/Settings");
        host.Click(path);
        host.Step();
    }

    private void PlayTheThreeEffects()
    {
        Audio.UpgradeSFX();
        Audio.BuySFX();
        Audio.LevelSFX();
    }

    [Fact]
    public void A_new_game_starts_with_both_switches_on_and_the_music_looping()
    {
        Assert.Equal(("switch-on", "switch-on"), (Picture(SoundSwitch), Picture(MusicSwitch)));
        Assert.True(Record.sound && Record.music);
        var music = Audio.musicSource;
        Assert.Equal(("music", true, true, false), (music.Clip?.Name, music.Loop, music.IsPlaying, music.Mute));

        PlayTheThreeEffects();
        Assert.Equal(["upgrade", "buy", "milestone"], host.Audio.Audible);
    }

    [Fact]
    public void Turning_effects_off_silences_every_effect_but_not_the_music()
    {
        Press(SoundSwitch);
        // Drops the popup that Press caused while effects were still on, so only sounds made after
        // the switch are compared.
        host.Audio.Clear();

        PlayTheThreeEffects();
        host.Click("Canvas/HUD/Settings");

        // A muted effect is still logged as played, with true as its second value, but is left out
        // of Audible.
        Assert.Equal(
            [new PlayedSound("upgrade", true), new("buy", true), new("milestone", true), new("popup", true)],
            host.Audio.Played);
        Assert.Empty(host.Audio.Audible);
        Assert.False(Audio.musicSource.Mute);
        Assert.True(Audio.musicSource.IsPlaying);
        Assert.Equal((false, true), (Record.sound, Record.music));
        Assert.Equal(("switch-off", "switch-on"), (Picture(SoundSwitch), Picture(MusicSwitch)));
    }

    [Fact]
    public void Turning_music_off_mutes_the_music_and_leaves_the_effects_audible()
    {
        Press(MusicSwitch);

        PlayTheThreeEffects();

        Assert.True(Audio.musicSource.Mute);
        // The popup comes first because Press opened the panel; the switch itself adds no sound.
        Assert.Equal(["popup", "upgrade", "buy", "milestone"], host.Audio.Audible);
        Assert.Equal((true, false), (Record.sound, Record.music));
        Assert.Equal(("switch-on", "switch-off"), (Picture(SoundSwitch), Picture(MusicSwitch)));
    }

    [Theory]
    [InlineData(SoundSwitch, true)]
    [InlineData(SoundSwitch, false)]
    [InlineData(MusicSwitch, true)]
    [InlineData(MusicSwitch, false)]
    public void A_switch_turned_off_is_still_off_after_a_restart(string path, bool quitFirst)
    {
        Press(path);
        // Without the Quit call the setting has to survive the restart on its own, so both ways of
        // ending a run are covered.
        if (quitFirst)
        {
            host.Quit();
        }

        host.Restart();
        host.Step();

        // Only one switch was pressed, so the expected values of the other are its opposite: for
        // SoundSwitch the record reads (false, true) and only SFX is muted.
        var soundOff = path == SoundSwitch;
        Assert.Equal((!soundOff, soundOff), (Record.sound, Record.music));
        Assert.Equal(soundOff, Audio.SFX.Mute);
        Assert.Equal(!soundOff, Audio.musicSource.Mute);
        Assert.Equal("switch-off", Picture(path));
        Assert.Equal("switch-on", Picture(soundOff ? MusicSwitch : SoundSwitch));
    }

    [Theory]
    [InlineData(SoundSwitch)]
    [InlineData(MusicSwitch)]
    public void Pressing_a_switch_twice_returns_it_to_its_first_state_and_picture(string path)
    {
        Press(path);
        Press(path);

        Assert.True(Record.sound && Record.music);
        Assert.False(Audio.SFX.Mute || Audio.musicSource.Mute);
        Assert.Equal("switch-on", Picture(path));
    }
}

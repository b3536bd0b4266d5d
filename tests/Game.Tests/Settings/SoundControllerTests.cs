/*
 * Checks the sound player against the silent audio device, which records the voices started and
 * those still sounding. One table-driven test calls the play operations by name through
 * reflection, and the others cover restarting, overlapping, stopping and survival across scene
 * loads. Tracks go to audioLoop and one-shots to audioPlayOneShoot, and an operation obeys either
 * the sound or the music switch. Most tests use a scene holding just the player; the last starts
 * from the real main menu because it needs scene changes and the popup.
 */
namespace Howlwood.Game.Tests;

public class SoundControllerTests
{
    /// <summary>Operation, the clip field it plays, the switch it obeys, and whether it is a track on the music source.</summary>
    public static TheoryData<string, string, string, bool> Operations => new()
    {
        { "MenuMusicPlay", "menuMusic", "IsMusicOn", true },
        { "InGamePlay", "ingameMusic", "IsMusicOn", true },
        { "InGamePlay_2", "ingameMusic_2", "IsMusicOn", true },
        { "ButtonClickPlay", "btnClickSound", "IsSoundOn", false },
        { "JumpBtnSound", "jumpBtnSound", "IsSoundOn", false },
        { "WolfRoarSound", "wolf_Roar", "IsSoundOn", false },
        { "RainSound", "rainSound", "IsSoundOn", false },
        { "FireSound", "fireSound", "IsSoundOn", false },
        { "CoinPickSound", "coinPickSound", "IsSoundOn", false },
        { "WaterSound", "waterSound", "IsSoundOn", false },
        { "GameOverSound", "gameOverMusic", "IsMusicOn", false },
        { "GameComplete", "gameComplete", "IsMusicOn", false },
        { "CashCountSound", "cashCountSound", "IsMusicOn", false },
        { "CheckPointSound", "checkPointSound", "IsMusicOn", false },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_plays_its_clip_on_its_source_while_its_own_switch_is_on_and_nothing_while_it_is_off(
        string operation, string clipField, string governingKey, bool track)
    {
        using var w = SoundStage.WithPlayer(out var player);
        // The table names public fields and methods as text, so renaming one in SoundController
        // breaks the test at run time, not at compile time.
        var clip = (AudioClip)typeof(SoundController).GetField(clipField).GetValue(player);
        Assert.NotNull(clip);
        var (source, other) = track ? (player.audioLoop, player.audioPlayOneShoot) : (player.audioPlayOneShoot, player.audioLoop);
        // Turns off the switch that should not matter. The governing one has never been stored and
        // so reads as on, which means a clip tied to the wrong switch would stay silent here.
        PlayerPrefs.SetInt(governingKey == "IsSoundOn" ? "IsMusicOn" : "IsSoundOn", 1);

        Call(player, operation);
        Assert.True(SoundStage.Sounding(clip), $"{operation} is silent with only the other switch off");
        Assert.True(source.IsPlaying);
        Assert.False(other.IsPlaying);
        // A track replaces the music source's clip; a one-shot leaves the effects source's own clip alone.
        Assert.Same(track ? clip : null, source.Clip);
        // The last voice the device started must carry the volume of the source it was played on.
        Assert.Equal(source.Volume, SoundStage.Device.Started[^1].Volume);

        // Silences the source first, so that IsPlaying at the end can be true only if the second
        // call started something.
        source.Stop();
        PlayerPrefs.SetInt(governingKey, 1);
        // Comparing the number of starts also catches a voice that began and ended within the
        // frame.
        int started = SoundStage.Device.Started.Count;
        Call(player, operation);
        w.Step();
        Assert.Equal(started, SoundStage.Device.Started.Count);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_track_restarts_from_its_beginning_replaces_the_one_playing_and_in_game_play_stops_the_music_even_with_music_off()
    {
        using var w = SoundStage.WithPlayer(out var player);
        player.MenuMusicPlay();
        w.RunFor(1f);
        // Time advances in whole frames, so one second is matched with a margin of 0.05.
        Assert.InRange(player.audioLoop.Time, 0.95f, 1.05f);
        player.MenuMusicPlay();
        Assert.Equal(0f, player.audioLoop.Time);

        player.InGamePlay();
        Assert.Same(player.ingameMusic, player.audioLoop.Clip);
        Assert.False(SoundStage.Sounding(player.menuMusic));
        w.RunFor(1f);

        PlayerPrefs.SetInt("IsMusicOn", 1);
        // With music off the call starts nothing, yet it still stops the track that was playing;
        // the stop does not depend on the switch.
        player.InGamePlay();
        Assert.False(player.audioLoop.IsPlaying);
        Assert.False(SoundStage.Sounding(player.ingameMusic));
    }

    [Fact]
    public void Effects_overlap_stop_sound_cuts_them_all_and_stop_music_only_the_music()
    {
        using var w = SoundStage.WithPlayer(out var player);
        player.MenuMusicPlay();
        player.WolfRoarSound();
        player.RainSound();
        player.FireSound();
        // The track and three one-shots make four voices: effects on the same source do not cut
        // one another off.
        Assert.Equal(4, SoundStage.Device.Sounding.Count());

        player.StopSoundPlay();
        Assert.False(player.audioPlayOneShoot.IsPlaying);
        // The track is the single voice left, so stopping effects leaves the music source alone.
        Assert.Equal([player.menuMusic], SoundStage.Device.Sounding.Select(v => v.Clip));

        player.StopMusicPlay();
        Assert.Empty(SoundStage.Device.Sounding);
    }

    [Fact]
    public void A_value_stored_through_set_player_pref_value_acts_as_the_switch_of_that_name()
    {
        using var w = SoundStage.WithPlayer(out var player);
        // The value is stored as given, so 1 turns music off and 0 turns it on.
        player.SetPlayerPrefValue("IsMusicOn", 1);
        player.MenuMusicPlay();
        Assert.False(player.audioLoop.IsPlaying);

        player.SetPlayerPrefValue("IsMusicOn", 0);
        player.MenuMusicPlay();
        Assert.True(player.audioLoop.IsPlaying);
    }

    [Fact]
    public void The_first_sound_player_of_a_run_serves_every_later_scene_and_the_ones_they_bring_remove_themselves()
    {
        using var w = GameWorld.At("MainMenu");
        w.Step();
        var first = SoundController.instance_;
        Assert.NotNull(first);
        // A first run: the switches read as on and the menu track plays.
        Assert.True(first.audioLoop.IsPlaying);
        Assert.Same(first.menuMusic, first.audioLoop.Clip);
        // An unusual volume marks this instance: a player built afresh or reset by a scene load
        // would not be expected to show 0.3.
        first.audioLoop.Volume = 0.3f;

        foreach (var scene in new[] { "LevelSelection", "MainMenu" })
        {
            SceneManager.LoadScene(scene);
            // Two frames are run before checking, to let the requested scene come up and a
            // duplicate player go away.
            w.Step(2);
            Assert.Equal(scene, w.Scene);
            Assert.Same(first, SoundController.instance_);
            Assert.Equal([first], EngineObject.FindObjectsOfType<SoundController>());
            // Counts objects by name as well as components, since a duplicate might lose its
            // component but leave its object behind.
            Assert.Single(w.Host.Objects, o => o.Name == "SoundController");
            Assert.Equal(0.3f, first.audioLoop.Volume);
            Assert.True(first.audioLoop.IsPlaying);
        }

        // The settings of the later menu drive the surviving player's sources.
        w.Click("EnablePopUp Setting");
        w.Step();
        EngineObject.FindObjectOfType<SettingsPopUp>().musicSlider.Value = 0.2f;
        Assert.Equal(0.2f, first.audioLoop.Volume);
    }

    /// <summary>
    /// Type.EmptyTypes picks the overload without parameters. An unknown name makes GetMethod
    /// return null, and the call then fails with a null reference.
    /// </summary>
    private static void Call(SoundController player, string operation)
        => typeof(SoundController).GetMethod(operation, Type.EmptyTypes).Invoke(player, null);
}

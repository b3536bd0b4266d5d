/*
 * Drives the settings popup through its buttons and sliders and checks the stored switches, the
 * icons, the log and the sound player's two sources. SoundStage supplies the worlds: the main menu
 * with the popup already open, or the popup alone with no sound player. The tests share one
 * convention: a stored 0 means on, and btnImgList holds sound on, sound off, music on and music
 * off at indices 0 to 3. The world must exist before PlayerPrefs is touched, and it is disposed at
 * the end of each test.
 */
namespace Howlwood.Game.Tests;

public class SettingsPopUpTests
{
    [Fact]
    public void On_opening_the_popup_finds_the_sound_player_with_its_two_sources_in_order_and_shows_the_stored_switches()
    {
        using var w = new GameWorld();
        PlayerPrefs.SetInt("IsSoundOn", 1);
        PlayerPrefs.SetInt("IsMusicOn", 5); // any value but 0 is off
        // The switches are stored before the scene loads, so the popup has to read them from the
        // store when it opens.
        w.Host.Scenes.LoadNow("MainMenu");
        w.Step();
        w.Click("EnablePopUp Setting");
        w.Step();

        var popup = EngineObject.FindObjectOfType<SettingsPopUp>();
        var player = SoundController.instance_;
        Assert.Same(player, popup.soundController);
        Assert.Same(player.GameObject, popup.soundControllerObj);
        // Order matters here: the looping music source comes first and the effects source second.
        Assert.Equal([player.audioLoop, player.audioPlayOneShoot], popup.audioSourceGet);
        // The logged number agrees with the two sources found; with no player in the scene the
        // popup logs 0 instead.
        Assert.Equal(1, w.Logged("2"));
        Assert.Same(popup.btnImgList[1], popup.soundImg.OverrideSprite);
        Assert.Same(popup.btnImgList[3], popup.musicImg.OverrideSprite);
    }

    [Fact]
    public void The_sound_button_flips_the_stored_switch_logs_its_old_state_and_clicks_only_when_sound_is_now_on()
    {
        using var w = SoundStage.MenuSettings(out var popup, out var player);
        // Reaching the popup already took a button press, so clicks are compared with this
        // baseline and not with zero.
        int clicks = SoundStage.Starts(player.btnClickSound);

        // The switch goes from 0 to 1, which is off. The log reports the state before the press,
        // and the click stays silent because sound is now off.
        w.Click("SoundBtnClick");
        Assert.Equal(1, PlayerPrefs.GetInt("IsSoundOn"));
        Assert.Equal(1, w.Logged("sound == True"));
        Assert.Equal(clicks, SoundStage.Starts(player.btnClickSound));
        Assert.Same(popup.btnImgList[1], popup.soundImg.OverrideSprite);

        // The second press brings the switch back to 0, so this time the click is heard.
        w.Click("SoundBtnClick");
        Assert.Equal(0, PlayerPrefs.GetInt("IsSoundOn"));
        Assert.Equal(1, w.Logged("sound == False"));
        Assert.Equal(clicks + 1, SoundStage.Starts(player.btnClickSound));
        Assert.Same(popup.btnImgList[0], popup.soundImg.OverrideSprite);
    }

    [Fact]
    public void The_music_button_stops_the_track_when_music_was_on_and_starts_the_menu_track_afresh_when_it_was_off()
    {
        using var w = SoundStage.MenuSettings(out var popup, out var player);
        int clicks = SoundStage.Starts(player.btnClickSound);

        w.Click("MusicBtnClick");
        // The click obeys the sound switch, which is still on, so it sounds even though this press
        // turns music off.
        Assert.Equal(clicks + 1, SoundStage.Starts(player.btnClickSound));
        Assert.Equal(1, w.Logged("Music == True"));
        Assert.Equal(1, PlayerPrefs.GetInt("IsMusicOn"));
        Assert.False(player.audioLoop.IsPlaying);
        Assert.Same(popup.btnImgList[3], popup.musicImg.OverrideSprite);

        w.RunFor(0.5f);
        // Counting after the pause leaves just the start caused by the next press to be measured.
        int menuStarts = SoundStage.Starts(player.menuMusic);
        w.Click("MusicBtnClick");
        Assert.Equal(1, w.Logged("Music == False"));
        Assert.Equal(0, PlayerPrefs.GetInt("IsMusicOn"));
        Assert.Equal(menuStarts + 1, SoundStage.Starts(player.menuMusic));
        Assert.Same(player.menuMusic, player.audioLoop.Clip);
        // A time of 0 proves a fresh start; a resumed track would carry on from where it was
        // stopped.
        Assert.Equal(0f, player.audioLoop.Time);
        Assert.Same(popup.btnImgList[2], popup.musicImg.OverrideSprite);
    }

    [Fact]
    public void The_music_slider_sets_the_music_volume_and_its_icon_but_never_the_switch()
    {
        using var w = SoundStage.MenuSettings(out var popup, out var player);

        // Assigning Value runs the slider's handler at once, so the checks below need no frame in
        // between.
        popup.musicSlider.Value = 0f;
        Assert.Equal(0f, player.audioLoop.Volume);
        Assert.Same(popup.btnImgList[3], popup.musicImg.OverrideSprite);
        w.RunFor(0.5f);
        // The icon now shows music as off while the switch still says on; the slider changes
        // volume and icon, not the stored value.
        Assert.True(Constant.IsMusicOn());
        Assert.True(player.audioLoop.IsPlaying, "the silent track keeps running");

        popup.musicSlider.Value = 0.4f;
        Assert.Equal(0.4f, player.audioLoop.Volume);
        Assert.Same(popup.btnImgList[2], popup.musicImg.OverrideSprite);
    }

    [Fact]
    public void The_sound_slider_sets_the_effects_volume_and_flips_the_sound_switch_exactly_at_0_and_at_1()
    {
        using var w = SoundStage.MenuSettings(out var popup, out var player);
        (float Value, bool SoundOn)[] moves = [(0.5f, true), (0f, false), (0.3f, false), (1f, true), (0.8f, true)];
        // Sound starts on. 0.5 leaves it on, 0 turns it off, 0.3 leaves it off, 1 turns it on and
        // 0.8 leaves it on, so values between the ends keep whatever state came before.
        foreach (var (value, soundOn) in moves)
        {
            popup.soundSlider.Value = value;
            Assert.Equal(value, player.audioPlayOneShoot.Volume);
            Assert.Equal(soundOn, Constant.IsSoundOn());
        }
        Assert.Same(popup.btnImgList[0], popup.soundImg.OverrideSprite);
    }

    [Fact]
    public void The_close_button_clicks_and_hides_the_popup_and_the_menu_opens_it_again()
    {
        using var w = SoundStage.MenuSettings(out var popup, out var player);
        int clicks = SoundStage.Starts(player.btnClickSound);

        w.Click("CloseBtnClick");
        Assert.Equal(clicks + 1, SoundStage.Starts(player.btnClickSound));
        Assert.False(popup.GameObject.ActiveSelf);

        // Closing deactivates the popup without destroying it, so the same instance can be shown
        // again and the reference held here stays valid.
        w.Click("EnablePopUp Setting");
        w.Step();
        Assert.True(popup.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Without_a_sound_player_the_popup_opens_and_its_controls_still_flip_the_switches()
    {
        using var w = SoundStage.PopupAlone(out var popup);
        w.Step();
        Assert.Equal(1, w.Logged("0"));

        w.Click("SoundBtnClick");
        w.Click("MusicBtnClick");
        // The music slider does not touch the switch; the music button above has already turned it
        // off.
        popup.musicSlider.Value = 0f;
        popup.soundSlider.Value = 0f;
        w.Click("CloseBtnClick");
        w.Step();

        Assert.False(Constant.IsSoundOn());
        Assert.False(Constant.IsMusicOn());
        Assert.Same(popup.btnImgList[1], popup.soundImg.OverrideSprite);
        Assert.Same(popup.btnImgList[3], popup.musicImg.OverrideSprite);
        Assert.False(popup.GameObject.ActiveSelf);
        // Reads the log as well, so an exception that was caught and logged instead of thrown
        // still fails the test.
        Assert.DoesNotContain(w.Host.Log.Lines, l => l.Contains("Exception"));
    }
}

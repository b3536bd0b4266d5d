using Howlwood.World;

namespace Howlwood.Game.Tests;

/// <summary>Small scenes around the sound player and the settings popup, and what the silent device heard.</summary>
internal static class SoundStage
{
    /// <summary>A world showing nothing but the game's sound player, as its builder makes it.</summary>
    public static GameWorld WithPlayer(out SoundController player)
    {
        var world = new GameWorld();
        world.Host.Scenes.Register("SoundOnly", () => SoundPlayer.Build());
        world.Host.Scenes.LoadNow("SoundOnly");
        player = SoundController.instance_;
        return world;
    }

    /// <summary>A world showing the settings popup on a canvas of its own, with no sound player anywhere.</summary>
    public static GameWorld PopupAlone(out SettingsPopUp popup)
    {
        var world = new GameWorld();
        SettingsPopUp built = null;
        world.Host.Scenes.Register("PopupOnly", () => built = SettingsPopupBuilder.Build(UiKit.Canvas().Transform));
        world.Host.Scenes.LoadNow("PopupOnly");
        popup = built;
        return world;
    }

    /// <summary>The main menu with its settings popup opened through the menu's own button.</summary>
    public static GameWorld MenuSettings(out SettingsPopUp popup, out SoundController player)
    {
        var world = GameWorld.At("MainMenu");
        world.Step();
        world.Click("EnablePopUp Setting");
        world.Step();
        popup = EngineObject.FindObjectOfType<SettingsPopUp>();
        player = SoundController.instance_;
        return world;
    }

    public static SilentAudioDevice Device => (SilentAudioDevice)EngineHost.Current.GetSystem<AudioSystem>().Device;

    /// <summary>How many voices of <paramref name="clip"/> have been started.</summary>
    public static int Starts(AudioClip clip) => Device.Started.Count(v => v.Clip == clip);

    public static bool Sounding(AudioClip clip) => Device.Sounding.Any(v => v.Clip == clip);
}

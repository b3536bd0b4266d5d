namespace Howlwood.Engine;

/// <summary>
/// Keeps time for every sounding <see cref="AudioSource"/> and drives the host's audio device. Sound runs on
/// real time: a time scale of 0 (a paused game) does not stop the music. Without a device the host uses a
/// <see cref="SilentAudioDevice"/>, and playing state still follows each clip's length.
/// </summary>
public sealed class AudioSystem : IEngineSystem, IDisposable
{
    private readonly EngineHost _host;
    private readonly List<AudioSource> _sounding = new();

    /// <summary>The audio of <paramref name="host"/>, silent until a device is set.</summary>
    public AudioSystem(EngineHost host)
    {
        _host = host;
        Device = new SilentAudioDevice();
    }

    /// <summary>The device voices go to; a <see cref="SilentAudioDevice"/> unless another was swapped in.</summary>
    public IAudioDevice Device { get; private set; }

    /// <summary>
    /// Swaps in another device (the window's sound card) and disposes the old one. Whatever was sounding
    /// starts again on the new device from its clip's beginning. Null goes back to a silent device.
    /// </summary>
    public void UseDevice(IAudioDevice device)
    {
        var old = Device;
        Device = device ?? new SilentAudioDevice();
        foreach (var source in _sounding) source.MoveTo(Device);
        old.Dispose();
    }

    /// <inheritdoc/>
    public void LateFrame(float dt, float unscaledDt)
    {
        int frame = _host.Time.FrameCount;
        try
        {
            for (int i = _sounding.Count - 1; i >= 0; i--)
            {
                if (_sounding[i].Advance(unscaledDt, frame)) continue;
                _sounding[i].Tracked = false;
                _sounding.RemoveAt(i);
            }
            Device.Update(unscaledDt);
        }
        catch (Exception e) { _host.Log.Error($"Audio device failed: {e.Message}"); }
    }

    /// <summary>Stops every voice and closes the device.</summary>
    public void Dispose()
    {
        foreach (var source in _sounding) source.Tracked = false;
        _sounding.Clear();
        Device.Dispose();
    }

    internal int FrameCount => _host.Time.FrameCount;

    internal void Track(AudioSource source)
    {
        if (source.Tracked) return;
        source.Tracked = true;
        _sounding.Add(source);
    }
}

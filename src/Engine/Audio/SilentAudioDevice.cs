namespace Howlwood.Engine;

/// <summary>
/// The device of headless runs and of machines without a sound card: nothing is heard, but every voice is
/// kept with its settings and the time it has sounded, so tests can ask what played and for how long.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    /// <summary>
    /// How many voices <see cref="Started"/> remembers; older ones are forgotten, so long runs stay small. The
    /// voice objects for the whole history are made at the first play and a forgotten one that has ended is
    /// used again, so sounds played in a headless run allocate nothing.
    /// </summary>
    public const int HistorySize = 512;

    private readonly Dictionary<int, SilentVoice> _live = new();
    private readonly List<SilentVoice> _started = new(HistorySize);
    private readonly List<SilentVoice> _blank = new();
    private readonly List<int> _finished = new();
    private int _nextHandle;

    /// <summary>The most recent voices, oldest first, whether still sounding or not.</summary>
    public IReadOnlyList<SilentVoice> Started => _started;

    /// <summary>The voices that are sounding now.</summary>
    public IEnumerable<SilentVoice> Sounding => _live.Values.Where(v => v.Sounding);

    /// <summary>True while a voice of the clip named <paramref name="clipName"/> is sounding.</summary>
    public bool IsSounding(string clipName) => Sounding.Any(v => v.Clip.Name == clipName);

    /// <inheritdoc/>
    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var voice = NextVoice().Restart(clip, volume, pitch, loop);
        _live[++_nextHandle] = voice;
        _started.Add(voice);
        return _nextHandle;
    }

    /// <summary>A blank voice while the history fills; once it is full, the one it forgets, unless that one still sounds.</summary>
    private SilentVoice NextVoice()
    {
        if (_started.Count == HistorySize)
        {
            var forgotten = _started[0];
            _started.RemoveAt(0);
            return forgotten.Ended ? forgotten : new SilentVoice();
        }
        if (_blank.Count == 0)
        {
            _blank.EnsureCapacity(HistorySize);
            for (int i = _started.Count; i < HistorySize; i++) _blank.Add(new SilentVoice());
        }
        var blank = _blank[^1];
        _blank.RemoveAt(_blank.Count - 1);
        return blank;
    }

    /// <inheritdoc/>
    public void SetVolume(int voice, float volume) => With(voice, v => v.Volume = volume);

    /// <inheritdoc/>
    public void SetPitch(int voice, float pitch) => With(voice, v => v.Pitch = pitch);

    /// <inheritdoc/>
    public void SetLoop(int voice, bool loop) => With(voice, v => v.Loop = loop);

    /// <inheritdoc/>
    public void Pause(int voice) => With(voice, v => v.Paused = true);

    /// <inheritdoc/>
    public void Resume(int voice) => With(voice, v => v.Paused = false);

    /// <inheritdoc/>
    public void Stop(int voice)
    {
        if (!_live.Remove(voice, out var v)) return;
        v.Ended = true;
    }

    /// <summary>Advances the sounding voices; one that does not loop ends once it has played its clip through.</summary>
    public void Update(float dt)
    {
        foreach (var (handle, v) in _live)
        {
            if (v.Paused) continue;
            v.Seconds += dt;
            v.ClipTime += dt * v.Pitch;
            if (!v.Loop && v.ClipTime >= v.Clip.Length - 1e-6) _finished.Add(handle);
        }
        foreach (int handle in _finished) Stop(handle);
        _finished.Clear();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var v in _live.Values) v.Ended = true;
        _live.Clear();
    }

    private void With(int voice, Action<SilentVoice> change)
    {
        if (_live.TryGetValue(voice, out var v)) change(v);
    }
}

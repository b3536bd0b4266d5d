namespace Howlwood.Engine;

/// <summary>
/// Plays clips from an object: one main clip (<see cref="Clip"/>, started by <see cref="Play"/>) and any number of
/// overlapping one-shots. Playback runs on real time, whatever the time scale. A source that is disabled, on an
/// inactive object or destroyed falls silent; one with <see cref="PlayOnAwake"/> starts its clip each time it is enabled.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>One-shots sounding at once on one source; the oldest is cut to make room, as a mixer out of voices would.</summary>
    public const int MaxOneShots = 16;

    private AudioClip _clip;
    private float _volume = 1, _pitch = 1;
    private bool _loop, _mute, _paused;
    private SourceVoice _main;
    // Room for as many one-shots as may sound at once, so a source's first calls in play allocate nothing.
    private List<SourceVoice> _oneShots = new(MaxOneShots);
    private SourceVoice _spare;
    private AudioSystem _system;
    internal bool Tracked;

    /// <summary>The main clip. Changing it stops the main clip if it is playing.</summary>
    public AudioClip Clip
    {
        get => _clip;
        set
        {
            if (_clip == value) return;
            StopVoice(ref _main);
            _clip = value;
        }
    }

    /// <summary>Start the main clip when the source is enabled (at its first activation and each one after). Off by default.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Whether the main clip comes round to its start; takes effect at once, also while it plays.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            if (_loop == value) return;
            _loop = value;
            if (_main == null) return;
            // Turning a loop off lets it finish the round it is in.
            if (!value && _main.Clip.Length > 0) _main.Position %= _main.Clip.Length;
            _main.Loop = value;
            Device.SetLoop(_main.Handle, value);
        }
    }

    /// <summary>Loudness from 0 to 1 (clamped); one-shots are scaled by it too.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            PushVolumes();
        }
    }

    /// <summary>
    /// Playback speed from -3 to 3 (clamped): 2 plays an octave up in half the time. There is no reverse
    /// playback, so a negative pitch plays forwards at its size.
    /// </summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(value, -3f, 3f);
            foreach (var v in Voices()) Device.SetPitch(v.Handle, Speed);
        }
    }

    /// <summary>Silences the source without stopping it: time goes on and clips still end.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            PushVolumes();
        }
    }

    /// <summary>
    /// True while the source sounds: its main clip or any one-shot, not paused. A clip that does not loop
    /// stops after its length divided by the pitch's size, whether or not there is a sound device.
    /// </summary>
    public bool IsPlaying => !_paused && (_main != null || _oneShots.Count > 0);

    /// <summary>Seconds into the main clip (0 when it is not playing); paused time does not count.</summary>
    public float Time => _main == null ? 0f : (float)(_main.Loop && _main.Clip.Length > 0 ? _main.Position % _main.Clip.Length : _main.Position);

    /// <summary>Starts the main clip from its beginning (again, if it was playing) and ends a pause.</summary>
    public void Play()
    {
        if (!CanPlay(nameof(Play))) return;
        UnPause();
        StopVoice(ref _main);
        if (_clip != null) _main = Start(_clip, 1f, _loop);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopVoice(ref _main);
        for (int i = _oneShots.Count - 1; i >= 0; i--) StopOneShot(i);
        _paused = false;
    }

    /// <summary>Holds everything the source plays where it is; <see cref="UnPause"/> carries on from there.</summary>
    public void Pause()
    {
        if (!IsPlaying) return;
        _paused = true;
        foreach (var v in Voices()) Device.Pause(v.Handle);
    }

    /// <summary>Carries on from where <see cref="Pause"/> held it.</summary>
    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        foreach (var v in Voices()) Device.Resume(v.Handle);
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once over whatever the source is playing, at the source's volume times
    /// <paramref name="volumeScale"/>. It does not replace the main clip, and on a paused source it waits for the pause to end.
    /// </summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip == null)
        {
            Debug.LogError($"PlayOneShot on {Name} was given no clip.");
            return;
        }
        if (!CanPlay(nameof(PlayOneShot))) return;
        if (_oneShots.Count >= MaxOneShots) StopOneShot(0);
        var voice = Start(clip, Math.Max(0f, volumeScale), loop: false);
        if (_paused) Device.Pause(voice.Handle);
        _oneShots.Add(voice);
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => Stop();

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        _main = null;
        _oneShots = new List<SourceVoice>(MaxOneShots);
        _spare = null;
        _paused = false;
        Tracked = false;
    }

    /// <summary>Moves the clocks on by <paramref name="seconds"/> of real time; false once nothing sounds any more.</summary>
    internal bool Advance(double seconds, int frame)
    {
        if (_paused) return true;
        double played = seconds * Speed;
        // A clip started during this frame began only now: its clock starts with the next frame.
        if (_main != null && _main.StartFrame != frame && !_main.Advance(played)) StopVoice(ref _main);
        for (int i = _oneShots.Count - 1; i >= 0; i--)
            if (_oneShots[i].StartFrame != frame && !_oneShots[i].Advance(played)) StopOneShot(i);
        return _main != null || _oneShots.Count > 0;
    }

    /// <summary>Starts what is sounding again on a newly swapped-in device.</summary>
    internal void MoveTo(IAudioDevice device)
    {
        foreach (var v in Voices())
        {
            v.Handle = device.Play(v.Clip, VolumeOf(v), Speed, v.Loop);
            if (_paused) device.Pause(v.Handle);
        }
    }

    private AudioSystem Audio => _system ??= EngineHost.Current.GetSystem<AudioSystem>();

    private IAudioDevice Device => Audio.Device;

    private float Speed => MathF.Abs(_pitch);

    private float VolumeOf(SourceVoice v) => _mute ? 0f : _volume * v.VolumeScale;

    private SourceVoice Start(AudioClip clip, float volumeScale, bool loop)
    {
        var voice = _spare ?? new SourceVoice();
        _spare = voice.NextSpare;
        voice.Begin(clip, volumeScale, loop, Audio.FrameCount);
        voice.Handle = Device.Play(clip, VolumeOf(voice), Speed, loop);
        Audio.Track(this);
        return voice;
    }

    private void StopVoice(ref SourceVoice voice)
    {
        if (voice == null) return;
        Device.Stop(voice.Handle);
        Spare(voice);
        voice = null;
    }

    private void StopOneShot(int index)
    {
        Device.Stop(_oneShots[index].Handle);
        Spare(_oneShots[index]);
        _oneShots.RemoveAt(index);
    }

    private void Spare(SourceVoice voice)
    {
        voice.NextSpare = _spare;
        _spare = voice;
    }

    private void PushVolumes()
    {
        foreach (var v in Voices()) Device.SetVolume(v.Handle, VolumeOf(v));
    }

    private IEnumerable<SourceVoice> Voices()
    {
        if (_main != null) yield return _main;
        foreach (var v in _oneShots) yield return v;
    }

    private bool CanPlay(string what)
    {
        if (IsActiveAndEnabled) return true;
        Debug.Log($"{what} ignored on {Name}: the audio source is disabled or its object is inactive.");
        return false;
    }
}

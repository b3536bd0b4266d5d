using System.Buffers.Binary;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Howlwood.Engine.Raylib;

/// <summary>
/// Plays the engine's voices on the sound card through Raylib. A clip is handed to Raylib as a 16-bit WAV image
/// in memory, so Raylib's own reader fills in the wave's fields (its sample count counts frames, not samples).
/// Voices that loop stream from that image, which Raylib wraps round without a gap; the rest are aliases of one
/// cached sound per clip, so the same clip can overlap itself.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    private sealed class Voice
    {
        public Sound Sound;
        public Music Music;
        public bool Streams, Loop, Paused;
    }

    // Music streams read the WAV image while they play, so it lives on the pinned heap and stays put.
    private readonly Dictionary<AudioClip, byte[]> _images = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private int _nextHandle;
    private bool _closed;

    private RaylibAudioDevice() { }

    /// <summary>
    /// Opens the sound card. Without one (a server, CI, a machine with no sound hardware) it logs one line and
    /// returns null, and the host keeps its silent device.
    /// </summary>
    public static IAudioDevice TryCreate(LogSink log)
    {
        try
        {
            NativeChatter.SilenceAlsa();
            InitAudioDevice();
            if (IsAudioDeviceReady()) return new RaylibAudioDevice();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // No native Raylib for this platform: the same as no sound card.
        }
        log.Write("No sound device: playing silently");
        return null;
    }

    /// <inheritdoc/>
    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        int handle = ++_nextHandle;
        if (_closed || clip.FrameCount == 0) return handle;
        var voice = new Voice { Streams = loop, Loop = loop };
        if (loop)
        {
            voice.Music = LoadMusicStreamFromMemory(".wav", ImageOf(clip));
            voice.Music.Looping = true;
            SetMusicVolume(voice.Music, volume);
            SetMusicPitch(voice.Music, Audible(pitch));
            PlayMusicStream(voice.Music);
        }
        else
        {
            voice.Sound = LoadSoundAlias(SoundOf(clip));
            SetSoundVolume(voice.Sound, volume);
            SetSoundPitch(voice.Sound, Audible(pitch));
            PlaySound(voice.Sound);
        }
        _voices[handle] = voice;
        return handle;
    }

    /// <inheritdoc/>
    public void SetVolume(int handle, float volume)
    {
        if (!_voices.TryGetValue(handle, out var v)) return;
        if (v.Streams) SetMusicVolume(v.Music, volume);
        else SetSoundVolume(v.Sound, volume);
    }

    /// <inheritdoc/>
    public void SetPitch(int handle, float pitch)
    {
        if (!_voices.TryGetValue(handle, out var v)) return;
        if (v.Streams) SetMusicPitch(v.Music, Audible(pitch));
        else SetSoundPitch(v.Sound, Audible(pitch));
    }

    /// <inheritdoc/>
    public void SetLoop(int handle, bool loop)
    {
        if (!_voices.TryGetValue(handle, out var v)) return;
        v.Loop = loop;
        // Raylib reads the flag from the copy handed to each update.
        if (v.Streams) v.Music.Looping = loop;
    }

    /// <inheritdoc/>
    public void Pause(int handle)
    {
        if (!_voices.TryGetValue(handle, out var v)) return;
        v.Paused = true;
        if (v.Streams) PauseMusicStream(v.Music);
        else PauseSound(v.Sound);
    }

    /// <inheritdoc/>
    public void Resume(int handle)
    {
        if (!_voices.TryGetValue(handle, out var v)) return;
        v.Paused = false;
        if (v.Streams) ResumeMusicStream(v.Music);
        else ResumeSound(v.Sound);
    }

    /// <inheritdoc/>
    public void Stop(int handle)
    {
        if (_voices.Remove(handle, out var v)) Unload(v);
    }

    /// <summary>Refills the streams; a sound that was switched to looping after it started is started again at its end.</summary>
    public void Update(float dt)
    {
        foreach (var v in _voices.Values)
        {
            if (v.Streams) UpdateMusicStream(v.Music);
            else if (v.Loop && !v.Paused && !IsSoundPlaying(v.Sound)) PlaySound(v.Sound);
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        foreach (var v in _voices.Values) Unload(v);
        _voices.Clear();
        foreach (var sound in _sounds.Values) UnloadSound(sound);
        _sounds.Clear();
        _images.Clear();
        CloseAudioDevice();
    }

    // Raylib ignores a pitch of 0; a crawl is the nearest it plays.
    private static float Audible(float pitch) => Math.Max(pitch, 0.01f);

    private static void Unload(Voice v)
    {
        if (v.Streams)
        {
            StopMusicStream(v.Music);
            UnloadMusicStream(v.Music);
        }
        else
        {
            StopSound(v.Sound);
            UnloadSoundAlias(v.Sound);
        }
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        var wave = LoadWaveFromMemory(".wav", ImageOf(clip));
        sound = LoadSoundFromWave(wave);
        UnloadWave(wave);
        return _sounds[clip] = sound;
    }

    private byte[] ImageOf(AudioClip clip)
    {
        if (!_images.TryGetValue(clip, out var image)) _images[clip] = image = ToWav(clip);
        return image;
    }

    /// <summary>The clip as a 16-bit PCM WAV file, on the pinned heap.</summary>
    private static byte[] ToWav(AudioClip clip)
    {
        const int header = 44;
        int dataBytes = clip.Samples.Length * 2;
        var wav = GC.AllocateUninitializedArray<byte>(header + dataBytes, pinned: true);
        var span = wav.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], header - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.Frequency);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.Frequency * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        var samples = clip.Samples;
        for (int i = 0; i < samples.Length; i++)
        {
            float s = Math.Clamp(samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(span[(header + 2 * i)..], (short)MathF.Round(s * short.MaxValue));
        }
        return wav;
    }
}

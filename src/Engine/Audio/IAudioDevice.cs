namespace Howlwood.Engine;

/// <summary>
/// Where sound comes out. The engine keeps each voice's time itself, so a device only starts, adjusts and
/// stops voices; a device without sound hardware may do nothing at all.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>Starts <paramref name="clip"/> from its beginning and returns a handle for the new voice.</summary>
    /// <param name="clip">The clip to play.</param>
    /// <param name="volume">Loudness from 0 to 1.</param>
    /// <param name="pitch">Playback speed, 1 for as recorded; never negative.</param>
    /// <param name="loop">Come round to the start at the end instead of stopping.</param>
    int Play(AudioClip clip, float volume, float pitch, bool loop);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    void SetLoop(int voice, bool loop);

    void Pause(int voice);

    void Resume(int voice);

    /// <summary>Silences a voice and frees it; its handle is not used again. Unknown or finished voices are ignored.</summary>
    void Stop(int voice);

    /// <summary>Called once a frame with the real seconds since the last one.</summary>
    void Update(float dt);
}

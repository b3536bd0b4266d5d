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

    /// <summary>Sets the loudness of <paramref name="voice"/>, 0 to 1.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Sets the playback speed of <paramref name="voice"/>.</summary>
    void SetPitch(int voice, float pitch);

    /// <summary>Sets whether <paramref name="voice"/> comes round at its end.</summary>
    void SetLoop(int voice, bool loop);

    /// <summary>Holds <paramref name="voice"/> where it is.</summary>
    void Pause(int voice);

    /// <summary>Lets a held <paramref name="voice"/> go on.</summary>
    void Resume(int voice);

    /// <summary>Silences a voice and frees it; its handle is not used again. Unknown or finished voices are ignored.</summary>
    void Stop(int voice);

    /// <summary>Called once a frame with the real seconds since the last one.</summary>
    void Update(float dt);
}

namespace Howlwood.Engine.Raylib;

/// <summary>What a cached picture does this frame.</summary>
internal enum PictureStep
{
    /// <summary>Its look is still changing: draw it shape by shape, as without a cache.</summary>
    DrawDirect,

    /// <summary>It has held still long enough: draw it once into its texture, then show the texture.</summary>
    Render,

    /// <summary>The texture already shows this look.</summary>
    Reuse,
}

/// <summary>
/// Decides for one picture whether its texture is worth making. A look must hold for a few frames first, so a
/// tween that grows or fades a panel draws it directly instead of making a texture every frame; and each time a
/// look it was drawn for changes, the next must hold twice as long (up to <see cref="LongestWait"/> frames), so a
/// picture that keeps moving, such as a map marker following an animal, stops being drawn anew every few frames.
/// </summary>
internal sealed class PictureSlot<TKey> where TKey : IEquatable<TKey>
{
    public const int SteadyFrames = 3;
    public const int LongestWait = 48;

    private TKey _key;
    private bool _hasKey, _rendered;
    private int _steady, _wait = SteadyFrames;

    /// <summary>Forgets the look, as if the picture had never been seen: its texture is gone.</summary>
    public void Forget()
    {
        _hasKey = false;
        _rendered = false;
        _wait = SteadyFrames;
    }

    public PictureStep Next(TKey key)
    {
        if (!_hasKey || !_key.Equals(key))
        {
            if (_rendered) _wait = Math.Min(_wait * 2, LongestWait);
            _key = key;
            _hasKey = true;
            _rendered = false;
            _steady = 1;
            return PictureStep.DrawDirect;
        }
        if (_rendered) return PictureStep.Reuse;
        if (++_steady < _wait) return PictureStep.DrawDirect;
        _rendered = true;
        return PictureStep.Render;
    }
}

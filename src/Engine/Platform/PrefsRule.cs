namespace Howlwood.Engine;

/// <summary>The kinds of value a preference key holds.</summary>
public enum PrefsKind
{
    /// <summary>A 32-bit integer.</summary>
    Int,

    /// <summary>A string.</summary>
    String,
}

/// <summary>
/// What one saved key may hold. The store checks every saved row against its key's rule when it opens:
/// a value of the wrong kind is dropped, an integer outside <see cref="Min"/>..<see cref="Max"/> is pulled
/// back to the nearest bound when <see cref="Clamp"/> is set and dropped otherwise. Keys without a rule are kept as they are.
/// </summary>
public sealed record PrefsRule(string Key, PrefsKind Kind, int Min = int.MinValue, int Max = int.MaxValue, bool Clamp = false);

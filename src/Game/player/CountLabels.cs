namespace Howlwood.Game;

/// <summary>
/// The texts of a label that shows a whole count with a fixed suffix ("42%", "42 /100"), made once for every
/// count up to the largest expected, so a bar that ticks all level long sets a kept string instead of
/// formatting a new one. A count outside that range is formatted when asked for.
/// </summary>
public sealed class CountLabels
{
    private readonly string[] _texts;
    private readonly string _suffix;

    public CountLabels(int largest, string suffix)
    {
        _suffix = suffix;
        _texts = new string[largest + 1];
        for (int n = 0; n <= largest; n++) _texts[n] = n + suffix;
    }

    public string For(int count) => (uint)count < (uint)_texts.Length ? _texts[count] : count + _suffix;
}

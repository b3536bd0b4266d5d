namespace Howlwood.Game;

/// <summary>Why the network could not load or show an advert.</summary>
public sealed class AdErrorEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}

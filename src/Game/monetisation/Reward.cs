namespace Howlwood.Game;

/// <summary>What the network says a finished rewarded video is worth.</summary>
public sealed class Reward(string type, double amount) : EventArgs
{
    public string Type { get; } = type;

    public double Amount { get; } = amount;
}

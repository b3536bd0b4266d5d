namespace Howlwood.Game;

/// <summary>The coin purse: <see cref="Score"/> is what the scene showed at its start; rewards go straight to the store.</summary>
public class TotalEarnedCoins : Behaviour
{
    public int Score;

    protected override void Start() => Score = PlayerPrefs.GetInt(SaveKeys.TotalEarnedCoins, 0);

    public static void CoinsRewardedAfterAd(int Coins) => AddCoins(Coins);

    public static void CoinsRewardedAfterGameComplete(int Coins) => AddCoins(Coins);

    public static void CoinsRewardedAfterFreePlay(int Coins) => AddCoins(Coins);

    // Durable by the end of the frame like every write; a reward does not force a save of its own.
    private static void AddCoins(int coins) => PlayerPrefs.SetInt(SaveKeys.TotalEarnedCoins, PlayerPrefs.GetInt(SaveKeys.TotalEarnedCoins, 0) + coins);
}

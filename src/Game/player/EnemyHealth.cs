namespace Howlwood.Game;

/// <summary>
/// The game's record on every hunted or hostile animal: its kind and its health and eating displays.
/// The animal AI keeps the health display and reveals the eating display at death.
/// </summary>
public class EnemyHealth : Behaviour
{
    /// <summary>1 marks a hunted animal: its death counts for the kill goals and its carcass can be delivered home.</summary>
    public int EnemyNum;

    public Slider healthSlider;

    /// <summary>The health as a whole number followed by "%".</summary>
    public Text currentHealth_Txt;

    /// <summary>Eating progress over the carcass, 0 to 10; hidden while the animal lives.</summary>
    public Slider eatSlider;

    /// <summary>"EAT: " and the eating progress.</summary>
    public Text eatTxt;
}

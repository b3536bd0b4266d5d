namespace Howlwood.Game;

/// <summary>
/// The animal AI as the game drives it: every hunted or hostile animal carries one. Switching it off freezes
/// the animal; switching it on releases it. A weapon only delivers its blow (<see cref="TakeHit"/>); how the
/// animal answers it is the AI's own. At its death it counts a hunted kill in
/// <see cref="LevelHandler_.CountDeath"/>, hides its health bar and opens its carcass.
/// </summary>
public abstract class AnimalAi : Behaviour
{
    /// <summary>1 = timid; above 2 the animal fights back when bitten.</summary>
    public int aggressionLevel;

    public bool isHunting;
    public bool fleeing;

    /// <summary>What the animal hunts: the wolf's root object when it turns on the wolf.</summary>
    public GameObject currentTarget;

    public bool targetIsPlayer;
    public bool targetInReach;
    public bool recalculateFlee;

    /// <summary>Takes <paramref name="amount"/> health after the animal's own hit delay; a dead animal ignores it.</summary>
    public abstract void ApplyDamage(int amount);

    /// <summary>
    /// A blow from <paramref name="attacker"/> lands: the animal takes <paramref name="amount"/> as
    /// <see cref="ApplyDamage"/> does and reacts by its aggression, turning on the attacker or running from it.
    /// </summary>
    public abstract void TakeHit(int amount, GameObject attacker);
}

namespace Howlwood.Game;

/// <summary>
/// What the pack and the lion take for an animal: its solid body collider. An animal's senses are trigger
/// volumes that reach far beyond its body, so they never count as the animal itself.
/// </summary>
public static class AnimalBody
{
    public static bool IsHunted(Collider other) => IsBody(other, "Respawn");

    public static bool IsHuntedOrHostile(Collider other) => IsBody(other, "Respawn") || IsBody(other, "Enemy");

    /// <summary>Alive as far as the hunters can tell: the animal AI switches the box collider off at death.</summary>
    public static bool IsAlive(GameObject animal) => animal.GetComponent<BoxCollider>() is { Enabled: true };

    /// <summary>A ray that struck a living animal: an animal AI on the struck object and its box collider on.</summary>
    public static bool StruckLiving(in RaycastHit hit)
        => hit.Collider != null && hit.GameObject.GetComponent<AnimalAi>() != null && IsAlive(hit.GameObject);

    private static bool IsBody(Collider other, string tag) => !other.IsTrigger && other.CompareTag(tag);
}

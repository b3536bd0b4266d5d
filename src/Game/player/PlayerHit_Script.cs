namespace Howlwood.Game;

/// <summary>Writes the name of every hostile animal that bumps into the wolf to the log.</summary>
public class PlayerHit_Script : Behaviour
{
    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag("Enemy")) Debug.Log(collision.GameObject.Name);
    }
}

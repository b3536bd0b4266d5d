namespace Howlwood.Game;

/// <summary>
/// A volume where the pack meets animals: the first hunted or hostile animal to enter becomes the pack's
/// target, and any such animal leaving calls the pack off.
/// </summary>
public class DetectEnemy_For_NPC : Behaviour
{
    public List<GameObject> allTargets;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!AnimalBody.IsHuntedOrHostile(other)) return;
        if (My_NPC_Controller.targetEnemy == null)
        {
            My_NPC_Controller.targetEnemy = other.GameObject;
            My_NPC_Controller.isTargetAvailable = true;
        }
        Debug.Log(other.Name);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!AnimalBody.IsHuntedOrHostile(other)) return;
        My_NPC_Controller.targetEnemy = null;
        My_NPC_Controller.isTargetAvailable = false;
    }

    public void UpdateTarget()
    {
        if (allTargets != null) My_NPC_Controller.isTargetAvailable = true;
    }
}

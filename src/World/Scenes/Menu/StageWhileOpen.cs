namespace Howlwood.World;

/// <summary>Shows a 3D stage, with its own camera, exactly while the panel it sits on is open.</summary>
public sealed class StageWhileOpen : Behaviour
{
    public GameObject Stage;

    protected override void OnEnable()
    {
        if (Stage != null) Stage.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (Stage != null) Stage.SetActive(false);
    }
}

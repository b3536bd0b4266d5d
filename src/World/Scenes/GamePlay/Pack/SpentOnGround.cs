namespace Howlwood.World;

/// <summary>A projectile that reaches the ground is spent there, rather than flying on under it.</summary>
public sealed class SpentOnGround : Behaviour
{
    private HeightField _ground;

    protected override void Start() => _ground = FindObjectOfType<TerrainCollider>()?.HeightField;

    protected override void Update()
    {
        var at = Transform.Position;
        if (_ground != null && _ground.Contains(at.X, at.Z) && at.Y < _ground.SampleHeight(at.X, at.Z)) Destroy(GameObject);
    }
}

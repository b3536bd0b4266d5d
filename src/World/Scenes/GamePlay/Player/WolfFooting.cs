namespace Howlwood.World;

/// <summary>
/// Keeps the wolf's feet planted: the wolf walks by its transform, so any sideways speed of its body can only be
/// the terrain's push along a slope, which would otherwise slide a standing wolf downhill (off a carcass it eats,
/// out of the water it drinks). Falling is left to gravity.
/// </summary>
public sealed class WolfFooting : Behaviour
{
    private Rigidbody _body;

    protected override void Awake() => _body = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (_body != null) _body.Velocity = new Vector3(0, _body.Velocity.Y, 0);
    }
}

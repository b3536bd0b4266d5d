namespace Howlwood.Engine;

/// <summary>
/// The ground as a height field. The field is in world units (it carries its own origin), so this collider
/// ignores its transform. Heights edited in place are seen once the field is assigned again.
/// </summary>
public sealed class TerrainCollider : Collider
{
    private HeightField _field;
    private float _minHeight, _maxHeight;

    /// <summary>The ground's heights.</summary>
    public HeightField HeightField
    {
        get => _field;
        set
        {
            _field = value;
            _minHeight = float.PositiveInfinity;
            _maxHeight = float.NegativeInfinity;
            if (value != null)
                foreach (float h in value.Heights)
                {
                    _minHeight = MathF.Min(_minHeight, h);
                    _maxHeight = MathF.Max(_maxHeight, h);
                }
            ShapeChanged();
        }
    }

    internal override WorldShape ComputeShape()
        => _field == null
            ? default
            : WorldShape.Terrain(_field, _field.Origin.Y + _minHeight, _field.Origin.Y + _maxHeight);
}

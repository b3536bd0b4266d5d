using System.Numerics;

namespace Howlwood.Engine;

/// <summary>
/// The live colliders in one hash grid per layer and kind (solid or trigger), so a query looks only at the
/// layers it asks for: a ray for the ground never walks the trees, and an animal's senses never meet the trees
/// they pass. Resting colliders are entered once and never touched again.
/// <para>
/// Trigger grids have cells <see cref="TriggerCellScale"/> times as wide: triggers are volumes (an animal's
/// senses span a herd's ground), and one moving across cells the size of a solid would be listed again under
/// dozens of them each time it crossed a line.
/// </para>
/// </summary>
internal sealed class ColliderGrids(float cellSize)
{
    internal const float TriggerCellScale = 4f;

    private readonly SpatialGrid[] _grids = new SpatialGrid[64];
    private readonly int[] _counts = new int[64];
    private ulong _occupied;

    /// <summary>Lists the collider under its bounds in the grid of its layer and kind, moving it there if either changed.</summary>
    public void Set(Collider c)
    {
        int index = c.Layer * 2 + (c.IsTrigger ? 1 : 0);
        if (c.GridIndex != index) Remove(c);
        if (c.GridIndex < 0)
        {
            c.GridIndex = index;
            if (_counts[index]++ == 0) _occupied |= 1UL << index;
        }
        (_grids[index] ??= new SpatialGrid(c.IsTrigger ? cellSize * TriggerCellScale : cellSize)).Set(c.ProxyId, c.Shape.Bounds);
    }

    public void Remove(Collider c)
    {
        int index = c.GridIndex;
        if (index < 0) return;
        _grids[index].Remove(c.ProxyId);
        c.GridIndex = -1;
        if (--_counts[index] == 0) _occupied &= ~(1UL << index);
    }

    /// <summary>Every grid of the layers in <paramref name="layerMask"/> and the kinds asked for, as bits of grid indices.</summary>
    public ulong Select(int layerMask, bool solids, bool triggers)
    {
        ulong wanted = 0;
        for (ulong grids = _occupied; grids != 0; grids &= grids - 1)
        {
            int index = BitOperations.TrailingZeroCount(grids);
            bool trigger = (index & 1) != 0;
            if ((layerMask & (1 << (index >> 1))) != 0 && (trigger ? triggers : solids)) wanted |= 1UL << index;
        }
        return wanted;
    }

    /// <summary>Entries of the selected grids whose cells meet <paramref name="bounds"/>; their own bounds still need a test.</summary>
    public void Query(ulong selected, in BoundingBox bounds, List<int> into)
    {
        for (; selected != 0; selected &= selected - 1)
            _grids[BitOperations.TrailingZeroCount(selected)].Query(bounds, into);
    }

    /// <summary>Walks the ray through each selected grid in turn; the visitor's horizon carries from one to the next.</summary>
    public void WalkRay<T>(ulong selected, Vector3 origin, Vector3 direction, float maxDistance, ref T visitor) where T : struct, IRayVisitor
    {
        for (; selected != 0; selected &= selected - 1)
            _grids[BitOperations.TrailingZeroCount(selected)].WalkRay(origin, direction, maxDistance, ref visitor);
    }
}

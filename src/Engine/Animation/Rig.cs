namespace Howlwood.Engine;

/// <summary>The named parts an animator moves, found by name under its object, with their rest poses.</summary>
public sealed class Rig
{
    private readonly Dictionary<string, int> _index = new();
    private readonly List<Transform> _parts = new();
    private readonly List<Vector3> _restPositions = new();
    private readonly List<Quaternion> _restRotations = new();

    /// <summary>
    /// Finds each named part among the descendants of <paramref name="root"/> (the first found, depth first) and takes
    /// its current local pose as its rest pose. Names with no part are left out. The root itself is never a
    /// part: whatever moves the object as a whole (an agent, physics) owns it.
    /// </summary>
    public static Rig Bind(Transform root, IEnumerable<string> partNames)
    {
        var rig = new Rig();
        foreach (var name in partNames)
        {
            if (rig._index.ContainsKey(name)) continue;
            var part = FindDescendant(root, name);
            if (part == null) continue;
            rig._index[name] = rig._parts.Count;
            rig._parts.Add(part);
            rig._restPositions.Add(part.LocalPosition);
            rig._restRotations.Add(part.LocalRotation);
        }
        return rig;
    }

    /// <summary>How many parts the rig has.</summary>
    public int Count => _parts.Count;

    /// <summary>The index of a part, or −1 when the rig has none of that name.</summary>
    public int IndexOf(string name) => _index.TryGetValue(name, out int i) ? i : -1;

    /// <summary>Part <paramref name="index"/>'s transform.</summary>
    public Transform Part(int index) => _parts[index];

    /// <summary>Part <paramref name="index"/>'s rest position.</summary>
    public Vector3 RestPosition(int index) => _restPositions[index];

    /// <summary>Part <paramref name="index"/>'s rest rotation.</summary>
    public Quaternion RestRotation(int index) => _restRotations[index];

    /// <summary>Puts every part at its rest pose moved by the given offsets and rotations.</summary>
    internal void Apply(Vector3[] offsets, Quaternion[] rotations)
    {
        for (int i = 0; i < _parts.Count; i++)
        {
            _parts[i].LocalPosition = _restPositions[i] + offsets[i];
            _parts[i].LocalRotation = _restRotations[i] * rotations[i];
        }
    }

    private static Transform FindDescendant(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name) return child;
            var deeper = FindDescendant(child, name);
            if (deeper != null) return deeper;
        }
        return null;
    }
}

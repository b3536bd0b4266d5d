/*
 * Builds a copy in three passes so that no component is attached while it still points into the
 * template. CopyTree first recreates the hierarchy under an inactive root, filling a map from each
 * original to its counterpart and a list of component pairs. Remap then rewrites the reference
 * fields of each copied component through that map. Only afterwards does Clone call OnCloned,
 * attach the components and give the root the template's active flag.
 */
using System.Collections;
using System.Reflection;

namespace Howlwood.Engine;

/// <summary>
/// Copies a template object with its children and components. Fields that point into the template's
/// own hierarchy are pointed at the matching parts of the copy; lists and arrays are copied, other
/// references (meshes, materials, clips) are shared. The copy wakes only once it is complete.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// MemberwiseClone is protected, so it is bound once as a delegate. It runs no constructor and
    /// copies references as they are, which is why Remap must follow.
    /// </summary>
    private static readonly Func<object, object> ShallowCopy =
        (Func<object, object>)typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!
            .CreateDelegate(typeof(Func<object, object>));

    private static readonly Dictionary<Type, FieldInfo[]> Fields = new();

    public static GameObject Clone(GameObject original, Transform parent, Vector3? position, Quaternion? rotation)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component from, Component to)>();
        var root = CopyTree(original, map, pairs, isRoot: true);
        if (parent != null) root.Transform.SetParent(parent, false);
        // Without a given position, an unparented copy takes the template's world position, while
        // a parented one keeps its local position. A template at local (1,0,0) under a plain
        // parent at (5,0,0) lands at (6,0,0) unparented, or at (11,0,0) under a plain parent at
        // (10,0,0).
        root.Transform.Position = position ?? (parent == null ? original.Transform.Position : root.Transform.Position);
        root.Transform.Rotation = rotation ?? (parent == null ? original.Transform.Rotation : root.Transform.Rotation);
        // Needs the finished map, since a component may refer to one copied later.
        foreach (var (from, to) in pairs) Remap(to, map);
        foreach (var (from, to) in pairs)
        {
            to.OnCloned(from);
            to.GameObject.AttachComponent(to);
        }
        root.SetActive(original.ActiveSelf);
        return root;
    }

    private static GameObject CopyTree(GameObject src, Dictionary<object, object> map, List<(Component, Component)> pairs, bool isRoot)
    {
        var copy = new GameObject(isRoot ? src.Name + "(Clone)" : src.Name) { Tag = src.Tag, Layer = src.Layer };
        if (isRoot) copy.SetActive(false);
        else copy.SetActive(src.ActiveSelf);
        map[src] = copy;
        map[src.Transform] = copy.Transform;
        copy.Transform.LocalPosition = src.Transform.LocalPosition;
        copy.Transform.LocalRotation = src.Transform.LocalRotation;
        copy.Transform.LocalScale = src.Transform.LocalScale;
        foreach (var c in src.Components)
        {
            // The new GameObject already has its own Transform, mapped above.
            if (c is Transform || c.IsDestroyed) continue;
            var clone = (Component)ShallowCopy(c);
            clone.GameObject = copy;
            map[c] = clone;
            pairs.Add((c, clone));
        }
        foreach (var child in src.Transform.ChildList)
        {
            var childCopy = CopyTree(child.GameObject, map, pairs, isRoot: false);
            childCopy.Transform.SetParent(copy.Transform, false);
        }
        return copy;
    }

    private static void Remap(Component target, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(target.GetType()))
        {
            var value = f.GetValue(target);
            switch (value)
            {
                case null: break;
                // A reference outside the hierarchy is not in the map and stays shared.
                case EngineObject eo: if (map.TryGetValue(eo, out var m)) f.SetValue(target, m); break;
                case Array arr:
                    var copy = (Array)arr.Clone();
                    for (int i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is EngineObject e && map.TryGetValue(e, out var me)) copy.SetValue(me, i);
                    f.SetValue(target, copy);
                    break;
                // Only an exact List<> is rebuilt; other collections stay shared. A list of [own
                // child, outside object, null] becomes [child's copy, same outside object, null].
                case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                    var newList = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var item in list) newList.Add(item is EngineObject ei && map.TryGetValue(ei, out var mi) ? mi : item);
                    f.SetValue(target, newList);
                    break;
            }
        }
    }

    private static FieldInfo[] FieldsOf(Type t)
    {
        lock (Fields)
        {
            if (Fields.TryGetValue(t, out var fs)) return fs;
            var list = new List<FieldInfo>();
            // Reflection omits private fields of base types, so each level is read separately.
            // Stopping at Component preserves the GameObject set in CopyTree.
            for (var ty = t; ty != null && ty != typeof(Component); ty = ty.BaseType)
                if (ty != typeof(Behaviour))
                    list.AddRange(ty.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                        .Where(f => !f.FieldType.IsValueType));
            return Fields[t] = list.ToArray();
        }
    }
}

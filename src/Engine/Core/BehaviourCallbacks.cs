/*
 * Finds by reflection which of Behaviour's virtual callbacks a type overrides, and caches the
 * flags per type for Behaviour's constructor to store.
 */
using System.Reflection;

namespace Howlwood.Engine;

/// <summary>The callbacks a behaviour type overrides; the engine calls only those, and asks once per type.</summary>
[Flags]
internal enum BehaviourCallbacks
{
    None = 0,
    FixedUpdate = 1 << 0,
    Update = 1 << 1,
    LateUpdate = 1 << 2,
    OnGUI = 1 << 3,
    OnTriggerEnter = 1 << 4,
    OnTriggerStay = 1 << 5,
    OnTriggerExit = 1 << 6,
    OnCollisionEnter = 1 << 7,
    OnCollisionExit = 1 << 8,
}

internal static class BehaviourCallbacksOf
{
    private static readonly Dictionary<Type, BehaviourCallbacks> ByType = new();

    public static BehaviourCallbacks Type(Type t)
    {
        lock (ByType)
        {
            if (ByType.TryGetValue(t, out var cb)) return cb;
            cb = BehaviourCallbacks.None;
            // Each flag's name is the method name searched for, so it must match Behaviour's
            // method exactly. AudioSource, which overrides none of these, gets None.
            foreach (var flag in Enum.GetValues<BehaviourCallbacks>())
                if (flag != BehaviourCallbacks.None && Overrides(t, flag.ToString())) cb |= flag;
            ByType[t] = cb;
            return cb;
        }
    }

    private static bool Overrides(Type t, string method)
    {
        // Tracing back to Behaviour's own declaration passes over overloads and `new` methods that
        // merely share the name.
        var m = t.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)
            .FirstOrDefault(m => m.Name == method && m.GetBaseDefinition().DeclaringType == typeof(Behaviour));
        // An override inherited from an intermediate base class counts too.
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}

using System.Runtime.CompilerServices;

namespace Howlwood.Engine;

/// <summary>
/// Base of game objects and components. A destroyed object compares equal to null, so game code
/// can test a reference that another component destroyed with a plain null check.
/// </summary>
public abstract class EngineObject
{
    internal bool IsDestroyed;

    /// <summary>Destroy was asked for; the object goes at the end of the frame and gets no more updates.</summary>
    internal bool PendingDestroy;

    /// <summary>True once the object has been destroyed at the end of a frame.</summary>
    public bool Destroyed => IsDestroyed;

    /// <summary>Equal when the same object, or when one is null and the other destroyed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator ==(EngineObject a, EngineObject b)
    {
        bool aNull = a is null || a.IsDestroyed;
        bool bNull = b is null || b.IsDestroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    /// <summary>Not equal, in the sense of <see cref="op_Equality"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator !=(EngineObject a, EngineObject b) => !(a == b);

    /// <summary>True for a live object, false for null or a destroyed one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static implicit operator bool(EngineObject o) => !(o is null || o.IsDestroyed);

    /// <inheritdoc/>
    public override bool Equals(object obj) => obj is EngineObject o ? this == o : obj is null && IsDestroyed;

    /// <inheritdoc/>
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <summary>Destroys a game object (with its children) or a component at the end of the frame, or after a delay in game time.</summary>
    public static void Destroy(EngineObject obj, float delay = 0f) => EngineHost.Current.Destroy(obj, delay);

    /// <summary>Keeps a root game object (and its children) alive across scene changes.</summary>
    public static void DontDestroyOnLoad(EngineObject obj) => EngineHost.Current.DontDestroyOnLoad(obj);

    /// <summary>Clones a game object template, with its children and components, into the active scene.</summary>
    public static GameObject Instantiate(GameObject original) => ObjectCloner.Clone(original, null, null, null);

    /// <summary>Clones a game object template into the active scene at <paramref name="position"/>, turned by <paramref name="rotation"/>.</summary>
    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation)
        => ObjectCloner.Clone(original, null, position, rotation);

    /// <summary>Clones a game object template under <paramref name="parent"/>.</summary>
    public static GameObject Instantiate(GameObject original, Transform parent)
        => ObjectCloner.Clone(original, parent, null, null);

    /// <summary>Clones the component's game object and returns the matching component of the clone.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : Component
    {
        var clone = ObjectCloner.Clone(original.GameObject, null, position, rotation);
        return (T)clone.Components[original.GameObject.Components.IndexOf(original)];
    }

    /// <summary>The first active component of type T in the loaded scenes.</summary>
    public static T FindObjectOfType<T>() where T : Component => EngineHost.Current.FindObjectOfType<T>();

    /// <summary>Every active component of type T in the loaded scenes.</summary>
    public static T[] FindObjectsOfType<T>() where T : Component => EngineHost.Current.FindObjectsOfType<T>();

    /// <summary>Fills <paramref name="into"/> with what <see cref="FindObjectsOfType{T}()"/> finds, without making an array.</summary>
    public static void FindObjectsOfType<T>(List<T> into) where T : Component => EngineHost.Current.FindObjectsOfType(into);
}

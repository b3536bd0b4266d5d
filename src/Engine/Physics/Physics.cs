namespace Howlwood.Engine;

/// <summary>The running host's physics world: gravity, the layer matrix and the queries.</summary>
public static class Physics
{
    /// <summary>A layer mask with every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>
    /// The layer of sense volumes: wide triggers round a creature that only listen for what they are for.
    /// They never pair with each other, pair only with the layers <see cref="SetSensedLayers"/> names, and no
    /// ray cast or overlap sees them, whatever its mask.
    /// </summary>
    public const int SensesLayer = 6;

    private static PhysicsWorld World
        => EngineHost.Current.PhysicsWorld ?? throw new InvalidOperationException("The running host has no physics world.");

    /// <summary>The pull on every body that uses gravity.</summary>
    public static Vector3 Gravity { get => World.Gravity; set => World.Gravity = value; }

    /// <summary>Whether queries hit triggers unless they say otherwise; true by default.</summary>
    public static bool QueriesHitTriggers { get => World.QueriesHitTriggers; set => World.QueriesHitTriggers = value; }

    /// <summary>Makes colliders on layers <paramref name="a"/> and <paramref name="b"/> pass through and ignore each other.</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => World.IgnoreLayerCollision(a, b, ignore);

    /// <summary>Whether layers <paramref name="a"/> and <paramref name="b"/> pass through each other.</summary>
    public static bool GetIgnoreLayerCollision(int a, int b) => World.GetIgnoreLayerCollision(a, b);

    /// <summary>Lets the volumes on <see cref="SensesLayer"/> pair with the layers of <paramref name="layerMask"/> only.</summary>
    public static void SetSensedLayers(int layerMask) => World.SetSensedLayers(layerMask);

    /// <summary>True when the ray enters a collider within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
        => World.Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggers);

    /// <summary>The nearest collider that the ray enters within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
        => World.Raycast(origin, direction, out hit, maxDistance, layerMask, queryTriggers);

    /// <summary>Every collider the ray enters within <paramref name="maxDistance"/>, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
        => World.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggers);

    /// <summary>Fills <paramref name="hits"/> with every collider the ray enters, nearest first, without making an array; returns how many.</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> hits, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
        => World.RaycastAll(origin, direction, hits, maxDistance, layerMask, queryTriggers);

    /// <summary>The colliders that overlap or touch the sphere.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
        => World.OverlapSphere(center, radius, layerMask, queryTriggers);

    /// <summary>Fills <paramref name="found"/> with the colliders that overlap or touch the sphere, without making an array; returns how many.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> found, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
        => World.OverlapSphere(center, radius, found, layerMask, queryTriggers);

    /// <summary>True when any collider overlaps or touches the sphere.</summary>
    public static bool CheckSphere(Vector3 center, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
        => World.CheckSphere(center, radius, layerMask, queryTriggers);

    /// <summary>Makes queries see colliders that moved since the last fixed step at once.</summary>
    public static void SyncTransforms() => World.SyncTransforms();
}

using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// The pack in the gameplay scene: the four friends beside the wolf's start, level 1's own friend among the
/// animals that corner it, and the detection volume the pack carries with the wolf, so it meets every animal
/// the wolf meets; the friends leave the wolf room, and the camera its view of it. A story scene keeps the four switched off for the level manager to wake; free mode runs
/// with all of them.
/// </summary>
public static class ScenePack
{
    /// <summary>
    /// Reaches 7 round the wolf: a friend running to an animal in it stays within the pack's leash of 10.
    /// </summary>
    private static readonly Vector3 VolumeSize = new(14f, 6f, 14f);

    /// <summary>The room the friends leave round the wolf, so none stands inside it.</summary>
    private const float WolfRoom = 1f;

    /// <summary>How wide the strip is that the friends keep clear between the camera and the wolf.</summary>
    private const float ViewLaneWidth = 1.6f;

    /// <summary>Where the friends wait, in the wolf's own frame: beside it, out of the chase view's line to it.</summary>
    private static readonly Vector2[] BesideTheWolf = [new(3f, 1f), new(-3f, 1f), new(4.5f, -1.5f), new(-4.5f, -1.5f)];

    public sealed record Placed(GameObject[] Friends, My_NPC_Controller LevelOneFriend);

    public static Placed Build(LevelObjects.Built levels, Transform wolf, bool freeMode)
    {
        var root = new GameObject("Pack").Transform;
        var played = PlayedLevel(freeMode);
        var (start, yaw) = played != null ? (played.Start, played.StartYaw) : (LevelTable.FreeModeStart, 0f);
        var friends = PackBuilder.Friends([.. BesideTheWolf.Select(offset => Beside(start, yaw, offset))], root);
        if (freeMode)
            foreach (var friend in friends.Take(StoryLevel.FreeMode.Friends ?? 0)) friend.SetActive(true);
        Senses(wolf, root);

        var levelOne = LevelTable.For(1);
        var cornered = PackBuilder.LevelOneFriend(JungleTerrain.Ground(levelOne.Rescue ?? levelOne.Start), levels.Containers[0].Transform);
        return new Placed(friends, cornered);
    }

    /// <summary>The story level the scene is built for, or null in free mode (or with no such level).</summary>
    public static LevelPlan PlayedLevel(bool freeMode)
    {
        int level = LevelController.SelectedLevel;
        return freeMode || !StoryLevel.Exists(level) ? null : LevelTable.For(level);
    }

    private static Vector3 Beside(Vector2 start, float yaw, Vector2 offset)
    {
        var local = Vector3.Transform(new Vector3(offset.X, 0, offset.Y), MathX.Euler(0, yaw, 0));
        return JungleTerrain.Ground(start + new Vector2(local.X, local.Z));
    }

    private static void Senses(Transform wolf, Transform parent)
    {
        var detection = PackBuilder.DetectionVolume(wolf.Position, VolumeSize, parent);
        var senses = detection.GameObject.AddComponent<PackSenses>();
        (senses.Wolf, senses.Volume) = (wolf, detection.GetComponent<BoxCollider>());
        // It moves with the wolf, so it carves nothing: it only pushes walkers (friends and animals) off the wolf.
        var room = detection.GameObject.AddComponent<NavObstacle>();
        (room.Radius, room.Carve) = (WolfRoom, false);
        PackViewLane.Build(detection.GameObject, wolf, ViewLaneWidth);
    }
}

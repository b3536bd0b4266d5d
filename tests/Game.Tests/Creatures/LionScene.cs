using Howlwood.World;

namespace Howlwood.Game.Tests;

/// <summary>The real lion on its rock at the origin, watching a volume 12 ahead, and one animal far outside it.</summary>
internal sealed class LionScene : IDisposable
{
    public static readonly Vector3 Inside = new(0, 0, 12);
    public static readonly Vector3 Outside = new(0, 0, 40);

    public GameWorld World;
    public LionController Lion;
    public PreyAi Animal;

    /// <summary>Every projectile seen so far, in the order they appeared, with the game time of their first frame.</summary>
    public readonly List<(PlayerBullet Shot, string Name, float At)> Shots = new();

    public static LionScene Build(string tag = "Respawn")
    {
        var s = new LionScene();
        s.World = TestScene.Showing(() =>
        {
            s.Lion = LionBuilder.Build(Vector3.Zero, Inside, new Vector3(8, 4, 8));
            s.Animal = CreatureKit.Animal("Deer", tag, Outside);
        });
        return s;
    }

    public void Run(float seconds)
    {
        for (int frame = (int)MathF.Round(seconds / GameWorld.Frame); frame > 0; frame--)
        {
            World.Step();
            foreach (var shot in EngineObject.FindObjectsOfType<PlayerBullet>())
                if (!Shots.Exists(s => s.Shot == shot)) Shots.Add((shot, shot.Name, Time.GameTime));
        }
    }

    public string[] ShotNames => [.. Shots.Select(s => s.Name.Replace("(Clone)", ""))];

    public void Dispose() => World.Dispose();
}

/*
 * Builds the small world in which the pack tests run and offers helpers to place animals and read
 * the friends. Build creates everything inside the TestScene.Showing callback and returns the
 * scene with its fields filled. The hunt itself is held in static members of My_NPC_Controller, so
 * all friends share one target.
 */
namespace Howlwood.Game.Tests;

/// <summary>
/// Flat ground with the player wolf, friend wolves (agent, pack controller, a model child with the four
/// flags), a detection volume centred 20 ahead and animals waiting far outside it.
/// </summary>
internal sealed class PackScene : IDisposable
{
    public static readonly Vector3 VolumeCentre = new(0, 0, 20);
    /// <summary>
    /// Far outside the volume but still on the ground, which ends at 60, so an animal can wait here
    /// on the navigation grid.
    /// </summary>
    public static readonly Vector3 Away = new(50, 0, 50);

    public GameWorld World;
    public GameObject Player;
    public My_NPC_Controller[] Friends;
    public PreyAi[] Animals;
    public GameObject Blood;

    public static PackScene Build(Vector3 player, params Vector3[] friends) => Build(player, 1f, friends);

    public static PackScene Build(Vector3 player, float attackDelay, params Vector3[] friends)
    {
        var s = new PackScene();
        s.World = TestScene.Showing(() =>
        {
            CreatureKit.Ground();
            s.Player = new GameObject("Wolf") { Tag = "Player" };
            s.Player.Transform.Position = player;
            var templates = new GameObject("Templates");
            // The blood template hangs under an inactive parent, so it isn't active in the scene
            // itself and only its clones show.
            templates.SetActive(false);
            s.Blood = new GameObject("Blood", templates.Transform);
            s.Friends = [.. friends.Select((at, i) => Friend($"Friend {i}", at, attackDelay, s.Blood))];
            // This size around the centre covers x −10 to 10 and z 10 to 30.
            CreatureKit.Volume<DetectEnemy_For_NPC>(VolumeCentre, new Vector3(20, 4, 20));
            // The order matters to the tests: index 0 is the deer tagged "Respawn" and index 1 the
            // boar tagged "Enemy".
            s.Animals = [Prey("Deer", "Respawn"), Prey("Boar", "Enemy")];
        });
        return s;
    }

    private static My_NPC_Controller Friend(string name, Vector3 at, float attackDelay, GameObject blood)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var agent = go.AddComponent<NavMeshAgent>();
        (agent.Speed, agent.Acceleration, agent.Radius) = (6f, 20f, 1f);
        var model = new GameObject("Model", go.Transform).AddComponent<Animator>();
        model.Controller = Flags;
        var npc = go.AddComponent<My_NPC_Controller>();
        (npc.attackDelay, npc.bloodEffact) = (attackDelay, blood);
        return npc;
    }

    /// <summary>
    /// The controller has the four flags but only the Idle state, so a friend's pose has to be read
    /// from its flags, as Pose does, and not from a playing state.
    /// </summary>
    private static readonly AnimatorController Flags = new AnimatorController()
        .AddBool("Walk").AddBool("Run").AddBool("JumpAttack").AddBool("Attack")
        .AddState("Idle", AnimationClip.Looping("Idle", 1f));

    private static PreyAi Prey(string name, string tag)
    {
        var prey = CreatureKit.Animal(name, tag, Away);
        // Place moves an animal through its agent, so each prey needs one.
        prey.GameObject.AddComponent<NavMeshAgent>().Radius = 0.5f;
        return prey;
    }

    /// <summary>The pose flag that is up, or "Idle" when none is.</summary>
    public static string Pose(My_NPC_Controller friend)
    {
        // Flags that are up together are joined, as in "Walk+Run", so a test that expects a single
        // pose also fails when a second flag was left up.
        string[] up = [.. new[] { "Walk", "Run", "JumpAttack", "Attack" }.Where(friend.anim.GetBool)];
        return up.Length == 0 ? "Idle" : string.Join("+", up);
    }

    /// <summary>Moves an animal at once, on the navigation grid.</summary>
    public static void Place(PreyAi animal, Vector3 at) => animal.GetComponent<NavMeshAgent>().Warp(at);

    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    public void Dispose() => World.Dispose();
}

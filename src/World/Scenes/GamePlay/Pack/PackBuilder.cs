using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// The friend wolves of the pack and the volumes where they meet animals. Each friend is a wolf of its own
/// coat on a navigation agent, with its pack controller, pace, voice and the quiet rejoin; its model is its
/// first child, as the pack controller expects.
/// </summary>
public static class PackBuilder
{
    /// <summary>The four friends' coats, none of them a coat the player can wear.</summary>
    public static readonly (string Name, Color Fur)[] Coats =
    [
        ("Rust", Color.Rgb(152, 80, 44)),
        ("Sand", Color.Rgb(214, 186, 136)),
        ("Slate", Color.Rgb(86, 98, 116)),
        ("Bark", Color.Rgb(98, 72, 52)),
    ];

    /// <summary>Seconds between a friend's attacks, plus one: with 3 a friend in reach strikes every 2 s.</summary>
    public const float AttackDelay = 3f;

    /// <summary>
    /// The pack's four friends at <paramref name="spots"/> (the first four are used), switched off: the level
    /// manager switches on each level's share.
    /// </summary>
    public static GameObject[] Friends(IReadOnlyList<Vector3> spots, Transform parent = null)
    {
        var blood = BloodTemplate(parent);
        var friends = new GameObject[Coats.Length];
        for (int i = 0; i < friends.Length; i++)
        {
            friends[i] = Friend($"Friend {i + 1}", i, spots[i], parent, blood).GameObject;
            friends[i].SetActive(false);
        }
        return friends;
    }

    /// <summary>
    /// Level 1's friend at <paramref name="spot"/> under the level's container: it stands there from the start,
    /// its pack controller switched off until the level's first goal switches it on.
    /// </summary>
    public static My_NPC_Controller LevelOneFriend(Vector3 spot, Transform parent)
    {
        var npc = Friend("Level 1 Friend", 0, spot, parent, BloodTemplate(parent));
        npc.Enabled = false;
        return npc;
    }

    /// <summary>A volume centred on <paramref name="centre"/> where the pack takes the first animal that walks in as its target.</summary>
    public static DetectEnemy_For_NPC DetectionVolume(Vector3 centre, Vector3 size, Transform parent = null)
    {
        // On the layer rays pass through, so the wolf's bite never stops at the volume's wall.
        var go = new GameObject("PackDetection", parent) { Layer = AnimalFactory.IgnoreRaycastLayer };
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        (box.Size, box.IsTrigger) = (size, true);
        return go.AddComponent<DetectEnemy_For_NPC>();
    }

    private static My_NPC_Controller Friend(string name, int coat, Vector3 spot, Transform parent, GameObject blood)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = spot;
        var agent = go.AddComponent<NavMeshAgent>();
        // Quick to stop and turn, and wide enough that pressing into an animal never brings its ray inside the body.
        (agent.Acceleration, agent.AngularSpeed, agent.Radius) = (24f, 360f, 0.9f);

        var (coatName, fur) = Coats[coat];
        var model = WolfModel.Build(go.Transform, WolfCoat.Of(coat), new Material("Friend " + coatName, fur));
        var animator = model.GetComponent<Animator>();
        animator.Controller = PackWolfMotion.Controller;

        var npc = go.AddComponent<My_NPC_Controller>();
        (npc.attackDelay, npc.bloodEffact) = (AttackDelay, blood);

        var pace = go.AddComponent<PackWolfPace>();
        (pace.Agent, pace.Animator) = (agent, animator);
        var voice = go.AddComponent<PackWolfVoice>();
        (voice.Animator, voice.Voice, voice.Bites, voice.Npc) = (animator, go.AddComponent<AudioSource>(), SoundPlayer.Library.Bites, npc);
        go.AddComponent<FriendRejoin>().Npc = npc;
        go.AddComponent<StayInWorld>();
        return npc;
    }

    private static GameObject BloodTemplate(Transform parent)
    {
        var holder = new GameObject("PackTemplates", parent);
        holder.SetActive(false);
        var blood = new GameObject("PackBlood", holder.Transform);
        ParticlePresets.Blood(blood);
        blood.AddComponent<BurstOnce>();
        return blood;
    }
}

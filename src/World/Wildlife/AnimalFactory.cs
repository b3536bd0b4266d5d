using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// Puts a living animal into the jungle: its model, rig and animator, its navigation, its solid body (tagged
/// for the hunters), the rigid body it flies on when tossed, the carcass trigger that opens at death, its
/// senses, its record with the bars over it, its minimap marker (off until a level switches it on) and its
/// voice. Animals live on layer 4.
/// </summary>
public static class AnimalFactory
{
    public const int AnimalLayer = 4;

    /// <summary>Raycasts pass through this layer, so a wide volume never stops a bite.</summary>
    public const int IgnoreRaycastLayer = 2;

    public static WildAnimal Spawn(AnimalKind kind, Transform parent, Vector3 position, float yaw = 0f)
    {
        var go = new GameObject(kind.Name, parent) { Tag = kind.Tag, Layer = AnimalLayer };
        go.Transform.Position = position;
        go.Transform.Rotation = MathX.Euler(0, yaw, 0);
        var look = kind.Look;
        AnimalModel.Build(go.Transform, look);

        float height = look.BodyCentre + look.BodyHeight * 0.5f;
        var body = go.AddComponent<BoxCollider>();
        body.Size = new Vector3(look.BodyWidth, height, look.BodyLength + look.HeadSize);
        body.Center = new Vector3(0, height * 0.5f, look.HeadSize * 0.3f);
        var carcass = go.AddComponent<SphereCollider>();
        carcass.IsTrigger = true;
        carcass.Radius = MathF.Max(1.2f, look.BodyLength * 0.8f);
        carcass.Center = new Vector3(0, 0.4f, 0);
        carcass.Enabled = false;

        // Kinematic while it walks; the flight lets it go when the wolf tosses it or drops it in the air.
        var rigid = go.AddComponent<Rigidbody>();
        rigid.IsKinematic = true;
        rigid.Mass = 30f * look.BodyLength * look.BodyHeight * look.BodyWidth / 0.25f;
        var flight = go.AddComponent<AnimalFlight>();
        go.AddComponent<StayInWorld>();

        var agent = go.AddComponent<NavMeshAgent>();
        agent.Radius = MathF.Max(0.4f, look.BodyWidth * 0.6f);
        agent.AngularSpeed = 240f;
        agent.Acceleration = 10f;

        var animator = go.AddComponent<Animator>();
        animator.Controller = AnimalMotion.For(look);

        var record = go.AddComponent<EnemyHealth>();
        record.EnemyNum = kind.EnemyNum;
        AnimalHealthBar.Build(go, record, height + look.NeckLength * 0.6f + 0.5f);

        var marker = go.AddComponent<MinimapMarker>();
        marker.Enabled = false;
        var voice = go.AddComponent<AudioSource>();

        var senses = new GameObject("Senses", go.Transform) { Tag = kind.Tag, Layer = Physics.SensesLayer };
        var volume = senses.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = kind.AlertDistance;
        var sensing = senses.AddComponent<AnimalSenses>();

        var ai = go.AddComponent<WildAnimal>();
        ai.aggressionLevel = kind.Aggression;
        ai.maxHealth = kind.MaxHealth;
        ai.WalkSpeed = kind.WalkSpeed;
        ai.RunSpeed = kind.RunSpeed;
        ai.AttackDamage = kind.AttackDamage;
        ai.AttackRange = 1.4f + look.BodyLength * 0.6f;
        ai.AttacksOnSight = kind.AttacksOnSight;
        ai.AlertDistance = kind.AlertDistance;
        ai.FlightTraits = kind.Flight;
        ai.Agent = agent;
        ai.Animator = animator;
        ai.Record = record;
        ai.Marker = marker;
        ai.Body = body;
        ai.Carcass = carcass;
        ai.Senses = senses;
        ai.Sensing = sensing;
        ai.Voice = voice;
        ai.Call = kind.Call(SoundPlayer.Library);
        ai.Flight = flight;
        (flight.Body, flight.Agent, flight.Animal) = (rigid, agent, ai);
        sensing.Animal = ai;
        return ai;
    }
}

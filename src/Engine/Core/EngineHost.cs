using System.Runtime.CompilerServices;

namespace Howlwood.Engine;

/// <summary>
/// Runs the frame loop over the loaded scenes. A window host and a headless host differ only in where
/// frame times and input come from; tests step this directly with a fixed frame time.
/// </summary>
public sealed class EngineHost : IDisposable
{
    [ThreadStatic] private static EngineHost s_current;
    private static EngineHost s_global;

    // While one host is alive (the game, a bench) the facades read it from a plain static: a thread-static read
    // is a call into the runtime, and the clock alone is read hundreds of times a frame.
    private static readonly List<EngineHost> AliveHosts = new();
    private static EngineHost s_only;

    /// <summary>The host the engine facades (Time, Input, PlayerPrefs, SceneManager) point at.</summary>
    public static EngineHost Current
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => s_only ?? s_current ?? s_global ?? NoHost();
    }

    private static void SetAlive(EngineHost host, bool alive)
    {
        lock (AliveHosts)
        {
            if (alive) AliveHosts.Add(host);
            else AliveHosts.Remove(host);
            s_only = AliveHosts.Count == 1 ? AliveHosts[0] : null;
        }
    }

    private static EngineHost NoHost() => throw new InvalidOperationException("No engine host is running.");

    private readonly List<GameObject> _objects = new();
    private readonly List<GameObject> _addedObjects = new();
    private readonly List<EngineObject> _toDestroy = new();
    private readonly List<(EngineObject obj, double due)> _delayedDestroy = new();
    private readonly List<IEngineSystem> _systems = new();
    private readonly HashSet<string> _drawFaults = new();
    private double _fixedAccumulator;
    private long _createdObjects, _attachedComponents;

    internal readonly Lifecycle Lifecycle;
    internal readonly CoroutineScheduler Coroutines;
    internal readonly InvokeScheduler Invokes;
    private readonly ComponentIndex _components;

    /// <summary>The run's seed and the random streams split from it.</summary>
    public RandomSource Random { get; }

    /// <summary>Game time, frame time and the time scale.</summary>
    public TimeState Time { get; } = new();
    /// <summary>The frame's keys, buttons and pointer.</summary>
    public InputState Input { get; } = new();
    /// <summary>Where the game's log goes.</summary>
    public LogSink Log { get; }
    /// <summary>Scene building, loading and switching.</summary>
    public SceneLoader Scenes { get; }
    /// <summary>The preference store the game saves into.</summary>
    public IPrefsStore Prefs { get; set; }
    /// <summary>Quitting, links, the frame rate, the window and the cursor.</summary>
    public ApplicationState Application { get; } = new();
    /// <summary>The quality level.</summary>
    public QualityState Quality { get; } = new();
    /// <summary>Immediate-mode labels of the frame.</summary>
    public GuiState Gui { get; } = new();
    /// <summary>Widgets, pointer events and the modal stack.</summary>
    public UiSystem Ui { get; }

    /// <summary>Collects where the frames spend their time; null (the default) collects nothing.</summary>
    public FrameProfile Profile { get; set; }

    /// <summary>
    /// Someone sees the frames (true by default). A headless run clears it, and work that only shows is skipped:
    /// rig poses are not applied. Nothing a rule reads depends on it, so a run plays the same either way.
    /// </summary>
    public bool Watched { get; set; } = true;

    /// <summary>Draws the frame between LateUpdate and the end-of-frame coroutines; null when headless.</summary>
    public Action DrawFrame { get; set; }

    /// <summary>The scene that receives new objects: the one being built, else the active one.</summary>
    public Scene ConstructionScene => Scenes.BuildingScene ?? Scenes.ActiveScene;

    /// <summary>The scene that keeps objects across scene changes.</summary>
    public Scene PersistentScene { get; } = new("DontDestroyOnLoad") { IsLoaded = true };

    /// <summary>A host with its own time, input, scenes and random streams; nothing runs until it is stepped.</summary>
    /// <param name="prefs">The store to save into; an in-memory one when null.</param>
    /// <param name="log">Where the log goes; a default sink when null.</param>
    /// <param name="seed">The run's seed.</param>
    public EngineHost(IPrefsStore prefs = null, LogSink log = null, int seed = RandomSource.DefaultSeed)
    {
        // First, so that whatever the systems read while they are built finds this host.
        SetAlive(this, true);
        HotCode.PrepareInBackground();
        Random = new RandomSource(seed);
        Log = log ?? new LogSink();
        Prefs = prefs ?? new MemoryPrefsStore();
        Lifecycle = new Lifecycle(this);
        Coroutines = new CoroutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        _components = new ComponentIndex(AliveObjects);
        Scenes = new SceneLoader(this);
        Ui = new UiSystem(this);
        AddSystem(Ui);
        AddSystem(new AudioSystem(this));
        AddSystem(new NavigationSystem(this));
        AddSystem(new AnimationSystem(this));
        AddSystem(new PhysicsWorld(this));
        MakeCurrent();
    }

    /// <summary>Points the facades at this host, for this thread and as the process default.</summary>
    public void MakeCurrent()
    {
        s_current = this;
        s_global = this;
    }

    /// <summary>Adds a system (physics, navigation, animation, …) that the frame calls at its points.</summary>
    public void AddSystem(IEngineSystem system)
    {
        _systems.Add(system);
        PhysicsWorld ??= system as PhysicsWorld;
    }

    /// <summary>The first physics world added, kept at hand: every ray and overlap of the game asks for it.</summary>
    internal PhysicsWorld PhysicsWorld { get; private set; }

    /// <summary>The system of type <typeparamref name="T"/>, or null.</summary>
    public T GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var s in _systems) if (s is T t) return t;
        return null;
    }

    /// <summary>Every object alive in the loaded scenes and the persistent scene, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    /// <summary>Runs one frame of <paramref name="dt"/> real seconds.</summary>
    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    public void Step(float dt)
    {
        var t = Time;
        float frame = Math.Min(dt, t.MaximumDeltaTime);
        t.UnscaledFrameDelta = dt;
        t.FrameDelta = frame * t.EffectiveTimeScale;
        t.GameTime += t.FrameDelta;
        t.RealTime += dt;
        t.FrameCount++;

        var profile = Profile;
        profile?.BeginFrame();
        Input.BeginFrame();
        foreach (var s in _systems)
        {
            try { s.AfterInput(); }
            catch (Exception e) { Log.Error($"Exception in input: {e}"); }
            profile?.Mark("input", s.GetType());
        }
        JoinAddedObjects();

        Lifecycle.RunStarts();
        profile?.Mark("Start");
        RunFixedSteps(profile);
        Lifecycle.RunStarts();
        profile?.Mark("Start");
        Lifecycle.Run(Lifecycle.Updaters, BehaviourCallbacks.Update);
        Invokes.Tick();
        Coroutines.Tick(endOfFrame: false);
        profile?.Mark("invokes and coroutines");
        Lifecycle.Run(Lifecycle.LateUpdaters, BehaviourCallbacks.LateUpdate);
        foreach (var s in _systems)
        {
            s.LateFrame(t.FrameDelta, dt);
            profile?.Mark("late frame", s.GetType());
        }

        Gui.BeginFrame();
        Lifecycle.Run(Lifecycle.GuiDrawers, BehaviourCallbacks.OnGUI);
        if (DrawFrame != null) GuardDraw();
        profile?.Mark("draw");
        Coroutines.Tick(endOfFrame: true);

        FlushDestroyed();
        SavePrefs();
        Scenes.EndOfFrame();
        JoinAddedObjects();
        profile?.Mark("end of frame");
    }

    /// <summary>Steps whole frames of <paramref name="dt"/> until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(float seconds, float dt = 1f / 60f)
    {
        int frames = (int)Math.Round(seconds / dt);
        for (int i = 0; i < frames; i++) Step(dt);
    }

    [MethodImpl(HotCode.OptimiseAtFirstCall)]
    private void RunFixedSteps(FrameProfile profile)
    {
        var t = Time;
        _fixedAccumulator += t.FrameDelta;
        while (_fixedAccumulator + 1e-7 >= t.FixedDeltaTime)
        {
            _fixedAccumulator -= t.FixedDeltaTime;
            t.FixedTime += t.FixedDeltaTime;
            t.InFixedStep = true;
            try
            {
                Lifecycle.Run(Lifecycle.FixedUpdaters, BehaviourCallbacks.FixedUpdate);
                        foreach (var s in _systems)
                {
                    s.FixedStep(t.FixedDeltaTime);
                    profile?.Mark("fixed step", s.GetType());
                }
            }
            finally { t.InFixedStep = false; }
        }
    }

    private void SavePrefs()
    {
        try { Prefs.Save(); }
        catch (Exception e) { Log.Error($"Preferences could not be saved: {e.Message}"); }
    }

    internal long NextCreationIndex() => ++_createdObjects;

    internal long NextAttachOrder() => ++_attachedComponents;

    internal void Register(GameObject go)
    {
        var scene = ConstructionScene;
        go.OwnerScene = scene;
        _addedObjects.Add(go);
        _components.Added(go.Transform);
        if (scene != null && scene.IsLoaded) go.RefreshActivation();
    }

    private void JoinAddedObjects()
    {
        if (_addedObjects.Count == 0) return;
        foreach (var go in _addedObjects)
            if (!go.IsDestroyed) _objects.Add(go);
        _addedObjects.Clear();
    }

    /// <summary>A component joined its object: it becomes findable, then wakes if the object is active.</summary>
    internal void OnComponentAttached(Component c)
    {
        _components.Added(c);
        Lifecycle.OnComponentAdded(c);
    }

    internal void NotifySystemsAdded(Component c)
    {
        foreach (var s in _systems) s.ComponentAdded(c);
    }

    internal void NotifySystemsActivation(GameObject go, bool active)
    {
        foreach (var s in _systems) s.ActivationChanged(go, active);
    }

    internal void NotifySceneChanged(Scene scene)
    {
        foreach (var s in _systems) s.SceneChanged(scene);
    }

    /// <summary>Destroys <paramref name="obj"/> at the end of the frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(EngineObject obj, float delay)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (delay > 0f) _delayedDestroy.Add((obj, Time.GameTime + delay));
        else if (!_toDestroy.Contains(obj)) _toDestroy.Add(obj);
        if (delay > 0f || obj.PendingDestroy) return;
        obj.PendingDestroy = true;
        foreach (var s in _systems) s.DestroyRequested(obj);
    }

    /// <summary>Destroys at once, outside the frame: used when a scene is torn down.</summary>
    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        foreach (var child in go.Transform.ChildList.ToArray()) DestroyNow(child.GameObject);
        foreach (var c in go.Components.ToArray()) DestroyComponent(c);
        go.IsDestroyed = true;
        go.ForceInactive();
        Coroutines.StopAllOn(go);
        go.Transform.DetachFromParent();
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b) Lifecycle.Teardown(b);
        foreach (var s in _systems) s.ComponentRemoved(c);
        c.IsDestroyed = true;
    }

    private void FlushDestroyed()
    {
        double now = Time.GameTime + 1e-6;
        for (int i = _delayedDestroy.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroy[i].due > now) continue;
            if (!_toDestroy.Contains(_delayedDestroy[i].obj)) _toDestroy.Add(_delayedDestroy[i].obj);
            _delayedDestroy.RemoveAt(i);
        }
        if (_toDestroy.Count == 0) return;
        var batch = _toDestroy.ToArray();
        _toDestroy.Clear();
        foreach (var obj in batch)
        {
            switch (obj)
            {
                case GameObject go: DestroyNow(go); break;
                case Transform: Log.Error("A transform cannot be destroyed; destroy its game object."); break;
                case Component c:
                    DestroyComponent(c);
                    c.GameObject.DetachComponent(c);
                    break;
            }
        }
        PurgeDestroyed();
    }

    internal void PurgeDestroyed()
    {
        _objects.RemoveAll(o => o.IsDestroyed);
        _addedObjects.RemoveAll(o => o.IsDestroyed);
        _delayedDestroy.RemoveAll(d => d.obj.IsDestroyed);
        Lifecycle.RemoveDestroyed();
        _components.RemoveDestroyed();
    }

    /// <summary>Moves the root of <paramref name="obj"/> into the persistent scene.</summary>
    public void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj is Component c ? c.GameObject : obj as GameObject;
        if (go == null) return;
        var root = go.Transform.Root.GameObject;
        root.OwnerScene = PersistentScene;
    }

    /// <summary>Objects of the scene that are alive, including ones made this frame.</summary>
    internal IEnumerable<GameObject> AliveObjects()
    {
        foreach (var o in _objects) if (!o.IsDestroyed) yield return o;
        foreach (var o in _addedObjects) if (!o.IsDestroyed) yield return o;
    }

    internal GameObject Find(string name)
    {
        if (name.Contains('/'))
        {
            var parts = name.TrimStart('/').Split('/', 2);
            foreach (var o in AliveObjects())
                if (o.ActiveInHierarchy && o.Transform.Parent == null && o.Name == parts[0])
                {
                    var t = o.Transform.Find(parts[1]);
                    if (t != null && t.GameObject.ActiveInHierarchy) return t.GameObject;
                }
            return null;
        }
        foreach (var o in AliveObjects())
            if (o.ActiveInHierarchy && o.Name == name) return o;
        return null;
    }

    internal GameObject FindWithTag(string tag)
    {
        foreach (var o in AliveObjects())
            if (o.ActiveInHierarchy && o.Tag == tag) return o;
        return null;
    }

    internal GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var o in AliveObjects())
            if (o.ActiveInHierarchy && o.Tag == tag) list.Add(o);
        return list.ToArray();
    }

    internal T FindObjectOfType<T>() where T : Component
    {
        foreach (var c in _components.Of(typeof(T)))
            if (IsFindable(c)) return (T)c;
        return null;
    }

    internal T[] FindObjectsOfType<T>() where T : Component
    {
        var list = new List<T>();
        FindObjectsOfType(list);
        return list.ToArray();
    }

    internal void FindObjectsOfType<T>(List<T> into) where T : Component
    {
        into.Clear();
        foreach (var c in _components.Of(typeof(T)))
            if (IsFindable(c)) into.Add((T)c);
    }

    private static bool IsFindable(Component c) => !c.IsDestroyed && !c.GameObject.IsDestroyed && c.GameObject.ActiveInHierarchy;

    /// <summary>Runs a callback of a behaviour; an exception is logged with the object's name and the frame goes on.</summary>
    internal void Guard(Behaviour owner, string callback, Action action)
    {
        try { action(); }
        catch (Exception e) { Log.Exception(e, owner, callback); }
    }

    internal bool Guard(Behaviour owner, string callback, Func<bool> condition)
    {
        try { return condition(); }
        catch (Exception e) { Log.Exception(e, owner, callback); return false; }
    }

    // A fault in drawing recurs every frame: each kind (type and place) is logged once, not sixty times a second.
    private void GuardDraw()
    {
        try { DrawFrame(); }
        catch (Exception e)
        {
            if (_drawFaults.Add(e.GetType().FullName + e.StackTrace))
                Log.Error($"Exception in draw (further ones of this kind are not logged): {e}");
        }
    }

    private void Guard(string what, Action action)
    {
        try { action(); }
        catch (Exception e) { Log.Error($"Exception in {what}: {e}"); }
    }

    /// <summary>Marks every object destroyed (so class-wide references read as gone), then closes the store and the log.</summary>
    public void Dispose()
    {
        // Class-wide references that outlive a host (a surviving sound player) must read as gone, including
        // objects built since the last frame, which have not joined the object list yet.
        foreach (var go in AliveObjects().ToArray())
        {
            go.IsDestroyed = true;
            foreach (var c in go.AllComponents) c.IsDestroyed = true;
        }
        try { Prefs?.Dispose(); }
        catch (Exception e) { Log.Error($"Preferences could not be closed: {e.Message}"); }
        Log.Dispose();
        if (s_current == this) s_current = null;
        if (s_global == this) s_global = null;
        SetAlive(this, false);
    }
}

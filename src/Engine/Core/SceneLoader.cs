using System.Collections;

namespace Howlwood.Engine;

/// <summary>A background scene load: its progress runs from 0 to 0.9 while building and reaches 1 when the scene is shown.</summary>
public sealed class AsyncOperation
{
    internal IEnumerator Steps;
    internal Scene Staging;
    internal string SceneName;

    /// <summary>How far the load has come: 0 to 0.9 while building, 1 when shown.</summary>
    public float Progress { get; internal set; }
    /// <summary>Whether the new scene is shown.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>When false the built scene waits, at progress 0.9, until this is set.</summary>
    public bool AllowSceneActivation { get; set; } = true;
}

/// <summary>
/// The registry of scene builders and the loads in flight. A load takes effect at the end of the frame,
/// so the statements after the request still run.
/// </summary>
public sealed class SceneLoader(EngineHost host)
{
    private readonly Dictionary<string, Func<IEnumerable>> _builders = new();
    private string _pendingName;
    private AsyncOperation _async;

    /// <summary>The scene being played.</summary>
    public Scene ActiveScene { get; private set; }

    internal Scene BuildingScene { get; private set; }

    /// <summary>The names that have a builder.</summary>
    public IEnumerable<string> Names => _builders.Keys;

    /// <summary>Registers a builder that makes the whole scene in one call.</summary>
    public void Register(string name, Action build) => _builders[name] = () => Once(build);

    /// <summary>Registers a builder that yields between chunks of work, so a background load spreads over frames.</summary>
    public void RegisterStaged(string name, Func<IEnumerable> build) => _builders[name] = build;

    /// <summary>Whether a scene called <paramref name="name"/> can be built.</summary>
    public bool Exists(string name) => name != null && _builders.ContainsKey(name);

    private static IEnumerable Once(Action build)
    {
        build();
        yield break;
    }

    /// <summary>Replaces the active scene with <paramref name="name"/> at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!Exists(name))
        {
            host.Log.Error($"Scene '{name}' couldn't be loaded because it is not in the build.");
            return;
        }
        _pendingName = name;
    }

    /// <summary>Builds <paramref name="name"/> over the following frames while this scene runs on, then replaces it.</summary>
    public AsyncOperation LoadSceneAsync(string name)
    {
        if (!Exists(name))
        {
            host.Log.Error($"Scene '{name}' couldn't be loaded because it is not in the build.");
            return null;
        }
        _async = new AsyncOperation { SceneName = name };
        return _async;
    }

    /// <summary>Builds and shows a scene at once, outside the frame: how a host starts its first scene.</summary>
    public void LoadNow(string name)
    {
        if (!Exists(name)) { host.Log.Error($"Scene '{name}' couldn't be loaded because it is not in the build."); return; }
        var staging = new Scene(name);
        Build(staging, _builders[name]().GetEnumerator(), all: true);
        Activate(staging);
    }

    internal void EndOfFrame()
    {
        if (_pendingName != null)
        {
            string name = _pendingName;
            _pendingName = null;
            _async = null;
            LoadNow(name);
            return;
        }
        if (_async == null) return;
        var op = _async;
        if (op.Staging == null)
        {
            op.Staging = new Scene(op.SceneName);
            op.Steps = _builders[op.SceneName]().GetEnumerator();
        }
        if (op.Steps != null && Build(op.Staging, op.Steps, all: false))
        {
            op.Steps = null;
            op.Progress = 0.9f;
        }
        if (op.Steps == null && op.AllowSceneActivation)
        {
            _async = null;
            Activate(op.Staging);
            op.Progress = 1f;
            op.IsDone = true;
        }
    }

    /// <summary>Runs one chunk (or all) of a builder into the staging scene; true when it has finished.</summary>
    private bool Build(Scene staging, IEnumerator steps, bool all)
    {
        BuildingScene = staging;
        try
        {
            do
            {
                bool more;
                try { more = steps.MoveNext(); }
                catch (Exception e)
                {
                    host.Log.Error($"Scene '{staging.Name}' failed to build: {e}");
                    return true;
                }
                if (!more) return true;
                if (_async != null && steps.Current is float f) _async.Progress = Math.Clamp(f, 0f, 1f) * 0.9f;
            } while (all);
            return false;
        }
        finally { BuildingScene = null; }
    }

    private void Activate(Scene next)
    {
        var old = ActiveScene;
        if (old != null)
        {
            foreach (var go in host.AliveObjects().ToArray())
                if (go.Transform.Parent == null && go.OwnerScene == old) host.DestroyNow(go);
            old.IsLoaded = false;
            host.PurgeDestroyed();
        }
        ActiveScene = next;
        next.IsLoaded = true;
        foreach (var go in host.AliveObjects().ToArray())
            if (go.Transform.Parent == null && go.OwnerScene == next) go.RefreshActivation();
        host.NotifySceneChanged(next);
    }
}

/// <summary>Loads scenes of the running host by name.</summary>
public static class SceneManager
{
    /// <summary>Replaces the scene with <paramref name="name"/> after the current step; an unknown name is logged and ignored.</summary>
    public static void LoadScene(string name) => EngineHost.Current.Scenes.LoadScene(name);

    /// <summary>Builds <paramref name="name"/> over the next frames while the old scene runs on, then shows it.</summary>
    public static AsyncOperation LoadSceneAsync(string name) => EngineHost.Current.Scenes.LoadSceneAsync(name);

    /// <summary>The scene being played.</summary>
    public static Scene GetActiveScene() => EngineHost.Current.Scenes.ActiveScene;
}

namespace Howlwood.Engine;

/// <summary>
/// A service that the host steps with the frame (physics, UI pointer, audio, animation).
/// Every member has an empty default, so a system overrides only the points it needs.
/// </summary>
public interface IEngineSystem
{
    /// <summary>A component was added to an object, in any scene.</summary>
    void ComponentAdded(Component component) { }

    /// <summary>A component is being destroyed (at the end of the frame).</summary>
    void ComponentRemoved(Component component) { }

    /// <summary>An object became active or inactive in the hierarchy.</summary>
    void ActivationChanged(GameObject gameObject, bool active) { }

    /// <summary>An object's destruction was asked for: from now on it takes part in nothing, though it goes at the end of the frame.</summary>
    void DestroyRequested(EngineObject obj) { }

    /// <summary>Right after the frame's input was read.</summary>
    void AfterInput() { }

    /// <summary>After the behaviours' FixedUpdate of one fixed step.</summary>
    void FixedStep(float dt) { }

    /// <summary>After LateUpdate, before drawing; <paramref name="dt"/> is the scaled frame time.</summary>
    void LateFrame(float dt, float unscaledDt) { }

    /// <summary>The active scene was replaced.</summary>
    void SceneChanged(Scene scene) { }
}

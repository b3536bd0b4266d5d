namespace Howlwood.Game;

/// <summary>Shows and hides scene objects that a scene may leave unset: a missing object is skipped.</summary>
public static class SceneObject
{
    public static void Show(GameObject go, bool on)
    {
        if (go != null) go.SetActive(on);
    }
}

using Howlwood.Game;

namespace Howlwood.World.Services;

/// <summary>
/// The round map in the corner: the ground picture made once, the wolf's arrow turning with its heading, and
/// an icon over every marker that is enabled, switched active and on an active object. Icons come from a pool
/// that only grows, so a steady frame makes nothing new.
/// </summary>
public sealed class Minimap : Behaviour
{
    private const float IconSize = 13f;
    private const float WolfSize = 18f;
    private const float RefreshMarkersEvery = 1f;

    /// <summary>The world's ground the map shows: its corner and its size.</summary>
    public Vector3 WorldOrigin;
    public Vector2 WorldSize = Vector2.One;

    /// <summary>The wolf; found by its tag "Player" when not set.</summary>
    public Transform Wolf;

    public RectTransform Area;
    public Image WolfIcon;

    private readonly List<Image> _icons = new();
    private readonly List<MinimapMarker> _markers = new();
    private float _nextRefresh;

    /// <summary>Icons shown in the last frame, for tests and scripts.</summary>
    public int ShownMarkers { get; private set; }

    /// <summary>Builds the map in <paramref name="parent"/> over <paramref name="field"/>.</summary>
    public static Minimap Build(RectTransform parent, HeightField field)
    {
        var go = new GameObject("Minimap", parent.Transform);
        var rt = go.AddComponent<RectTransform>().Stretch();
        var ground = go.AddComponent<Image>();
        ground.Sprite = MinimapPicture.Build(field);
        ground.RaycastTarget = false;
        ground.Shadow = true;
        var map = go.AddComponent<Minimap>();
        map.Area = rt;
        map.WorldOrigin = field.Origin;
        map.WorldSize = new Vector2(field.SizeX, field.SizeZ);
        map.WolfIcon = Icon(go.Transform, "Wolf", WolfSize);
        map.WolfIcon.Sprite = MinimapIcons.Wolf(0);
        return map;
    }

    private static Image Icon(Transform parent, string name, float size)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(size, size), Vector2.Zero, new Vector2(0.5f, 0.5f));
        var image = rt.GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }

    protected override void LateUpdate()
    {
        // The map is only ever looked at.
        if (!EngineHost.Current.Watched) return;
        if (Time.UnscaledTime >= _nextRefresh)
        {
            _nextRefresh = Time.UnscaledTime + RefreshMarkersEvery;
            FindObjectsOfType(_markers);
            if (Wolf == null) Wolf = GameObject.FindWithTag("Player")?.Transform;
        }
        var box = Area.WorldRect.Size;
        int shown = 0;
        foreach (var marker in _markers)
        {
            if (marker == null || !marker.Enabled || !marker.IsActive || !marker.GameObject.ActiveInHierarchy) continue;
            if (shown == _icons.Count)
            {
                _icons.Add(Icon(Transform, "Marker", IconSize));
                WolfIcon.Transform.SetAsLastSibling();
            }
            var icon = _icons[shown++];
            icon.GameObject.SetActive(true);
            icon.Sprite = MinimapIcons.For(marker.GameObject);
            icon.RectTransform.AnchoredPosition = MapPoint(marker.Transform.Position, box);
        }
        for (int i = shown; i < _icons.Count; i++) _icons[i].GameObject.SetActive(false);
        ShownMarkers = shown;

        WolfIcon.GameObject.SetActive(Wolf != null && Wolf.GameObject.ActiveInHierarchy);
        if (Wolf == null) return;
        WolfIcon.RectTransform.AnchoredPosition = MapPoint(Wolf.Position, box);
        WolfIcon.Sprite = MinimapIcons.Wolf(MathX.YawOf(Wolf.Forward));
    }

    /// <summary>Where a world point falls on the map, in canvas units from the map's top-left corner; north (+Z) is up and the camera's right is right.</summary>
    public Vector2 MapPoint(Vector3 world, Vector2 box)
    {
        // The engine's right is −X, so the map mirrors X to match what the camera shows.
        float u = Math.Clamp(1f - (world.X - WorldOrigin.X) / WorldSize.X, 0f, 1f);
        float v = Math.Clamp(1f - (world.Z - WorldOrigin.Z) / WorldSize.Y, 0f, 1f);
        return new Vector2(u * box.X, v * box.Y);
    }
}

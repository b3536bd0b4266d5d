namespace Howlwood.Game;

/// <summary>Dresses the player wolf in the coat of the wolf chosen in the shop ("SelectedDragon" 0..3).</summary>
public class ChangePlayerMaterial : Behaviour
{
    /// <summary>The player wolf's body: its renderer carries the coat, and so does every part of it that shares that coat.</summary>
    public GameObject eagle_;

    public Material[] newMaterials = new Material[4];

    protected override void Start()
    {
        int selected = PlayerPrefs.GetInt(SaveKeys.SelectedDragon, 0);
        if (selected < 0 || selected > 3 || eagle_ == null) return;
        if (newMaterials == null || selected >= newMaterials.Length || newMaterials[selected] == null) return;
        var body = eagle_.GetComponent<MeshRenderer>() ?? eagle_.GetComponentInChildren<MeshRenderer>(true);
        if (body == null) return;
        // A wolf built of parts wears its coat on several renderers; eyes and claws keep their own materials.
        var coat = body.Material;
        foreach (var part in eagle_.GetComponentsInChildren<MeshRenderer>(true))
            if (part == body || (coat != null && part.Material == coat)) part.Material = newMaterials[selected];
    }
}

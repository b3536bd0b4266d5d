using System.Collections;

namespace Howlwood.Game;

/// <summary>
/// Turns the one gameplay scene into the selected story level: places the wolf, activates the level's objects,
/// friend wolves and minimap markers, and plays the opening cutscene of levels 3, 5, 7 and 9.
/// Free mode keeps the scene as it was built.
/// </summary>
public class LevelManager : Behaviour
{
    private const string MainMenuScene = "MainMenu";

    /// <summary>One container of level objects per level, index = level − 1.</summary>
    public GameObject[] LevelList = [];

    /// <summary>One start point per level, index = level − 1; only its position and rotation count.</summary>
    public GameObject[] playerPos = [];

    /// <summary>The four friend wolves of the pack.</summary>
    public GameObject[] totalWolfFriends = [];

    public int curLevel;
    public GameObject player_;

    /// <summary>The five cutscene containers, by cutscene slot (levels 1, 3, 5, 7, 9).</summary>
    public GameObject[] cutScenes_PArent = [];

    /// <summary>The five objects carrying a <see cref="CutscenePlayer"/>, by cutscene slot.</summary>
    public GameObject[] cutScenes_ = [];

    public LevelHandler_ lvlHandler;

    protected override void Awake()
    {
        curLevel = LevelController.SelectedLevel - 1;
        FindLevelHandler();
        if (!StoryLevel.IsFreeMode) StartCoroutine(OpeningSequence());
    }

    // Objects wake in the order the scene made them, so the rules component may not be awake yet here;
    // the opening sequence asks again before it needs it.
    private void FindLevelHandler()
    {
        if (lvlHandler == null) lvlHandler = FindObjectOfType<LevelHandler_>();
    }

    protected override void Start()
    {
        if (StoryLevel.IsFreeMode) return;
        int level = LevelController.SelectedLevel;
        // No story level by that number: back to the menu rather than past the ends of the level lists.
        if (!StoryLevel.Exists(level))
        {
            SceneManager.LoadScene(MainMenuScene);
            return;
        }
        var row = StoryLevel.For(level);
        PlaceLevel();
        // After the container wakes: its animals are found only once they are active.
        if (row.MarksAnimals) ShowAnimalsOnMinimap();
        SetFriends(row.Friends);
    }

    private static void ShowAnimalsOnMinimap()
    {
        foreach (var animal in GameObject.FindGameObjectsWithTag("Respawn"))
        {
            var marker = animal.GetComponent<MinimapMarker>();
            if (marker == null) continue;
            marker.Enabled = true;
            marker.IsActive = true;
        }
    }

    private void PlaceLevel()
    {
        var start = At(playerPos, curLevel);
        if (player_ != null && start != null)
        {
            player_.Transform.Position = start.Transform.Position;
            player_.Transform.Rotation = start.Transform.Rotation;
        }
        At(LevelList, curLevel)?.SetActive(true);
    }

    private void SetFriends(int? friends)
    {
        if (friends is not { } count) return;
        for (int i = 0; i < totalWolfFriends.Length; i++)
        {
            // Level 9 sends the wolf alone: every friend goes, whatever the scene had.
            if (i < count) At(totalWolfFriends, i)?.SetActive(true);
            else if (count == 0) At(totalWolfFriends, i)?.SetActive(false);
        }
    }

    private IEnumerator OpeningSequence()
    {
        yield return new WaitForSeconds(1f);
        if (StoryLevel.For(LevelController.SelectedLevel) is not { CutsceneSlot: { } slot, OpeningWait: { } wait }) yield break;
        FindLevelHandler();
        if (lvlHandler != null) lvlHandler.DisablePlayer_Controlls();
        At(cutScenes_PArent, slot)?.SetActive(true);
        yield return new WaitForSeconds(wait);
        var cutscene = At(cutScenes_, slot);
        var player = cutscene != null ? cutscene.GetComponent<CutscenePlayer>() : null;
        if (player != null) player.Play();
    }

    // A missing entry makes the step that needs it do nothing.
    private static GameObject At(GameObject[] list, int index)
    {
        var go = list != null && index >= 0 && index < list.Length ? list[index] : null;
        return go != null ? go : null;
    }
}

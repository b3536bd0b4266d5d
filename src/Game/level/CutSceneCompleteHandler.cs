using System.Collections;

namespace Howlwood.Game;

/// <summary>
/// Ends every cutscene the same way: the cutscene goes, the level's hostile animals appear standing still,
/// the player is told to save a friend wolf and gets the controls back. The cutscene player calls one hook per cutscene.
/// </summary>
public class CutSceneCompleteHandler : Behaviour
{
    private const string SaveFriendObjective = "Ohh! Your Friend OF Wolf Pack In Dangersous!   Go And Save Him!";

    public Pause pause;
    public LevelManager lvlManager;
    public LevelHandler_ lvlHandler;

    protected override void Start()
    {
        pause = FindObjectOfType<Pause>();
        lvlManager = FindObjectOfType<LevelManager>();
        lvlHandler = FindObjectOfType<LevelHandler_>();
    }

    public void ForLvl_1_CutScene_Comp() => StartCoroutine(Ending(0, h => h.enbleEnemies_For_1));

    public void ForLvl_3_CutScene_Comp() => StartCoroutine(Ending(1, h => h.enbleEnemies_Parent_For_3));

    public void ForLvl_5_CutScene_Comp() => StartCoroutine(Ending(2, h => h.enbleEnemies_Parent_For_5));

    public void ForLvl_7_CutScene_Comp() => StartCoroutine(Ending(3, h => h.enbleEnemies_Parent_For_7));

    public void ForLvl_9_CutScene_Comp() => StartCoroutine(Ending(4, h => h.enbleEnemies_Parent_For_9));

    private IEnumerator Ending(int slot, Func<LevelHandler_, GameObject> enemies)
    {
        yield return new WaitForSeconds(3f);
        var containers = lvlManager != null ? lvlManager.cutScenes_PArent : null;
        if (containers != null && slot < containers.Length && containers[slot] != null) containers[slot].SetActive(false);
        var group = lvlHandler != null ? enemies(lvlHandler) : null;
        SceneObject.Show(group, true);
        yield return new WaitForSeconds(0.5f);
        if (lvlHandler != null) lvlHandler.DisableAllAnimalsScript();
        yield return new WaitForSeconds(1f);
        if (pause != null)
        {
            pause.MyObjective();
            pause.ObjectiveText(SaveFriendObjective);
        }
        // Game time stands still while the objective shows, so this second starts when the player closes it.
        yield return new WaitForSeconds(1f);
        if (lvlHandler != null) lvlHandler.EnablePlayer_Controlls();
    }
}

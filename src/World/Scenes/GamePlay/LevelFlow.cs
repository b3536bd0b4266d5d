using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// What the level flow acts on: the parts of a gameplay scene that the level manager, the level rules and the
/// cutscene endings are wired to. The rescue groups and the cutscenes are by cutscene slot.
/// </summary>
public sealed class LevelFlowParts
{
    public GameObject[] Levels, Starts, Friends;
    public GameObject Wolf, Controls, Water, Home;
    public Behaviour Movement;
    public GameObject LevelOneFriend;
    public Behaviour LevelOneFriendController;
    public GameObject[] GroupContainers;
    public GameObject[][] GroupAnimals;
    public GameObject[] CutsceneContainers;
    public CutscenePlayer[] Cutscenes;
}

/// <summary>Wires the level flow of a gameplay scene to its parts, the same way in the game and in its tests.</summary>
public static class LevelFlow
{
    public static void Wire(LevelManager manager, LevelHandler_ rules, CutSceneCompleteHandler endings, LevelFlowParts parts)
    {
        manager.LevelList = parts.Levels;
        manager.playerPos = parts.Starts;
        manager.player_ = parts.Wolf;
        manager.totalWolfFriends = parts.Friends;
        manager.cutScenes_PArent = parts.CutsceneContainers;
        manager.cutScenes_ = [.. parts.Cutscenes.Select(c => c.GameObject)];

        rules.player_ = parts.Wolf;
        rules.PlayerMovement = parts.Movement;
        rules.playerControlls = parts.Controls;
        rules.waterObj = parts.Water;
        rules.enableCompletePoint_home_For_1 = parts.Home;
        (rules.frined_1, rules.FriendController) = (parts.LevelOneFriend, parts.LevelOneFriendController);
        (rules.enbleEnemies_For_1, rules.totalEnemiesToEnable_1) = Group(parts, 0);
        (rules.enbleEnemies_Parent_For_3, rules.totalEnemiesToEnable_In_3) = Group(parts, 1);
        (rules.enbleEnemies_Parent_For_5, rules.totalEnemiesToEnable_In_5) = Group(parts, 2);
        (rules.enbleEnemies_Parent_For_7, rules.totalEnemiesToEnable_In_7) = Group(parts, 3);
        (rules.enbleEnemies_Parent_For_9, rules.totalEnemiesToEnable_In_9) = Group(parts, 4);

        // Each slot's cutscene ends in its own hook.
        Action[] hooks = [endings.ForLvl_1_CutScene_Comp, endings.ForLvl_3_CutScene_Comp, endings.ForLvl_5_CutScene_Comp,
            endings.ForLvl_7_CutScene_Comp, endings.ForLvl_9_CutScene_Comp];
        for (int slot = 0; slot < parts.Cutscenes.Length; slot++) parts.Cutscenes[slot].onFinished = hooks[slot];
    }

    private static (GameObject, GameObject[]) Group(LevelFlowParts parts, int slot)
        => (parts.GroupContainers[slot], parts.GroupAnimals[slot]);
}

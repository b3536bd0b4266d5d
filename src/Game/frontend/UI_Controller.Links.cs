namespace Howlwood.Game;

// Links from the menu to the publisher's other games.
public partial class UI_Controller
{
    public void Game_1_Link() => Application.OpenURL(StoreLinks.Instance.OtherGame1Link);

    public void Game_2_Link() => Application.OpenURL(StoreLinks.Instance.OtherGame2Link);

    public void Game_3_Link() => Application.OpenURL(StoreLinks.Instance.OtherGame3Link);

    /// <summary>A more-apps page was never chosen; the press is only logged.</summary>
    public void moreAppsButtonAction() => Debug.Log("MoreApps");

    public void GoTorateUS()
    {
    }
}

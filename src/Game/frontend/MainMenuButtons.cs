namespace Howlwood.Game;

/// <summary>The main menu's link buttons. Only the rate link leads anywhere yet; the others are placeholders.</summary>
public class MainMenuButtons : Behaviour
{
    public void RateUsButtonClick() => Application.OpenURL(StoreLinks.Instance.RateLink);

    public void MoreAppsButtonClick()
    {
    }

    public void MoreAppsCBButtonClick()
    {
    }

    public void FBButtonClick()
    {
    }

    public void TwitterButtonClick()
    {
    }

    public void GPlusButtonClick()
    {
    }
}

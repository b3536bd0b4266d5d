namespace Howlwood.Game;

/// <summary>The rewarded-video dialogue's buttons: they only open and close the dialogue.</summary>
public class RewardedVideoDialogueController : Behaviour
{
    public void WatchRewardedVideoButtonOnClick() => GameObject.SetActive(true);

    public void CancelRewardedVideoButtonOnClick() => GameObject.SetActive(false);
}

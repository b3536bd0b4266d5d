/*
 * Exercises two small advert components: a bridge that logs its calls and passes them to callbacks
 * held by a shared manager, and a dialogue that switches its own game object on and off. The
 * manager and the publisher id are static, so the bridge test clears them before use.
 */
namespace Howlwood.Game.Tests;

public class AdvertBridgeTests
{
    [Fact]
    public void The_windows_phone_bridge_logs_its_calls_and_forwards_only_to_callbacks_that_are_set()
    {
        using var w = TestScene.Showing(() => new GameObject("AdMob").AddComponent<AdMobWP8>());
        AdManagerWP8.Instance = null;
        AdMobWP8.pubID = null;
        var bridge = EngineObject.FindObjectOfType<AdMobWP8>();

        // With no manager and no callbacks set, the calls must still log and must not throw.
        bridge.showAdMobInterstitial();
        bridge.hideBanner();
        Assert.Equal(1, w.Logged("Id = "));
        Assert.Equal(1, w.Logged("Hide banner called "));
        Assert.Equal(0, w.Logged(" event delegate condition = true"));

        var heard = new List<string>();
        // Instance was cleared above, so the first read has to create the manager, and the next
        // must return the same one, or callbacks set on it would be lost.
        var manager = AdManagerWP8.sharedManager;
        Assert.Same(manager, AdManagerWP8.sharedManager);
        manager.setShowInterstitialInitDelegate(id => heard.Add("interstitial " + id));
        manager.setBannerHideEventDelegate(() => heard.Add("hide"));
        manager.setBannerShowEventDelegate(() => heard.Add("show"));
        AdMobWP8.pubID = "pub-1";

        bridge.showAdMobInterstitial();
        bridge.hideBanner();
        bridge.showBanner();
        Assert.Equal(["interstitial pub-1", "hide", "show"], heard);
        Assert.Equal(1, w.Logged("Id = pub-1"));
        Assert.Equal(1, w.Logged(" event delegate condition = true"));
        Assert.Equal(1, w.Logged("Invoke event delegate"));
        Assert.Equal(1, w.Logged("Show banner called "));
        AdMobWP8.pubID = null;
    }

    [Fact]
    public void The_rewarded_video_dialogue_only_opens_and_closes_itself()
    {
        using var w = TestScene.Showing(() => new GameObject("RewardedVideoDialogue").AddComponent<RewardedVideoDialogueController>());
        var dialogue = EngineObject.FindObjectOfType<RewardedVideoDialogueController>();

        dialogue.CancelRewardedVideoButtonOnClick();
        w.Step();
        Assert.False(dialogue.GameObject.ActiveSelf);
        // Called while the object is inactive: the method itself switches the dialogue back on.
        dialogue.WatchRewardedVideoButtonOnClick();
        w.Step();
        Assert.True(dialogue.GameObject.ActiveSelf);
    }
}

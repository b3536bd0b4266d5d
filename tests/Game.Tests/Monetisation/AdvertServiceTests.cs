/*
 * Drives the advert service through its public calls and observes it in two ways: adverts on
 * screen are counted as named scene objects, and rewarded-video events as log lines. Loading takes
 * time, so tests run one second when they want a loaded advert and a single frame when they want
 * one still loading. The service is a static that outlives scenes, and the later tests check which
 * instance survives a scene change or a new run.
 */
using Howlwood.World.Services;

namespace Howlwood.Game.Tests;

public class AdvertServiceTests
{
    /// <summary>
    /// Exact log texts written by the service. Changing its wording breaks the counts below,
    /// including those that expect zero.
    /// </summary>
    private const string Loaded = "HandleRewardedAdLoaded event received";
    private const string Opening = "HandleRewardedAdOpening event received";
    private const string Earned = "Ad Completed Successfully";
    private const string Closed = "HandleRewardedAdClosed event received";

    /// <summary>
    /// The configure step runs inside the scene's build, straight after creation, so it can swap
    /// the unit ids before the first advert is due.
    /// </summary>
    private static GameWorld WithService(Action<GoogleAllAds> configure = null)
        => TestScene.Showing(() =>
        {
            var service = AdvertService.Create();
            configure?.Invoke(service);
        });

    private static int Cards(string name) => Object(name).Length;

    /// <summary>
    /// Filters out inactive and destroyed objects, so a closed card stops counting even if the host
    /// still lists it.
    /// </summary>
    private static GameObject[] Object(string name)
        => EngineHost.Current.Objects.Where(o => o.Name == name && o.ActiveInHierarchy && !o.Destroyed).ToArray();

    [Fact]
    public void Interstitials_alternate_show_and_request_so_pausing_twice_shows_one_advert()
    {
        using var w = WithService();
        w.RunFor(1f);
        var ads = GoogleAllAds.Instance;
        Assert.True(ads.interstitial.IsLoaded());

        ads.InterstitialAdPlz();
        w.Step();
        Assert.Equal(1, Cards("Interstitial"));
        Assert.False(ads.interstitial.IsLoaded());

        var shown = ads.interstitial;
        // Nothing is loaded now, so this call only makes a new request: the interstitial object
        // changes and the card count stays at one.
        ads.InterstitialAdPlz();
        w.Step();
        Assert.NotSame(shown, ads.interstitial);
        Assert.Equal(1, Cards("Interstitial"));

        // The card can be closed only once its countdown has run out.
        Assert.False(Controls.Click("Close"));
        w.RunFor(3.1f);
        w.Click("Close");
        w.Step();
        Assert.Equal(0, Cards("Interstitial"));

        // The advert requested by the second call has loaded by now, so the third call shows it.
        w.RunFor(1f);
        ads.InterstitialAdPlz();
        w.Step();
        Assert.Equal(1, Cards("Interstitial"));
    }

    [Fact]
    public void Asking_while_the_interstitial_still_loads_abandons_it_for_a_new_request()
    {
        using var w = WithService();
        // A single frame is too short for the first request to finish.
        w.Step();
        var first = GoogleAllAds.Instance.interstitial;
        Assert.False(first.IsLoaded());

        GoogleAllAds.Instance.InterstitialAdPlz();
        Assert.NotSame(first, GoogleAllAds.Instance.interstitial);
        // The replacement has time to load but is not shown, because the call that requested it
        // does not show it later.
        w.RunFor(1f);
        Assert.Equal(0, Cards("Interstitial"));
    }

    [Fact]
    public void A_rewarded_video_reports_each_event_on_a_later_frame_and_pays_nothing()
    {
        using var w = WithService();
        w.Step();
        Assert.Equal(0, w.Logged(Loaded));
        w.RunFor(1f);
        Assert.Equal(1, w.Logged(Loaded));

        GoogleAllAds.Instance.ShowRewardedAdPlz();
        // Events are reported on a later frame, not inside the call, so the log is still empty
        // here.
        Assert.Equal(0, w.Logged(Opening));
        w.Step();
        Assert.Equal(1, w.Logged(Opening));
        Assert.Equal(1, Cards("RewardedVideo"));

        // The reward falls between 4 and 5.5 seconds of viewing, and the two checks bracket it.
        w.RunFor(4f);
        Assert.Equal(0, w.Logged(Earned));
        w.RunFor(1.5f);
        Assert.Equal(1, w.Logged(Earned));

        w.Click("Close");
        Assert.Equal(0, w.Logged(Closed));
        w.Step(2);
        Assert.Equal(1, w.Logged(Closed));
        Assert.Equal(0, Cards("RewardedVideo"));
        // Earning is only logged: neither balance key may even have been created.
        Assert.False(PlayerPrefs.HasKey("TotalStars"));
        Assert.False(PlayerPrefs.HasKey("TotalEarnedCoins"));
    }

    [Fact]
    public void Closing_a_rewarded_video_early_closes_it_without_the_reward()
    {
        using var w = WithService();
        w.RunFor(1f);
        GoogleAllAds.Instance.ShowRewardedAdPlz();
        w.RunFor(2f);
        w.Click("Close");
        // Two seconds watched plus these five go well past the moment of the reward, which shows
        // that closing cancelled it rather than came before it.
        w.RunFor(5f);
        Assert.Equal(1, w.Logged(Closed));
        Assert.Equal(0, w.Logged(Earned));
    }

    [Fact]
    public void Asking_for_a_rewarded_video_that_has_not_loaded_fetches_one_and_a_forced_show_reports_the_failure()
    {
        using var w = WithService();
        w.Step();
        var loading = GoogleAllAds.Instance.rewardedAd;
        GoogleAllAds.Instance.ShowRewardedAdPlz();
        Assert.NotSame(loading, GoogleAllAds.Instance.rewardedAd);

        // Calls Show on the advert itself, bypassing the service's check for a loaded one, to
        // reach the failure event.
        GoogleAllAds.Instance.rewardedAd.Show();
        w.Step();
        Assert.Equal(1, w.Logged("HandleRewardedAdFailedToShow event received with message: The rewarded video is not loaded yet."));
        Assert.Equal(0, Cards("RewardedVideo"));
    }

    [Fact]
    public void A_build_without_advert_ids_shows_nothing_and_logs_nothing()
    {
        // Empty ids stand for a build without adverts. The calls are spaced a second apart, long
        // enough for an advert to load if one had been requested.
        using var w = WithService(ads => ads.UnitIds = new AdvertUnitIds());
        w.RunFor(1f);
        GoogleAllAds.Instance.InterstitialAdPlz();
        GoogleAllAds.Instance.ShowRewardedAdPlz();
        w.RunFor(1f);
        GoogleAllAds.Instance.InterstitialAdPlz();
        w.RunFor(1f);
        Assert.Equal(0, Cards("Interstitial") + Cards("RewardedVideo") + Cards("Banner"));
        Assert.DoesNotContain(w.Host.Log.Lines, l => l.StartsWith("HandleRewarded", StringComparison.Ordinal));
    }

    [Fact]
    public void The_service_and_its_banner_outlive_scene_changes_and_a_later_service_removes_itself()
    {
        using var w = new GameWorld();
        // Both scenes create a service, so the second load produces a duplicate that has to remove
        // itself.
        foreach (var scene in new[] { "First", "Second" }) w.Host.Scenes.Register(scene, () => AdvertService.Create());
        w.Host.Scenes.LoadNow("First");
        w.RunFor(1f);
        var service = GoogleAllAds.Instance;
        Assert.Equal(1, Cards("Banner"));

        SceneManager.LoadScene("Second");
        w.Step(2);
        Assert.Equal("Second", w.Scene);
        Assert.Same(service, GoogleAllAds.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<GoogleAllAds>());

        // Gives a second banner time to appear: the count stays at one only if the duplicate did
        // not request its own.
        w.RunFor(1f);
        Assert.Equal(1, Cards("Banner"));
        GoogleAllAds.Instance.InterstitialAdPlz();
        w.Step();
        Assert.Equal(1, Cards("Interstitial"));
    }

    [Fact]
    public void A_service_left_by_a_run_that_ended_before_its_first_frame_does_not_stop_the_next_runs_service()
    {
        // This world ends without a frame being run, which can leave its service in the static.
        // The next service must not take that dead one for a live owner and remove itself.
        using (WithService())
        {
        }
        using var w = WithService();
        w.RunFor(1f);
        Assert.NotNull(GoogleAllAds.Instance);
        Assert.True(GoogleAllAds.Instance.interstitial.IsLoaded());
        Assert.Equal(1, Cards("Banner"));
    }

    [Fact]
    public void Hiding_the_banner_removes_only_the_newest_one()
    {
        using var w = WithService();
        w.RunFor(1f);
        // Asking again adds a banner instead of replacing the first, so two are up and hiding
        // takes away just one.
        GoogleAllAds.Instance.ShowBannerAdPlz();
        w.RunFor(1f);
        Assert.Equal(2, Cards("Banner"));

        GoogleAllAds.Instance.HideBanner();
        w.Step();
        Assert.Equal(1, Cards("Banner"));
    }

    [Fact]
    public void The_build_ships_an_id_for_every_advert_unit()
    {
        // Checks only that the ids are present, not that they are valid.
        var ids = AdvertUnitIds.ReadBuildSettings();
        Assert.All(new[] { ids.ApplicationId, ids.BannerUnitId, ids.InterstitialUnitId, ids.RewardedUnitId },
            id => Assert.False(string.IsNullOrEmpty(id)));
    }
}

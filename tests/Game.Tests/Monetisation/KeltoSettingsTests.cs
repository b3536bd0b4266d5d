/*
 * Checks a settings record that is loaded once from a named asset, falls back to defaults, and is
 * then shared through a static. Getters and setters are reached by reflection from lists of id
 * names, so one loop covers them all. FreshRecord must run before the record is first read in a
 * test, because a record already loaded would hide the new loader.
 */
using System.Reflection;

namespace Howlwood.Game.Tests;

public class KeltoSettingsTests
{
    // Every id of the record, in the order the record declares them.
    private static readonly string[] StringIds =
    [
        "ANDROID_PACKAGE", "NAME", "BUNDLE_VERSION", "FLURRY_API_ANDROID", "ENGINE_ADS_ANDROID", "ENGINE_PROJECT_ID_ANDROID",
        "ADMOB_PROJECT_ID_ANDROID", "AD_UNIT_ID_ANDROID", "AD_UNIT_ID_INTERSTETIAL_ANDROID", "AD_UNIT_ID_REWARDED_VIDEO_ANDROID",
        "IOS_APP_ID", "FLURRY_API_IOS", "ENGINE_ADS_IOS", "AD_UNIT_ID_IOS", "AD_UNIT_ID_INTERSTETIAL_IOS",
        "AD_UNIT_ID_REWARDED_VIDEO_IOS", "ADMOB_PROJECT_ID_IOS", "ENGINE_PROJECT_ID_IOS", "GOOGLE_ANALYTICS_TRACKER_ID_IOS",
        "GOOGLE_ANALYTICS_TRACKER_ID_ANDROID", "RATE_US_WP8_URL",
    ];

    private static readonly string[] BrandIds = ["APPLICATION_UPLOAD_BRAND_ANDROID", "APPLICATION_UPLOAD_BRAND_IOS"];

    /// <summary>Starts a test with no shared record yet and <paramref name="loader"/> behind the asset name.</summary>
    private static void FreshRecord(Func<object> loader)
    {
        // The loader is replaced first, then the private static is cleared so that the next read
        // calls it. The field is found by name, so renaming "instance" makes this line throw.
        Resources.Register("Kelto Ids", loader);
        typeof(KeltoSettings).GetField("instance", BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null, null);
    }

    /// <summary>
    /// Accessor names are built from the id: "NAME" needs a static getNAME and an instance SetNAME.
    /// An id without both fails with a null reference instead of an assertion.
    /// </summary>
    private static object Get(string id) => typeof(KeltoSettings).GetMethod("get" + id, BindingFlags.Public | BindingFlags.Static)!.Invoke(null, null);

    private static void Set(KeltoSettings on, string id, object value) => typeof(KeltoSettings).GetMethod("Set" + id)!.Invoke(on, [value]);

    private static object Field(KeltoSettings of, string id) => typeof(KeltoSettings).GetField(id)!.GetValue(of);

    [Fact]
    public void The_record_declares_the_two_brands_then_the_string_ids()
    {
        // Ties the lists above to the record: a public field added, removed or renamed there fails
        // here until the lists match.
        var fields = typeof(KeltoSettings).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name);
        Assert.Equal(BrandIds.Concat(StringIds), fields);
    }

    /// <summary>
    /// The two cases are a loader that returns null and one that returns an object of the wrong
    /// type. Both must end in defaults without an error being logged.
    /// </summary>
    [Theory]
    [InlineData("none")]
    [InlineData("a text")]
    public void Without_a_usable_asset_every_id_reads_its_own_name_and_both_brands_the_first(string asset)
    {
        using var w = new GameWorld();
        FreshRecord(() => asset == "none" ? null : asset);
        foreach (var id in StringIds) Assert.Equal(id, Get(id));
        foreach (var id in BrandIds) Assert.Equal(Brand.Kelto, Get(id));
        Assert.Equal(0, w.Host.Log.ErrorCount);
    }

    [Fact]
    public void The_builds_own_asset_names_the_game()
    {
        using var w = new GameWorld();
        FreshRecord(() => null);
        // Has to come after FreshRecord, whose null loader would otherwise replace the build's own
        // under the same asset name.
        GameResources.RegisterAll();

        Assert.Equal("Howlwood", KeltoSettings.getNAME());
        Assert.Equal("1.0", KeltoSettings.getBUNDLE_VERSION());
        Assert.Equal("com.howlwood.game", KeltoSettings.getANDROID_PACKAGE());
        Assert.StartsWith("https://", KeltoSettings.getRATE_US_WP8_URL());
        Assert.Equal(Brand.Kelto, KeltoSettings.getAPPLICATION_UPLOAD_BRAND_IOS());
        Assert.Equal(0, w.Host.Log.ErrorCount);
    }

    [Fact]
    public void The_asset_is_loaded_once_and_then_shared()
    {
        using var w = new GameWorld();
        int loads = 0;
        var asset = new KeltoSettings { NAME = "From the asset" };
        // The loader counts its calls, so the two reads below prove that the second was served
        // from the shared record.
        FreshRecord(() => { loads++; return asset; });

        Assert.Equal("From the asset", KeltoSettings.getNAME());
        Assert.Same(asset, KeltoSettings.Instance);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void A_setter_called_on_any_record_changes_the_shared_one_and_only_that_id()
    {
        using var w = new GameWorld();
        FreshRecord(() => null);
        var other = new KeltoSettings();
        foreach (var id in StringIds)
        {
            // The setter is called on a separate record, yet the value must appear in the shared
            // one, while the record it was called on keeps its default.
            Set(other, id, "set-" + id);
            Assert.Equal("set-" + id, Get(id));
            Assert.Equal(id, Field(other, id));
        }
        // A second pass after all the setters have run catches one that overwrote another id's
        // value.
        foreach (var id in StringIds) Assert.Equal("set-" + id, Field(KeltoSettings.Instance, id));

        Set(other, "APPLICATION_UPLOAD_BRAND_ANDROID", Brand.Kelto3);
        Set(other, "APPLICATION_UPLOAD_BRAND_IOS", Brand.Kelto5);
        Assert.Equal(Brand.Kelto3, KeltoSettings.getAPPLICATION_UPLOAD_BRAND_ANDROID());
        Assert.Equal(Brand.Kelto5, KeltoSettings.getAPPLICATION_UPLOAD_BRAND_IOS());
        // Brands follow the same rule: the separate record still holds the first brand.
        Assert.Equal(Brand.Kelto, other.APPLICATION_UPLOAD_BRAND_ANDROID);
    }
}

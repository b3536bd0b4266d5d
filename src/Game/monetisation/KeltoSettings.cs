namespace Howlwood.Game;

/// <summary>
/// The build's store and advert ids. One shared record (<see cref="Instance"/>) holds them: it is the
/// "Kelto Ids" resource when the build has one, else a record of defaults that is never saved.
/// </summary>
public partial class KeltoSettings
{
    internal const string cbSettingsAssetName = "Kelto Ids";

    private static KeltoSettings instance;

    public static KeltoSettings Instance
    {
        get
        {
            if (instance != null) return instance;
            instance = Resources.Load(cbSettingsAssetName) as KeltoSettings ?? new KeltoSettings();
            return instance;
        }
    }

    public Brand APPLICATION_UPLOAD_BRAND_ANDROID = Brand.Kelto;
    public Brand APPLICATION_UPLOAD_BRAND_IOS = Brand.Kelto;
    public string ANDROID_PACKAGE = "ANDROID_PACKAGE";
    public string NAME = "NAME";
    public string BUNDLE_VERSION = "BUNDLE_VERSION";
    public string FLURRY_API_ANDROID = "FLURRY_API_ANDROID";
    public string ENGINE_ADS_ANDROID = "ENGINE_ADS_ANDROID";
    public string ENGINE_PROJECT_ID_ANDROID = "ENGINE_PROJECT_ID_ANDROID";
    public string ADMOB_PROJECT_ID_ANDROID = "ADMOB_PROJECT_ID_ANDROID";
    public string AD_UNIT_ID_ANDROID = "AD_UNIT_ID_ANDROID";
    public string AD_UNIT_ID_INTERSTETIAL_ANDROID = "AD_UNIT_ID_INTERSTETIAL_ANDROID";
    public string AD_UNIT_ID_REWARDED_VIDEO_ANDROID = "AD_UNIT_ID_REWARDED_VIDEO_ANDROID";
    public string IOS_APP_ID = "IOS_APP_ID";
    public string FLURRY_API_IOS = "FLURRY_API_IOS";
    public string ENGINE_ADS_IOS = "ENGINE_ADS_IOS";
    public string AD_UNIT_ID_IOS = "AD_UNIT_ID_IOS";
    public string AD_UNIT_ID_INTERSTETIAL_IOS = "AD_UNIT_ID_INTERSTETIAL_IOS";
    public string AD_UNIT_ID_REWARDED_VIDEO_IOS = "AD_UNIT_ID_REWARDED_VIDEO_IOS";
    public string ADMOB_PROJECT_ID_IOS = "ADMOB_PROJECT_ID_IOS";
    public string ENGINE_PROJECT_ID_IOS = "ENGINE_PROJECT_ID_IOS";
    public string GOOGLE_ANALYTICS_TRACKER_ID_IOS = "GOOGLE_ANALYTICS_TRACKER_ID_IOS";
    public string GOOGLE_ANALYTICS_TRACKER_ID_ANDROID = "GOOGLE_ANALYTICS_TRACKER_ID_ANDROID";
    public string RATE_US_WP8_URL = "RATE_US_WP8_URL";

    // Every setter writes the shared record, whichever record it is called on.
    private static void Change(Action<KeltoSettings> write)
    {
        write(Instance);
        DirtyEditor();
    }

    // Marks the record changed for an asset editor; the game has none.
    private static void DirtyEditor()
    {
    }
}

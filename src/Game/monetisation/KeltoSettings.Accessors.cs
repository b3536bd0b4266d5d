/*
 * Gives callers a getter and a setter for each id of the one shared KeltoSettings record. The
 * getters are static and read Instance, so the first one called may be what loads the record. The
 * setters need an object to be called on, yet they hand a lambda to Change, which applies it to
 * Instance and not to that object. Nothing here saves a value or picks a platform: a change lasts
 * for the run, and the caller chooses between the Android and iOS ids.
 */
namespace Howlwood.Game;

// One getter and one setter per id, as the game's callers name them.
public partial class KeltoSettings
{
    /// <summary>
    /// Reads Brand.Kelto, the enum's 0, until a loaded record or the setter gives another brand.
    /// </summary>
    public static Brand getAPPLICATION_UPLOAD_BRAND_ANDROID() => Instance.APPLICATION_UPLOAD_BRAND_ANDROID;
    /// <summary>
    /// The lambda's s is the Instance that Change passes in, so the static getter returns br
    /// straight after this call.
    /// </summary>
    public void SetAPPLICATION_UPLOAD_BRAND_ANDROID(Brand br) => Change(s => s.APPLICATION_UPLOAD_BRAND_ANDROID = br);

    public static Brand getAPPLICATION_UPLOAD_BRAND_IOS() => Instance.APPLICATION_UPLOAD_BRAND_IOS;
    public void SetAPPLICATION_UPLOAD_BRAND_IOS(Brand br) => Change(s => s.APPLICATION_UPLOAD_BRAND_IOS = br);

    public static string getANDROID_PACKAGE() => Instance.ANDROID_PACKAGE;
    /// <summary>
    /// The id is stored unchecked: after a null, the getter returns null and not the default text.
    /// </summary>
    public void SetANDROID_PACKAGE(string id) => Change(s => s.ANDROID_PACKAGE = id);

    public static string getNAME() => Instance.NAME;
    public void SetNAME(string id) => Change(s => s.NAME = id);

    /// <summary>
    /// An id that nobody has set reads as its own field name, here the text "BUNDLE_VERSION", so a
    /// test for null or empty does not show that it is missing.
    /// </summary>
    public static string getBUNDLE_VERSION() => Instance.BUNDLE_VERSION;
    public void SetBUNDLE_VERSION(string id) => Change(s => s.BUNDLE_VERSION = id);

    public static string getFLURRY_API_ANDROID() => Instance.FLURRY_API_ANDROID;
    public void SetFLURRY_API_ANDROID(string id) => Change(s => s.FLURRY_API_ANDROID = id);

    public static string getENGINE_ADS_ANDROID() => Instance.ENGINE_ADS_ANDROID;
    public void SetENGINE_ADS_ANDROID(string id) => Change(s => s.ENGINE_ADS_ANDROID = id);

    public static string getENGINE_PROJECT_ID_ANDROID() => Instance.ENGINE_PROJECT_ID_ANDROID;
    public void SetENGINE_PROJECT_ID_ANDROID(string id) => Change(s => s.ENGINE_PROJECT_ID_ANDROID = id);

    public static string getADMOB_PROJECT_ID_ANDROID() => Instance.ADMOB_PROJECT_ID_ANDROID;
    public void SetADMOB_PROJECT_ID_ANDROID(string id) => Change(s => s.ADMOB_PROJECT_ID_ANDROID = id);

    public static string getAD_UNIT_ID_ANDROID() => Instance.AD_UNIT_ID_ANDROID;
    public void SetAD_UNIT_ID_ANDROID(string id) => Change(s => s.AD_UNIT_ID_ANDROID = id);

    /// <summary>
    /// The field's spelling is also its key in the JSON record, because KeltoIdsJson sets no naming
    /// policy; after a rename here alone, the stored id would no longer be read and the default
    /// would stay.
    /// </summary>
    public static string getAD_UNIT_ID_INTERSTETIAL_ANDROID() => Instance.AD_UNIT_ID_INTERSTETIAL_ANDROID;
    public void SetAD_UNIT_ID_INTERSTETIAL_ANDROID(string id) => Change(s => s.AD_UNIT_ID_INTERSTETIAL_ANDROID = id);

    public static string getAD_UNIT_ID_REWARDED_VIDEO_ANDROID() => Instance.AD_UNIT_ID_REWARDED_VIDEO_ANDROID;
    public void SetAD_UNIT_ID_REWARDED_VIDEO_ANDROID(string id) => Change(s => s.AD_UNIT_ID_REWARDED_VIDEO_ANDROID = id);

    public static string getIOS_APP_ID() => Instance.IOS_APP_ID;
    public void SetIOS_APP_ID(string id) => Change(s => s.IOS_APP_ID = id);

    public static string getFLURRY_API_IOS() => Instance.FLURRY_API_IOS;
    public void SetFLURRY_API_IOS(string id) => Change(s => s.FLURRY_API_IOS = id);

    public static string getENGINE_ADS_IOS() => Instance.ENGINE_ADS_IOS;
    public void SetENGINE_ADS_IOS(string id) => Change(s => s.ENGINE_ADS_IOS = id);

    public static string getAD_UNIT_ID_IOS() => Instance.AD_UNIT_ID_IOS;
    public void SetAD_UNIT_ID_IOS(string id) => Change(s => s.AD_UNIT_ID_IOS = id);

    public static string getAD_UNIT_ID_INTERSTETIAL_IOS() => Instance.AD_UNIT_ID_INTERSTETIAL_IOS;
    public void SetAD_UNIT_ID_INTERSTETIAL_IOS(string id) => Change(s => s.AD_UNIT_ID_INTERSTETIAL_IOS = id);

    public static string getAD_UNIT_ID_REWARDED_VIDEO_IOS() => Instance.AD_UNIT_ID_REWARDED_VIDEO_IOS;
    public void SetAD_UNIT_ID_REWARDED_VIDEO_IOS(string id) => Change(s => s.AD_UNIT_ID_REWARDED_VIDEO_IOS = id);

    public static string getADMOB_PROJECT_ID_IOS() => Instance.ADMOB_PROJECT_ID_IOS;
    public void SetADMOB_PROJECT_ID_IOS(string id) => Change(s => s.ADMOB_PROJECT_ID_IOS = id);

    public static string getENGINE_PROJECT_ID_IOS() => Instance.ENGINE_PROJECT_ID_IOS;
    public void SetENGINE_PROJECT_ID_IOS(string id) => Change(s => s.ENGINE_PROJECT_ID_IOS = id);

    public static string getGOOGLE_ANALYTICS_TRACKER_ID_IOS() => Instance.GOOGLE_ANALYTICS_TRACKER_ID_IOS;
    public void SetGOOGLE_ANALYTICS_TRACKER_ID_IOS(string id) => Change(s => s.GOOGLE_ANALYTICS_TRACKER_ID_IOS = id);

    public static string getGOOGLE_ANALYTICS_TRACKER_ID_ANDROID() => Instance.GOOGLE_ANALYTICS_TRACKER_ID_ANDROID;
    public void SetGOOGLE_ANALYTICS_TRACKER_ID_ANDROID(string id) => Change(s => s.GOOGLE_ANALYTICS_TRACKER_ID_ANDROID = id);

    /// <summary>
    /// A further id needs a public field with a default, since the JSON reader includes fields, and
    /// then a pair like this one.
    /// </summary>
    public static string getRATE_US_WP8_URL() => Instance.RATE_US_WP8_URL;
    public void SetRATE_US_WP8_URL(string id) => Change(s => s.RATE_US_WP8_URL = id);
}

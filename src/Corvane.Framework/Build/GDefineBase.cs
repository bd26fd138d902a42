namespace Corvane.Framework.Build;

/// <summary>Constant paths, defaults and screen metrics of the build pipeline.</summary>
public static class GDefineBase
{
    public const float MASTER_SCREEN_WIDTH = 1280.0f;
    public const float MASTER_SCREEN_HEIGHT = 720.0f;
    public const float MASTER_INFO_FONT_SIZE = 16.0f;
    public const float MASTER_CHEAT_FONT_SIZE = 20.0f;
    public const float MASTER_SCREEN_DPI = 277.5f;
    public const string SYSTEM_CONFIG_RESOURCE_FOLDER = "Assets/Resources/SystemConfigs";
    public const string SYSTEM_CONFIG_DATA_FOLDER = "Assets/Data/SystemConfigs";
    public const string SYSTEM_CONFIG_PATH = "Assets/Resources/SystemConfigs/SystemConfig.asset";
    public const string SYSTEM_CONFIG_RES_PATH = "SystemConfigs/SystemConfig";
    public const string SOUND_CONFIG_PATH = "Assets/Resources/SystemConfigs/SoundConfig.asset";
    public const string SOUND_CONFIG_RES_PATH = "SystemConfigs/SoundConfig";
    public const string LOCAL_CONFIG_PATH = "Assets/Data/SystemConfigs/_LocalConfig.asset";
    public const string BUILD_CONFIG_PATH = "Assets/Data/SystemConfigs/BuildConfig.asset";
    public const string VERSION_CONFIG_PATH = "Assets/Resources/SystemConfigs/Version.asset";
    public const string SYSTEM_CONFIG_IOS_PATH = "Assets/Resources/SystemConfigs/SystemConfigIOS.asset";
    public const string SYSTEM_CONFIG_RES_IOS_PATH = "SystemConfigs/SystemConfigIOS";
    public const string LOCAL_CONFIG_IOS_PATH = "Assets/Data/SystemConfigs/_LocalConfigIOS.asset";
    public const string BUILD_CONFIG_IOS_PATH = "Assets/Data/SystemConfigs/BuildConfigIOS.asset";
    public const string VERSION_CONFIG_IOS_PATH = "Assets/Resources/SystemConfigs/VersionIOS.asset";
    public const string DEFAULT_BUILD_NAME = "Sample";
    public const string DEFAULT_KEYSTORE_NAME = "../keystore/brevon.keystore";
    public const string DEFAULT_KEYALIAS_NAME = "youralias";
    public const bool DEFAULT_DEBUG = false;
    public const string DEFAULT_TIME_STAMP = "0.0";

    /// <summary>Settings that name the signing passwords on the build machine; none is built in.</summary>
    public const string KeystorePasswordSetting = "CORVANE_KEYSTORE_PASSWORD";
    public const string KeyaliasPasswordSetting = "CORVANE_KEYALIAS_PASSWORD";

    /// <summary>The keystore password from the build machine's settings; empty when it names none.</summary>
    public static string DEFAULT_KEYSTORE_PASSWORD => Environment.GetEnvironmentVariable(KeystorePasswordSetting) ?? "";

    /// <summary>The key-alias password from the build machine's settings; empty when it names none.</summary>
    public static string DEFAULT_KEYALIAS_PASSWORD => Environment.GetEnvironmentVariable(KeyaliasPasswordSetting) ?? "";

    /// <summary>The application's data folder cut before its last "/": the project folder.</summary>
    public static string PROJECT_PATH()
    {
        string data = AppContext.BaseDirectory.Replace('\\', '/').TrimEnd('/');
        int cut = data.LastIndexOf('/');
        return cut < 0 ? data : data[..cut];
    }

    public static string DEFAULT_BUILD_PATH() => PROJECT_PATH() + "/../_release/Android";
}

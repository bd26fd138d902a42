/*
 * Layers three sources into one record, the later ones winning: a copy of the default, the text
 * saved on the device, and the remote text. Init applies the first two and must run before
 * FetchRemoteConfig, because it replaces the record. Remote text is applied when a fetch completes
 * and again when a live update names this holder's key, and each success is saved for the next
 * start.
 */
using Corvane.Engine;
using Corvane.Framework.Bundles;
using Corvane.Framework.Utils;
using Corvane.Game.Online;
using Corvane.Game.Player;
using Newtonsoft.Json;

namespace Corvane.Game.Ads;

/// <summary>
/// Holds one pacing record in force: the shipped default, overwritten member by member by the record saved on the
/// device and then by the remote record of the build flavour; each applied remote record is saved.
/// </summary>
public abstract class AdsConfig<T>
    where T : AdsConfigData, new()
{
    const string Tag = "[AdsConfig] ";

    /// <summary>
    /// A static of a generic class exists once per record type, so the rewarded and interstitial
    /// holders do not share it.
    /// </summary>
    public static AdsConfig<T>? Instance { get; private set; }

    public T CurrentConfig { get; private set; } = new();

    public abstract string LocalConfigKey { get; }

    public abstract string RemoteConfigKey { get; }

    /// <summary>
    /// The key that is actually read from the remote settings; within this class the plain key
    /// serves only for building it and for log text.
    /// </summary>
    public string RemoteConfigKeyWithBuildFlavorPostFix => RemoteConfigKey + "_" + BuildInfo.BuildFlavor;

    /// <summary>Forgets the holder of each record type; for a fresh process.</summary>
    public static void ResetInstance() => Instance = null;

    public virtual void Init(T defaultConfig)
    {
        if (Instance is not null)
        {
            Log.Error(Tag + "Instance of " + RemoteConfigKey + " existed!");
            return;
        }
        Instance = this;
        // The copy keeps later overwrites out of the caller's default record.
        CurrentConfig = Copy(defaultConfig);
        InitLoadLocalConfig();
        RemoteConfigFromCloud.OnConfigUpdateRealtime += OnConfigUpdate;
    }

    public virtual void UpdatePerFrame() { }

    /// <summary>
    /// A round trip through JSON gives an independent object; the fallback covers a null result.
    /// </summary>
    static T Copy(T source) => JsonConvert.DeserializeObject<T>(JsonConvert.SerializeObject(source)) ?? new T();

    string AsJson => JsonConvert.SerializeObject(CurrentConfig);

    public void InitLoadLocalConfig()
    {
        if (GUtils.TryGetPrefsString(LocalConfigKey, out string text))
        {
            try
            {
                // Only members present in the text change: {"iv_load_delay":30} leaves the others
                // at their defaults. As the whole record is saved, a device with a saved text
                // keeps those values even if the shipped defaults change.
                JsonConvert.PopulateObject(text, CurrentConfig);
                Log.Info(Tag + "Apply LOCAL config for " + RemoteConfigKey + ": " + AsJson);
            }
            catch (JsonException e)
            {
                Log.Error(Tag + "Cannot parse LOCAL config for " + RemoteConfigKey + ": " + e.Message);
                // Deleting the unreadable text lets the next start fall through to the defaults
                // and save them.
                GUtils.DeletePrefsKey(LocalConfigKey);
            }
            return;
        }
        Log.Info(Tag + "Apply DEFAULT config for " + RemoteConfigKey + ": " + AsJson);
        SaveCurrentConfigToLocal();
    }

    public void FetchRemoteConfig()
    {
        if (RemoteConfigFromCloud.Instance?.IsFetchComplete() == true)
            GetRemoteConfig();
        else
            RemoteConfigFromCloud.OnFetchComplete += GetRemoteConfig;
    }

    public virtual void GetRemoteConfig()
    {
        // Returning here leaves the subscription in place, so a fetch that completes later still
        // reaches this method.
        if (RemoteConfigFromCloud.Instance is not { } remote || !remote.IsFetchComplete())
            return;
        RemoteConfigFromCloud.OnFetchComplete -= GetRemoteConfig;
        string text = remote.GetRemoteConfigSTRING(RemoteConfigKeyWithBuildFlavorPostFix);
        // No remote text for this flavour means the default or saved values stay in force and
        // nothing is written.
        if (string.IsNullOrEmpty(text))
            return;
        try
        {
            JsonConvert.PopulateObject(text, CurrentConfig);
        }
        catch (JsonException e)
        {
            Log.Error(Tag + "Cannot parse REMOTE config for " + RemoteConfigKey + ": " + e.Message);
            return;
        }
        Log.Info(Tag + "Apply REMOTE config for " + RemoteConfigKey + ": " + AsJson);
        SaveCurrentConfigToLocal();
    }

    public void OnConfigUpdate(IReadOnlyCollection<string> updatedKeys)
    {
        // An update may name many settings; keys of other flavours and of the other record are
        // ignored.
        foreach (string key in updatedKeys)
            if (key == RemoteConfigKeyWithBuildFlavorPostFix)
                GetRemoteConfig();
    }

    public void SaveCurrentConfigToLocal()
    {
        try
        {
            GUtils.SetPrefsString(LocalConfigKey, AsJson);
        }
        catch (InvalidOperationException e)
        {
            // A failed save is only logged: the record stays in force for this run.
            Log.Error(Tag + "Cannot save LOCAL config for " + RemoteConfigKey + ": " + e.Message);
        }
    }

    /// <summary>The player is in the first run of the game.</summary>
    public static bool IsUserFirstSession() => UserData.SINGLE.Value is { SessionStartGameCount: 1 };
}

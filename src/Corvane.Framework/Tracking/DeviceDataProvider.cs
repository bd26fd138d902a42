/*
 * Offers device facts as resolvers keyed by name and keeps the first-launch flag in Preferences.
 * Awake loads the flag before registering with TrackingDataCollector, so the collector never meets
 * an unloaded provider. MarkAsAlreadyLaunched clears the flag in memory and stores the key.
 */
using System.Runtime.InteropServices;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.Device;
using Corvane.Framework.Systems.Ads;

namespace Corvane.Framework.Tracking;

/// <summary>The device's values for the trigger rows, and whether this is the first launch ("IsFirstLaunch").</summary>
public sealed class DeviceDataProvider : Behaviour, ITrackingDataProvider, IDataStorage
{
    public const string Key = "IsFirstLaunch";

    bool isFirstLaunch = true;
    Dictionary<string, Func<object?>>? resolvers;

    public string StorageKey => Key;

    /// <summary>
    /// Built once, but each delegate reads its property when called, so a later change of the flag
    /// shows.
    /// </summary>
    public IReadOnlyDictionary<string, Func<object?>> TrackValueResolvers =>
        resolvers ??= new()
        {
            [TrackingDataKeys.FirstLaunch] = () => IsFirstLaunch,
            [TrackingDataKeys.DeviceModel] = () => DeviceModel,
            [TrackingDataKeys.GraphicDevice] = () => GraphicDevice,
            [TrackingDataKeys.OS] = () => OperatingSystem,
            [TrackingDataKeys.Performance] = () => Performance,
        };

    public bool IsFirstLaunch => isFirstLaunch;

    public string DeviceModel => "Desktop " + RuntimeInformation.OSArchitecture;

    public string GraphicDevice => "OpenGL 3.3";

    public string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>The analytics estimate of the device's strength (1 to 3), not the graphics tier the game plays at.</summary>
    public int Performance => DevicePerformance.EstimatePerformanceLevel();

    Preferences? Prefs => SceneObject.World.GetService<Preferences>();

    protected override void Awake()
    {
        LoadData();
        TrackingDataCollector.AddDataSource(this);
    }

    /// <summary>
    /// Only the key's presence counts, not its value; without a Preferences service the launch
    /// counts as the first.
    /// </summary>
    public void LoadData() => isFirstLaunch = Prefs?.HasKey(Key) != true;

    public void SaveData() => Prefs?.SetInt(Key, 0);

    /// <summary>
    /// The flag in memory stays as it is until LoadData runs again.
    /// </summary>
    public void ClearData() => Prefs?.DeleteKey(Key);

    public void MarkAsAlreadyLaunched()
    {
        isFirstLaunch = false;
        SaveData();
    }
}

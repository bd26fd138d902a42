using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Newtonsoft.Json;

namespace Corvane.Framework.Systems.Ads;

/// <summary>The daily ad counts, kept as JSON under "AdsData".</summary>
public sealed class AdsDataStorage : IDataStorage
{
    public sealed class AdsData
    {
        /// <summary>The local calendar date the counts belong to, at midnight, in ticks.</summary>
        public long lastDate;
        public int interstitialShowCount;
        public int videoWatchingCount;
    }

    static readonly JsonSerializerSettings ReadSettings = new() { TypeNameHandling = TypeNameHandling.None };

    AdsData data = new();
    Preferences? store;

    public AdsDataStorage() => LoadData();

    public string StorageKey => "AdsData";

    /// <summary>The preference store: the world's, unless one was given.</summary>
    public Preferences Store
    {
        get => store ??= World.Current.RequireService<Preferences>();
        set => store = value;
    }

    public long LastDate
    {
        get => data.lastDate;
        set
        {
            data.lastDate = value;
            SaveData();
        }
    }

    public int InterstitialShowCount
    {
        get => data.interstitialShowCount;
        set
        {
            data.interstitialShowCount = value;
            SaveData();
        }
    }

    public int VideoWatchingCount
    {
        get => data.videoWatchingCount;
        set
        {
            data.videoWatchingCount = value;
            SaveData();
        }
    }

    /// <summary>Reads the saved record; an entry that does not read leaves the record as it was.</summary>
    public void LoadData()
    {
        if (!Store.HasKey(StorageKey))
            return;
        try
        {
            data = JsonConvert.DeserializeObject<AdsData>(Store.GetString(StorageKey), ReadSettings) ?? data;
        }
        catch (JsonException)
        {
            Log.Warning("Invalide data: " + StorageKey);
        }
    }

    public void SaveData() => Store.SetString(StorageKey, JsonConvert.SerializeObject(data));

    /// <summary>Deletes the entry; the record in memory stays.</summary>
    public void ClearData() => Store.DeleteKey(StorageKey);

    public void SwitchToNewDay(long dateInTicks)
    {
        data.lastDate = dateInTicks;
        data.interstitialShowCount = 0;
        data.videoWatchingCount = 0;
        SaveData();
    }
}

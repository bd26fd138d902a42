using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Framework.Tables;
using Corvane.Framework.Utils;

namespace Corvane.Framework.Tracking;

/// <summary>
/// The base of every tracking provider. Once the tracking settings are loaded it registers under its service name
/// when its enable key is true, and removes itself otherwise. Events handed to it before it is ready wait, each until
/// the first frame in which it is.
/// </summary>
public abstract class TrackingServiceBehaviour : Behaviour, ITrackingServiceProvider
{
    bool started;
    readonly Queue<TrackingRecord> waiting = new();

    public abstract bool IsReady();

    public abstract string ServiceName();

    public abstract string UseServiceKey();

    protected abstract void SendTracking(TrackingRecord record);

    public void Track(
        string trackingName,
        IReadOnlyList<KeyValuePair<string, object?>> dataBatch,
        string summableVariableName
    )
    {
        var record = new TrackingRecord(trackingName, dataBatch.ToArray(), summableVariableName);
        if (IsReady() && waiting.Count == 0)
            SendTracking(record);
        else
            waiting.Enqueue(record);
    }

    protected override void Update()
    {
        if (!started && TrackingConfig.Instance is { } config)
        {
            started = true;
            CheckIfUseService(config);
        }
        while (waiting.Count > 0 && IsReady())
            SendTracking(waiting.Dequeue());
    }

    public void CheckIfUseService(TrackingConfig config)
    {
        string? value = config.GetFieldValue(UseServiceKey());
        if (bool.TryParse(value?.Trim(), out bool use) && use)
            Init();
        else
            DisableService();
    }

    public virtual void Init() => TrackingDistributer.AddServiceProviders(ServiceName(), this);

    public virtual void DisableService() => SceneObject.World.Destroy(this);

    protected override void OnDestroy() => TrackingDistributer.RemoveServiceProvider(this);

    /// <summary>
    /// The parameters as texts, in the batch's order, as the attribution and diagnostics providers send them: nothing as
    /// "null", floating numbers in the invariant culture, every other value in its own text form. A name given twice
    /// keeps its last value.
    /// </summary>
    public static List<KeyValuePair<string, string>> ToTexts(IReadOnlyList<KeyValuePair<string, object?>> batch)
    {
        var values = new OrderedDictionary<string, object?>(batch.Count);
        foreach (var (key, value) in batch)
            values[key] = value;
        return [.. GUtils.ConvertObjectToStringDictionary(values, CultureInfo.InvariantCulture)];
    }
}

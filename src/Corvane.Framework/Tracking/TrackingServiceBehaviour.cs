using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Framework.Tables;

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

    /// <summary>The parameters as texts: nothing as "null", numbers in the invariant culture.</summary>
    public static List<KeyValuePair<string, string>> ToTexts(IReadOnlyList<KeyValuePair<string, object?>> batch) =>
        batch
            .Select(p => new KeyValuePair<string, string>(
                p.Key,
                p.Value switch
                {
                    null => "null",
                    IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
                    var v => v.ToString() ?? "",
                }
            ))
            .ToList();
}

using System.Globalization;
using Corvane.Framework.Tables;
using Corvane.Framework.Tracking;
using Corvane.Game.Online;
using Corvane.Services;

namespace Corvane.Game.Analytics;

/// <summary>
/// Passes events to the cloud application's analytics once the cloud application is ready. Each parameter goes as a
/// typed value: integers as 64-bit integers, floating-point numbers as 64-bit floats, texts as they are and anything
/// else as its text. This machine's cloud analytics is the world's analytics service.
/// </summary>
public sealed class CloudTrackingService : TrackingServiceBehaviour
{
    /// <summary>One typed parameter: <see cref="Value"/> is a <see cref="long"/>, a <see cref="double"/> or a text.</summary>
    public readonly record struct CloudParameter(string Name, object Value);

    readonly List<CloudParameter> parameterList = [];

    public override bool IsReady() => CloudSystem.Instance is { IsReady: true };

    public override string ServiceName() => TrackingServiceName.Firebase;

    public override string UseServiceKey() => "UseFirebaseTracking";

    protected override void SendTracking(TrackingRecord record)
    {
        ConvertToCloudParams(record);
        if (SceneObject.World.GetService<IAnalytics>() is not { } service)
            return;
        var typed = new AnalyticsParameter[parameterList.Count];
        for (int i = 0; i < typed.Length; i++)
            typed[i] = new(parameterList[i].Name, parameterList[i].Value);
        service.LogTypedEvent(record.trackingName, typed);
    }

    /// <summary>The record's parameters in their order as typed parameters (the list is reused by the next event).</summary>
    public IReadOnlyList<CloudParameter> ConvertToCloudParams(TrackingRecord record)
    {
        parameterList.Clear();
        foreach (var (key, value) in record.dataBatch)
            AddParamObject(key, value);
        return parameterList;
    }

    // Integers of any width go as 64-bit integers (an unsigned 64-bit one wraps), floats of either width as 64-bit
    // floats, texts as they are, anything else as its text.
    public void AddParamObject(string key, object? value) =>
        parameterList.Add(
            new(
                key,
                value switch
                {
                    null => "",
                    ulong u => unchecked((long)u),
                    _ when DataUtil.IsSmallIntegralValue(value) => Convert.ToInt64(value, CultureInfo.InvariantCulture),
                    _ when DataUtil.IsSmallFloatingPointValue(value) => Convert.ToDouble(
                        value,
                        CultureInfo.InvariantCulture
                    ),
                    string s => s,
                    _ => value.ToString() ?? "",
                }
            )
        );
}

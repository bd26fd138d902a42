namespace Corvane.Framework.Tracking;

/// <summary>
/// The collected data keys read as their types. Each value must be there with its type: a missing or differently
/// typed value fails with <see cref="InvalidCastException"/> or <see cref="NullReferenceException"/>.
/// </summary>
public static class TrackingDataMapper
{
    static T Get<T>(string key) => (T)TrackingDataCollector.GetValue(key)!;

    public static bool GetFirstLaunch() => Get<bool>(TrackingDataKeys.FirstLaunch);

    public static string GetDeviceModelLaunch() => Get<string>(TrackingDataKeys.DeviceModel);

    public static string GetGraphicDevice() => Get<string>(TrackingDataKeys.GraphicDevice);

    public static string GetOS() => Get<string>(TrackingDataKeys.OS);

    public static int GetSessionCount() => Get<int>(TrackingDataKeys.SessionCount);

    public static int GetGroupingSessionCount() => Get<int>(TrackingDataKeys.GroupingSessionCount);

    public static float GetPlayTime() => Get<float>(TrackingDataKeys.PlayTime);

    public static float GetGroupingPlayTime() => Get<float>(TrackingDataKeys.GroupingPlayTime);

    public static int GetPlayDay() => Get<int>(TrackingDataKeys.PlayDay);

    public static int GetGroupingPlayDay() => Get<int>(TrackingDataKeys.GroupingPlayDay);

    public static string GetIapProductId() => Get<string>(TrackingDataKeys.IapProductId);

    public static int GetIapPurchaseCount() => Get<int>(TrackingDataKeys.IapPurchaseCount);

    public static decimal GetIapPrice() => Get<decimal>(TrackingDataKeys.IapPrice);

    public static string GetIapCurrency() => Get<string>(TrackingDataKeys.IapCurrency);
}

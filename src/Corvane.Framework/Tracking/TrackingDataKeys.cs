/*
 * Holds the strings under which TrackingDataCollector looks up values, shared by the typed getters
 * of TrackingDataMapper and the collected parameters of TrackingTemplates; lookups compare the
 * text exactly.
 */
namespace Corvane.Framework.Tracking;

/// <summary>The data keys that the data providers answer.</summary>
public static class TrackingDataKeys
{
    public const string FirstLaunch = "FirstLaunch";
    public const string DeviceModel = "DeviceModel";
    public const string GraphicDevice = "GraphicDevice";
    public const string OS = "OS";
    public const string Performance = "Performance";
    public const string SessionCount = "SessionCount";
    public const string GroupingSessionCount = "GroupingSessionCount";
    public const string PlayTime = "PlayTime";
    public const string GroupingPlayTime = "GroupingPlayTime";
    public const string PlayDay = "PlayDay";
    public const string GroupingPlayDay = "GroupingPlayDay";
    /// <summary>
    /// The text differs from the constant's name, so a trigger row that collects this value must
    /// write IapPackageId.
    /// </summary>
    public const string IapProductId = "IapPackageId";
    public const string IapContentType = "iap";
    public const string IapPurchaseCount = "IapPurchaseCount";
    public const string IapPrice = "IapPrice";
    public const string IapCurrency = "IapCurrency";
}

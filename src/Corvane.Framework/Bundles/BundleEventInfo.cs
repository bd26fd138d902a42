namespace Corvane.Framework.Bundles;

/// <summary>The record of an event's bundles; no operation uses it.</summary>
public sealed class BundleEventInfo
{
    public string FROM = "";
    public string TIME_START = "";
    public string TIME_END = "";
    public string FOLDER_DATAEVENT = "";
}

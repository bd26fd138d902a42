namespace Corvane.Framework.Bundles;

/// <summary>The record of the running build.</summary>
public static class BuildInfo
{
    /// <summary>The build version, three dot-separated numbers.</summary>
    public static string BuildVersion
    {
        get
        {
            Pending.Work();
            return "0.0.0";
        }
    }
}

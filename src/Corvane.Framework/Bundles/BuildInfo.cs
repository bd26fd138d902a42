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

    /// <summary>The build's number, as content delivery compares it.</summary>
    public static int BuildNumber
    {
        get
        {
            Pending.Work();
            return 0;
        }
    }

    /// <summary>The build's flavour: "live", "uat" or a development name.</summary>
    public static string BuildFlavor
    {
        get
        {
            Pending.Work();
            return "dev";
        }
    }
}

namespace Corvane.Framework.Bundles;

/// <summary>The built-in data version: the folder that holds the version file for this build's data.</summary>
public sealed class DataVersion
{
    public string dataVersion = "";
}

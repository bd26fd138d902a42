using Corvane.Engine.Assets;

namespace Corvane.Framework.Systems;

/// <summary>The source templates that the table generator fills in; nothing reads them at run time.</summary>
public sealed class TolTemplate : DataAsset
{
    public string Name = "";
    public string DataAssetEditorClass = "";
    public string PostProcessor = "";
    public string DataAssetClass = "";
    public string DataClass = "";
}

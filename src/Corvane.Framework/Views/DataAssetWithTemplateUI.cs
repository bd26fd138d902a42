using Corvane.Engine.Assets;

namespace Corvane.Framework.Views;

/// <summary>A content-bundle asset that links view templates to view paths.</summary>
public sealed class DataAssetWithTemplateUI : DataAsset
{
    public List<UILinkObjectData> ListUILinkObjectData = [];
}

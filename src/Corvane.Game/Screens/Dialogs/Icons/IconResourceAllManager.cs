using Corvane.Engine.Assets;
using Corvane.Engine.UI;

namespace Corvane.Game.Screens.Dialogs.Icons;

/// <summary>
/// The pictures with which every screen draws rewards and prices. The look-ups walk each list whole, so of two
/// entries with one key the last wins; a kind or name with no entry has no picture.
/// </summary>
public sealed class IconResourceAllManager : DataAsset
{
    public const string Path = "2D/IconResourceAllManager";

    public List<ResourceSpriteData> ResourceSpriteList = [];
    public List<MissingIcon> MissingIconList = [];
    public List<StringSpriteData> StringSpriteList = [];
    public Sprite? RedStar;
}

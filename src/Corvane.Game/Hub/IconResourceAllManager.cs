using Corvane.Engine.Assets;
using Corvane.Engine.UI;

namespace Corvane.Game.Hub;

/// <summary>The catalogue of reward and price pictures: one per resource, a fallback per kind, and named icons.</summary>
public sealed class IconResourceAllManager : DataAsset
{
    public const string ResourcePath = "Hub/IconResourceAllManager";

    public List<ResourceSpriteData> ResourceSpriteList = [];

    /// <summary>Fallback icon per kind; entry 0 is the general fallback.</summary>
    public List<MissingIcon> MissingIconList = [];

    public List<StringSpriteData> StringSpriteList = [];

    /// <summary>The red star of evolve levels above five.</summary>
    public Sprite? RedStar;
}

using Corvane.Engine.UI;

namespace Corvane.Game.Loading.Bundles;

/// <summary>The icon of a skin's active perk.</summary>
public sealed class IconActiveSkinPerkInBundle
{
    public string ForHeroSkin = "";
    public Sprite? IconPerk;
}

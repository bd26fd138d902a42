using Corvane.Engine.UI;

namespace Corvane.Game.Hub.Rules;

/// <summary>A selectable active perk of the developer panel: its record, icon and 3D perk bundle.</summary>
public sealed class DataCheatSkinActivePerkWithName
{
    public string Name = "";
    public CheatSkinActiveEffectPerkData SkinActiveEffectPerkData = new();
    public Sprite? PerkSprite;

    /// <summary>The name of the perk's 3D bundle.</summary>
    public string Perk3DBundles = "";
}

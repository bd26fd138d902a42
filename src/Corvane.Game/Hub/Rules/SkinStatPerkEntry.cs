using Corvane.Engine.UI;

namespace Corvane.Game.Hub.Rules;

/// <summary>A stat perk of the developer panel: its record, icon and 3D perk bundle.</summary>
public sealed class SkinStatPerkEntry
{
    public string Name = "";
    public SkinEffectPerkData Perk = new();
    public Sprite? Icon;
    public string BundleName = "";
}

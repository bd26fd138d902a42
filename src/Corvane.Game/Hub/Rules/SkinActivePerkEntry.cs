using Corvane.Engine.UI;

namespace Corvane.Game.Hub.Rules;

/// <summary>A selectable active perk of the developer panel: its record, icon and 3D perk bundle.</summary>
public sealed class SkinActivePerkEntry
{
    public string Name = "";
    public SkinActivePerkData Perk = new();
    public Sprite? Icon;
    public string BundleName = "";
}

using System.Text;

namespace Corvane.Game.Hub.Rules;

/// <summary>The result of one loadout-power computation; the caller owns it.</summary>
public sealed class DataPowerDetail
{
    public double PowerAll;
    public double PowerGun;
    public double PowerFromHero;
    public double PowerFromSkin;
    public double PowerFromDrone;

    /// <summary>A coloured step-by-step trace for the developer power label; nothing parses it.</summary>
    public StringBuilder DebugString = new();
}

using Corvane.Engine.Scenes;

namespace Corvane.Game.Weapons;

/// <summary>The muzzle points of the gun in the hero's hands.</summary>
public sealed class PosFireStartMineAutoSet : Behaviour
{
    /// <summary>Where the hero's shots start; none without a gun in hand.</summary>
    public static Transform? GoStartStt;

    /// <summary>Where the aim ray of the gun in hand ends.</summary>
    public static Transform? GoEndStt;
}

using System.Numerics;

namespace Corvane.Game.Weapons;

/// <summary>The muzzle-effect set of the hero's guns: where the last shot hit and where the kill camera looks.</summary>
public sealed class EffectFireMineHero
{
    public Vector3 PosHit;
    public Vector3 PosPlaySniperLastHit;
}

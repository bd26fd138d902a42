using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Weapons;

/// <summary>The hero's muzzle effects.</summary>
public sealed class EffectFireMineHero : Behaviour
{
    /// <summary>The point the kill camera's last shot flies to; none before a sniper hit.</summary>
    public static Vector3? PosPlaySniperLastHit;
}

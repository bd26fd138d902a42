using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>The hazmat zombie: burns, and explodes with its oxygen tank.</summary>
public class ZombieHazmat : Zombie
{
    /// <summary>The tank on its back.</summary>
    public Transform? Oxygen;

    /// <summary>Preferred point and direction of the explosion effect.</summary>
    public Transform? TfEffectExplosion;

    Transform ExplosionPoint =>
        TfEffectExplosion ? TfEffectExplosion!
        : Oxygen ? Oxygen!
        : Transform;

    public Vector3 posExplosion => ExplosionPoint.Position;

    public Vector3 dirExplosion => ExplosionPoint.Forward;

    public void OnBurn() => Pending.Work();

    public void OnExplosive() => Pending.Work();
}

namespace Corvane.Game.Weapons;

/// <summary>
/// How hard and how long one effect object works. The spawner owns the record and the effect keeps a reference, so
/// a change by the owner reaches an effect that is still running.
/// </summary>
public sealed class ExplosivesObjectData
{
    /// <summary>Damage of the blast, once per target.</summary>
    public double DamageExplore;

    /// <summary>Damage of the lasting effect (the burn total of a fire field).</summary>
    public double Damage;

    /// <summary>Seconds of the blast phase.</summary>
    public float TimeLiveExplore;

    /// <summary>Seconds of the lasting effect.</summary>
    public float TimeLiveEffect;

    /// <summary>Metres.</summary>
    public float Radius;

    /// <summary>Speed factor of the zombies a fire field slows.</summary>
    public float SpeedSlowEffect;
}

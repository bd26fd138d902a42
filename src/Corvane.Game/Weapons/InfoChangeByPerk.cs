namespace Corvane.Game.Weapons;

/// <summary>What the perks of the gun in a hero's hands add to it now.</summary>
public sealed class InfoChangeByPerk
{
    /// <summary>Flat damage added to each pellet.</summary>
    public double DamageAddByEffect;

    /// <summary>Shots per minute added.</summary>
    public float FireRateByEffect;

    /// <summary>Factor of the area of effect.</summary>
    public float AOERangeProductByEffect = 1;

    /// <summary>Crit chance added, per cent.</summary>
    public float CritAddByEffect;

    public void Reset()
    {
        DamageAddByEffect = 0;
        FireRateByEffect = 0;
        AOERangeProductByEffect = 1;
        CritAddByEffect = 0;
    }
}

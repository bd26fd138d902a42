namespace Corvane.Game.Weapons;

/// <summary>The owner's pellet damage and crits when a perk was made.</summary>
public struct GunEffectInfo
{
    public double DamageByFrag;
    public float CritChance;
    public float CritDamage;
    public EffectPerkData EffectPerkData;
    public bool IsPlayPostDamageEffect;
}

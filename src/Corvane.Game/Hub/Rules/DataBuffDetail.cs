namespace Corvane.Game.Hub.Rules;

/// <summary>One source's summed buffs, as fractions (0.1 is 10 %).</summary>
public sealed class DataBuffDetail
{
    public float damage;
    public float firerate;
    public float reloadTime;
    public float critChance;
    public float critDamage;
    public float bulletSpread;
    public float clipSize;
}

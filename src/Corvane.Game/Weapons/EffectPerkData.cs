using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Weapons;

/// <summary>The parameters of one gun perk, taken from its gun's table row.</summary>
public struct EffectPerkData
{
    public GUN_EFFECT Effect;
    public float EffectValue1;
    public float EffectValue2;
    public float EffectValue3;

    /// <summary>The `index` of the gun's table row: the id the fire controller reports under.</summary>
    public int ID;

    public string ForWeaponName;
    public GUN_TYPE ForGunType;
    public int GroupVisual;
    public int GroupChangePosVisual;

    public EffectPerkData(GunConfigData row)
    {
        Effect = row.Effect;
        EffectValue1 = row.EffectValue1;
        EffectValue2 = row.EffectValue2;
        EffectValue3 = row.EffectValue3;
        ID = row.index;
        ForWeaponName = row.GunName;
        ForGunType = row.GunType;
        GroupVisual = row.GroupVisual;
        GroupChangePosVisual = row.GroupChangePosVisual;
    }
}

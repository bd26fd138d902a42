using Corvane.Framework.Tables;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tables.Guns;

/// <summary>The guns the player can own, one row per gun. Every other gun table hangs on GunName.</summary>
public sealed class GunConfig : BaseConfig<GunConfig, GunConfigData>
{
    public GunConfig()
    {
        Index_GunName = AddIndex(static r => r.GunName);
        Group_GunType = AddGroup(static r => r.GunType);
        Group_Region = AddGroup(static r => r.Region);
        Group_FragmentName = AddGroup(static r => r.FragmentName);
    }

    public Dictionary<string, GunConfigData> Index_GunName { get; }

    public Dictionary<GUN_TYPE, GunConfigData[]> Group_GunType { get; }

    public Dictionary<int, GunConfigData[]> Group_Region { get; }

    public Dictionary<string, GunConfigData[]> Group_FragmentName { get; }

    /// <summary>The special abilities of a row's cell, in order; names outside the enumeration are skipped.</summary>
    public static List<GUN_SPECIAL_ABILITY> SpecialAbilities(string? cell)
    {
        var result = new List<GUN_SPECIAL_ABILITY>();
        if (string.IsNullOrWhiteSpace(cell))
            return result;
        foreach (string name in cell.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            if (Enum.TryParse(name, ignoreCase: false, out GUN_SPECIAL_ABILITY ability) && ability.ToString() == name)
                result.Add(ability);
        return result;
    }
}

public struct GunConfigData
{
    public int index;

    /// <summary>"UNKNOWN" stands for no gun.</summary>
    public string GunName;

    public GUN_TYPE GunType;

    public int Region;

    public bool IsDefaultOwner;

    /// <summary>Text key of the display name.</summary>
    public string Description;

    /// <summary>"UNKNOWN" when fragments do not unlock the gun.</summary>
    public string FragmentName;

    public int FragmentUnlockAmount;

    public int Buy_Cash;

    /// <summary>Not 0: the gun is sold for gold instead of cash.</summary>
    public int Buy_Gold;

    public int LevelMax;

    public RARITY_TYPE Rarity;

    public GUN_FIRE_MODE FireModeDefault;

    /// <summary>World units.</summary>
    public float RadiusCast;

    /// <summary>Negative: no burst limit.</summary>
    public int BulletsBurst;

    /// <summary>Seconds; negative: the burst never refills.</summary>
    public float TimeResetBurst;

    public GUN_EFFECT Effect;

    public int GroupVisual;

    public int GroupChangePosVisual;

    public GUN_EFFECT_TYPE EffectType;

    public float EffectValue1;

    public float EffectValue2;

    public float EffectValue3;

    public int ChildEffect;

    public string templateName;

    public string FireModeDescription;

    /// <summary>GUN_SPECIAL_ABILITY names separated by "|".</summary>
    public string SpecialAbility;

    public bool LoadBullet;

    public int BulletCountTrigger;

    public int ReloadType;

    public GUN_ABILITY GunAbility;

    public int GoldCompensate;
}

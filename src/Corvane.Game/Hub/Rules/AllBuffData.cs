using Corvane.Engine;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Hub.Rules;

/// <summary>
/// The buffs on a gun in use. Buffs of one source add up before they apply; buffs of different sources compound.
/// </summary>
public sealed class AllBuffData
{
    /// <summary>Summed buffs per source kind and source id; what the stat getters read.</summary>
    public Dictionary<BuffFrom, Dictionary<string, DataBuffDetail>> DicAllBuff = [];

    /// <summary>One line per (source kind, source id, stat), for showing where a buff comes from.</summary>
    public List<BuffSourceData> buffs = [];

    /// <summary>Adds a perk of a source; effectValue1 is a percentage. A perk that is no gun-stat kind adds nothing.</summary>
    public void AddBuffsData(SKIN_PERK_HERO effect, float effectValue1, BuffFrom buffFrom, string strID)
    {
        if (!DicAllBuff.TryGetValue(buffFrom, out var bySource))
            DicAllBuff[buffFrom] = bySource = [];
        if (!bySource.TryGetValue(strID, out var detail))
            bySource[strID] = detail = new DataBuffDetail();
        if (!IsGunStatKind(effect))
            return;
        float v = effectValue1 / 100f;
        ref float field = ref FieldOf(detail, effect);
        field += v;
        AddBuffsDetailsData(buffFrom, strID, StatOf(effect), v);
    }

    public void AddBuffsDetailsData(BuffFrom buffFrom, string sourceId, GUN_STAT_NAME buffType, float buffPercent)
    {
        foreach (var line in buffs)
        {
            if (
                line.buffFrom == buffFrom
                && string.Equals(line.sourceId, sourceId, StringComparison.Ordinal)
                && line.buffType == buffType
            )
            {
                Log.Error("Add more buff percent to existing buff");
                line.buffPercent += buffPercent;
                return;
            }
        }
        buffs.Add(
            new BuffSourceData
            {
                buffFrom = buffFrom,
                sourceId = sourceId,
                buffType = buffType,
                buffPercent = buffPercent,
            }
        );
    }

    /// <summary>The stat after every source's buff of that kind; a kind outside the gun stats returns it unchanged.</summary>
    public double GetDataAfterBuff(double original, SKIN_PERK_HERO skin_perk_hero)
    {
        if (!IsGunStatKind(skin_perk_hero))
            return original;
        foreach (var bySource in DicAllBuff.Values)
        {
            foreach (var detail in bySource.Values)
            {
                float v = FieldOf(detail, skin_perk_hero);
                // The factor is formed in single precision, the product in double.
                float factor = skin_perk_hero == SKIN_PERK_HERO.DEC_GUN_RELOAD_TIME ? 1f - v : 1f + v;
                original *= factor;
            }
        }
        return original;
    }

    public double GetDamage(double original) => GetDataAfterBuff(original, SKIN_PERK_HERO.INC_GUN_DAMAGE);

    public double GetFireRate(double original) => GetDataAfterBuff(original, SKIN_PERK_HERO.INC_GUN_FIRERATE);

    /// <summary>The buffed clip size; bulletCountTrigger plays no part.</summary>
    public double GetClipSize(double original, int bulletCountTrigger) =>
        GetDataAfterBuff(original, SKIN_PERK_HERO.INC_GUN_CLIP_SIZE);

    public double GetReload(double original) => GetDataAfterBuff(original, SKIN_PERK_HERO.DEC_GUN_RELOAD_TIME);

    public double GetCritChange(double original) => GetDataAfterBuff(original, SKIN_PERK_HERO.INC_GUN_CRIT_CHANCE);

    public double GetCritDamage(double original) => GetDataAfterBuff(original, SKIN_PERK_HERO.INC_GUN_CRIT_DAMAGE);

    public double GetBulletSpread(double original) => GetDataAfterBuff(original, SKIN_PERK_HERO.DEC_GUN_BULLET_SPREAD);

    /// <summary>True when the perk acts on a gun stat.</summary>
    public static bool IsBuffData(ConfigHeroPerkData perk) => IsGunStatKind(perk.Effect);

    static bool IsGunStatKind(SKIN_PERK_HERO kind) =>
        kind >= SKIN_PERK_HERO.INC_GUN_FIRERATE && kind <= SKIN_PERK_HERO.INC_GUN_DAMAGE;

    static ref float FieldOf(DataBuffDetail d, SKIN_PERK_HERO kind)
    {
        switch (kind)
        {
            case SKIN_PERK_HERO.INC_GUN_FIRERATE:
                return ref d.firerate;
            case SKIN_PERK_HERO.DEC_GUN_RELOAD_TIME:
                return ref d.reloadTime;
            case SKIN_PERK_HERO.INC_GUN_CRIT_CHANCE:
                return ref d.critChance;
            case SKIN_PERK_HERO.INC_GUN_CRIT_DAMAGE:
                return ref d.critDamage;
            case SKIN_PERK_HERO.DEC_GUN_BULLET_SPREAD:
                return ref d.bulletSpread;
            case SKIN_PERK_HERO.INC_GUN_CLIP_SIZE:
                return ref d.clipSize;
            default:
                return ref d.damage;
        }
    }

    static GUN_STAT_NAME StatOf(SKIN_PERK_HERO kind) =>
        kind switch
        {
            SKIN_PERK_HERO.INC_GUN_FIRERATE => GUN_STAT_NAME.FIRE_RATE,
            SKIN_PERK_HERO.DEC_GUN_RELOAD_TIME => GUN_STAT_NAME.RELOAD_TIME,
            SKIN_PERK_HERO.INC_GUN_CRIT_CHANCE => GUN_STAT_NAME.CRIT_CHANCE,
            SKIN_PERK_HERO.INC_GUN_CRIT_DAMAGE => GUN_STAT_NAME.CRIT_DMG,
            SKIN_PERK_HERO.DEC_GUN_BULLET_SPREAD => GUN_STAT_NAME.BULLET_SPREAD,
            SKIN_PERK_HERO.INC_GUN_CLIP_SIZE => GUN_STAT_NAME.CLIP_SIZE,
            _ => GUN_STAT_NAME.DAMAGE,
        };
}

using Corvane.Game.Heroes;

namespace Corvane.Game.Actors;

/// <summary>
/// The temporary buffs that battle effects put on a hero. Each buff is granted by a source object and withdrawn by
/// the same source, so that several effects can grant one kind at once and the buff lasts until the last withdraws.
/// </summary>
public static class BuffHeroInGameplay
{
    public enum BUFF_TYPE
    {
        FIRE_RATE_PERCENT = 0,
        HERO_IMMORTAL = 1,
        IS_INFINITE_BULLET = 2,
    }

    static readonly Dictionary<Hero, BuffData> dicHero_BuffData = new(ReferenceEqualityComparer.Instance);

    /// <summary>A new empty record for a hero that has none; called when the battle spawns the hero.</summary>
    public static void InitBuffFor(Hero? hero)
    {
        if (hero is null || !hero)
            return;
        if (!dicHero_BuffData.ContainsKey(hero))
            dicHero_BuffData[hero] = new BuffData();
    }

    /// <summary>The hero's record, created empty when missing; null for no hero.</summary>
    public static BuffData? GetBuff(Hero? hero)
    {
        if (hero is null)
            return null;
        if (!dicHero_BuffData.TryGetValue(hero, out var data))
            dicHero_BuffData[hero] = data = new BuffData();
        return data;
    }

    /// <summary>Drops the record of a hero that is gone.</summary>
    public static void Forget(Hero hero) => dicHero_BuffData.Remove(hero);

    public static void RegisterBuff(Hero? hero, BUFF_TYPE buffType, object? objBuff, double buffValue) =>
        GetBuff(hero)?.RegisterBuff(buffType, objBuff, buffValue);

    public static void CancelBuff(Hero? hero, BUFF_TYPE buffType, object? objBuff)
    {
        if (hero is not null && dicHero_BuffData.TryGetValue(hero, out var data))
            data.CancelBuff(buffType, objBuff);
    }

    /// <summary>One hero's buffs. Sources are compared by identity.</summary>
    public sealed class BuffData
    {
        public readonly Dictionary<BUFF_TYPE, Dictionary<object, double>> dicBuffType_DicObj_BuffValue = [];
        public readonly Dictionary<BUFF_TYPE, double> dicBuffType_TotalBuffValue = [];
        public readonly Dictionary<BUFF_TYPE, int> dicBuffType_CountBuffObjs = [];

        /// <summary>A second registration by the same source replaces its value.</summary>
        public void RegisterBuff(BUFF_TYPE buffType, object? objBuff, double buffValue)
        {
            if (objBuff is null)
                return;
            if (!dicBuffType_DicObj_BuffValue.TryGetValue(buffType, out var sources))
                dicBuffType_DicObj_BuffValue[buffType] = sources = new(ReferenceEqualityComparer.Instance);
            sources[objBuff] = buffValue;
            RecalculateAllBuffs();
        }

        public void CancelBuff(BUFF_TYPE buffType, object? objBuff)
        {
            if (objBuff is null || !dicBuffType_DicObj_BuffValue.TryGetValue(buffType, out var sources))
                return;
            if (sources.Remove(objBuff))
                RecalculateAllBuffs();
        }

        public double GetBuffValue(BUFF_TYPE buffType) => dicBuffType_TotalBuffValue.GetValueOrDefault(buffType);

        public int GetBuffObjsCount(BUFF_TYPE buffType) => dicBuffType_CountBuffObjs.GetValueOrDefault(buffType);

        /// <summary>The fire-rate bonus as a fraction of the base rate: 0.25 is a quarter faster.</summary>
        public float FireRatePercent => (float)GetBuffValue(BUFF_TYPE.FIRE_RATE_PERCENT);

        /// <summary>Holds while any source grants it, whatever value it gave.</summary>
        public bool IsHeroImmortal => GetBuffObjsCount(BUFF_TYPE.HERO_IMMORTAL) > 0;

        public bool IsInfiniteBullet => GetBuffObjsCount(BUFF_TYPE.IS_INFINITE_BULLET) > 0;

        public void RecalculateAllBuffs()
        {
            RecalculateTotalBuffValue();
            RecalculateBuffObjsCount();
        }

        public void RecalculateTotalBuffValue()
        {
            dicBuffType_TotalBuffValue.Clear();
            foreach (var (kind, sources) in dicBuffType_DicObj_BuffValue)
            {
                double total = 0;
                foreach (var value in sources.Values)
                    total += value;
                dicBuffType_TotalBuffValue[kind] = total;
            }
        }

        public void RecalculateBuffObjsCount()
        {
            dicBuffType_CountBuffObjs.Clear();
            foreach (var (kind, sources) in dicBuffType_DicObj_BuffValue)
                dicBuffType_CountBuffObjs[kind] = sources.Count;
        }
    }
}

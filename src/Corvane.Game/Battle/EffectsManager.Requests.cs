using Corvane.Game.Battle.Effects;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle;

// The loads that the scene change asks for while it prepares a battle.
public sealed partial class EffectsManager
{
    /// <summary>
    /// Creates the instances a battle needs in a group: the rows of the battle's gun perks and skin perks, and the
    /// zombie rows of the battle's kinds (a zombie row for no kind in particular is taken for every battle).
    /// </summary>
    public void LoadEffectByGunAndZombie(
        IReadOnlyList<GUN_EFFECT>? listGunEffectLoad,
        IReadOnlyList<SKIN_PERK_HERO>? listSkinPerkHeroLoad,
        IReadOnlyList<SKIN_PERK_HERO_ACTIVE>? listSkinPerkHeroActiveLoad,
        IReadOnlyList<ZombieType>? listZombieTypeLoad,
        int groupVisual
    )
    {
        if (listGunEffectLoad is null || listZombieTypeLoad is null)
            return;
        CollectArrays();
        if (!dicVisualGroupDicEffect.TryGetValue(groupVisual, out var combo))
            dicVisualGroupDicEffect[groupVisual] = combo = new DicEffectsCombo();
        var rows = new List<EffectTypeTemplate>();
        foreach (var array in listArrEffectTypeTemplate)
        {
            bool isZombieArray = ReferenceEquals(array, ZombieEffectTypeTemplate);
            foreach (var row in array)
            {
                if (row.GoRefEffect is null || Has(combo, row.EffectID))
                    continue;
                if (
                    listGunEffectLoad.Contains(row.ForGunEffect)
                    || listSkinPerkHeroLoad?.Contains(row.ForSkinPerkHero) == true
                    || listSkinPerkHeroActiveLoad?.Contains(row.ForSkinPerkHeroActive) == true
                    || isZombieArray && ForKinds(row, listZombieTypeLoad)
                )
                    rows.Add(row);
            }
        }
        CurLoadPercent = 0;
        StartRoutine(LoadEffects(rows, groupVisual));
    }

    static bool ForKinds(EffectTypeTemplate row, IReadOnlyList<ZombieType> kinds)
    {
        if (row.ArrForZombieType.Length == 0)
            return true;
        foreach (var kind in row.ArrForZombieType)
            if (kinds.Contains(kind))
                return true;
        return false;
    }

    static bool Has(DicEffectsCombo combo, EffectID id) =>
        combo.dicEffects1.ContainsKey(id) || combo.dicEffectsMulti.ContainsKey(id);

    /// <summary>Creates the instances of a content bundle's rows in their group.</summary>
    public void LoadEffectsInBundle(IReadOnlyList<EffectTypeTemplate> rows, int groupVisual)
    {
        CurLoadPercent = 0;
        StartRoutine(LoadEffects(rows, groupVisual));
    }
}

using Corvane.Game.Battle.Effects;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle;

// The loads that the scene change asks for while it prepares a battle.
public sealed partial class EffectsManager
{
    /// <summary>Creates, for the visual group, the instances that the battle's gun effects, skin perks and zombie kinds need.</summary>
    public void LoadEffectByGunAndZombie(
        IReadOnlyList<GUN_EFFECT>? listGunEffectLoad,
        IReadOnlyList<SKIN_PERK_HERO>? listSkinPerkHeroLoad,
        IReadOnlyList<SKIN_PERK_HERO_ACTIVE>? listSkinPerkHeroActiveLoad,
        IReadOnlyList<ZombieType>? listZombieTypeLoad,
        int groupVisual
    ) => Pending.Work();

    /// <summary>Creates the instances of the listed bundle templates for the visual group.</summary>
    public void LoadEffectsInBundle(IReadOnlyList<EffectTypeTemplate> rows, int groupVisual) => Pending.Work();
}

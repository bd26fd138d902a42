using Corvane.Game.Hub.Rules;
using Corvane.Game.Zombies;

namespace Corvane.Game.Heroes;

/// <summary>A passive skin perk of a hero.</summary>
public class SkinEffect
{
    /// <summary>Its parameters.</summary>
    public SkinEffectPerkData SkinEffectPerkData = new();

    /// <summary>The effect object it would use.</summary>
    public SkinEffectObjectType SkinEffectObjectType;

    public Hero? ownerHero;

    public SkinEffect(Hero? hero) => ownerHero = hero;

    public SkinEffect(SkinEffectPerkData parameters, Hero? hero)
    {
        SkinEffectPerkData = parameters;
        ownerHero = hero;
    }

    /// <summary>The owner, or the hero of the battle's hub when it has none.</summary>
    public Hero? Hero => ownerHero ? ownerHero : HeroInGameInputRef.Instance?.Hero;

    public virtual double EffectActionTrigger(long actionType, Zombie? zombie, double actionValue) => 0;

    public virtual void OnEndBattle() { }

    public virtual double GetValueAddByEffect(VALUE_ADD_BY_SKIN_EFFECT key) => 0;

    public void ActiveVisualPerkEffect() { }
}

/// <summary>What a passive skin perk can add to.</summary>
public enum VALUE_ADD_BY_SKIN_EFFECT
{
    GUN_DAMAGE = 0,
    Total = 1,
}

/// <summary>A stat perk of a skin.</summary>
public sealed class SkinPerkValue(
    Tables.Heroes.SKIN_PERK_HERO skinPerkHero,
    int effectValue,
    ZombieType effectZbType,
    string forHero
)
{
    public string ForHero = forHero;
    public Tables.Heroes.SKIN_PERK_HERO SkinPerkHero = skinPerkHero;
    public int EffectValue = effectValue;
    public ZombieType EffectZbType = effectZbType;
}

/*
 * Carries one authored perk as plain fields without checks; SkinStatPerkEntry pairs it with an
 * icon and a bundle name, and SkinPerkDataWrap holds an array of them.
 */
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Zombies;

namespace Corvane.Game.Hub.Rules;

/// <summary>An authored stat perk of the developer panel.</summary>
public sealed class SkinEffectPerkData
{
    public SKIN_PERK_HERO Effect;
    public float EffectValue1;
    public float EffectValue2;
    public ZombieType ForZombieType;
    public float EffectValue4;
    public string ForHero = "";
    public int GroupVisual;
    public string NameSkinEffect = "";
    public string DesSkinEffect = "";
}

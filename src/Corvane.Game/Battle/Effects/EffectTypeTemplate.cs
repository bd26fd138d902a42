using Corvane.Engine.Scenes;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle.Effects;

/// <summary>One effect of the effects pool: its id, its template and how many instances it keeps ready.</summary>
public class EffectTypeTemplate
{
    public string name = "";
    public EffectID EffectID;
    public Template? GoRefEffect;
    public GUN_EFFECT ForGunEffect;
    public SKIN_PERK_HERO ForSkinPerkHero;
    public SKIN_PERK_HERO_ACTIVE ForSkinPerkHeroActive;
    public ZombieType[] ArrForZombieType = [];

    /// <summary>Several instances may play at once.</summary>
    public bool IsMulti;

    /// <summary>Instances made ahead for a multi effect.</summary>
    public int CountPreInit = 1;
}

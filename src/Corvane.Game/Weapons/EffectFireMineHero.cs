/*
 * Holds the state a hero's muzzle sets share and decides which set is in use. Each
 * EffectFireMineAutoSet registers itself here, by gun kind or by special gun name, and reads back
 * the spread, counts and hit points. UseFireEffect records the gun in hand, and
 * CombineEffectAndGun turns that into a set placed on the muzzle. It runs after registration too,
 * so sets and gun choice may arrive in either order.
 */
using System.Numerics;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;

namespace Corvane.Game.Weapons;

/// <summary>The muzzle-effect set of the hero's guns: where the last shot hit and where the kill camera looks.</summary>
public sealed class EffectFireMineHero
{
    public Vector3 PosHit;
    public Vector3 PosPlaySniperLastHit;

    public EffectFireMineAutoSet? EffectFireASSAULT_RIFLEMineAutoSet;
    public EffectFireMineAutoSet? EffectFireSHOTGUNMineAutoSet;
    public EffectFireMineAutoSet? EffectFireMACHINE_GUNMineAutoSet;
    public EffectFireMineAutoSet? EffectFireSNIPER_RIFLEMineAutoSet;
    public EffectFireMineAutoSet? EffectFireULTIMATE_WEAPONMineAutoSet;
    /// <summary>
    /// One shell case per gun kind, filled by the sets; DicCaseStaticParticleSystem holds the
    /// systems of the same case and must change along with it.
    /// </summary>
    public readonly Dictionary<GUN_TYPE, SceneObject> DicCaseStatic = [];
    public readonly Dictionary<GUN_TYPE, ParticleSystem[]> DicCaseStaticParticleSystem = [];
    public readonly Dictionary<string, EffectFireMineAutoSet> DicSpecialGun = [];
    public EffectFireMineAutoSet? CurEffectFireMineAutoSet;
    public float BulletSpread;
    public float BulletFragment;
    public float BulletCountTrigger;
    public GUN_TYPE curUseGunType;
    public string curUseSpecialFireEffect = "";

    /// <summary>The registered set of a gun kind; none for a kind that has no set slot.</summary>
    public EffectFireMineAutoSet? GetSet(GUN_TYPE kind) =>
        kind switch
        {
            GUN_TYPE.ASSAULT_RIFLE => EffectFireASSAULT_RIFLEMineAutoSet,
            GUN_TYPE.SHOTGUN => EffectFireSHOTGUNMineAutoSet,
            GUN_TYPE.MACHINE_GUN => EffectFireMACHINE_GUNMineAutoSet,
            GUN_TYPE.SNIPER_RIFLE => EffectFireSNIPER_RIFLEMineAutoSet,
            GUN_TYPE.ULTIMATE_WEAPON => EffectFireULTIMATE_WEAPONMineAutoSet,
            _ => null,
        };

    /// <summary>Makes a set the one of its gun kind; false for a kind without a slot.</summary>
    public bool Register(GUN_TYPE kind, EffectFireMineAutoSet set)
    {
        switch (kind)
        {
            case GUN_TYPE.ASSAULT_RIFLE:
                EffectFireASSAULT_RIFLEMineAutoSet = set;
                return true;
            case GUN_TYPE.SHOTGUN:
                EffectFireSHOTGUNMineAutoSet = set;
                return true;
            case GUN_TYPE.MACHINE_GUN:
                EffectFireMACHINE_GUNMineAutoSet = set;
                return true;
            case GUN_TYPE.SNIPER_RIFLE:
                EffectFireSNIPER_RIFLEMineAutoSet = set;
                return true;
            case GUN_TYPE.ULTIMATE_WEAPON:
                EffectFireULTIMATE_WEAPONMineAutoSet = set;
                return true;
            default:
                return false;
        }
    }

    public void UseFireEffect(GUN_TYPE gunType, string specialFireEffect, Hero hero)
    {
        curUseGunType = gunType;
        // A null name would make the dictionary lookup in CombineEffectAndGun throw, so it is
        // stored as an empty string.
        curUseSpecialFireEffect = specialFireEffect ?? "";
        CombineEffectAndGun(hero);
    }

    /// <summary>Picks the set in use and puts it on the muzzle, facing the end point.</summary>
    public void CombineEffectAndGun(Hero hero)
    {
        // A special gun's set wins over the one of its kind. When neither is registered, the
        // previous set stays in use.
        if (DicSpecialGun.TryGetValue(curUseSpecialFireEffect, out var special))
            CurEffectFireMineAutoSet = special;
        else if (GetSet(curUseGunType) is { } set)
            CurEffectFireMineAutoSet = set;
        // The choice above is kept even if a muzzle point is missing; only the placing is left for
        // a later call.
        if (hero.GoStartStt is not { } start || hero.GoEndStt is not { } end || CurEffectFireMineAutoSet is not { } use)
            return;
        use.Transform.SetParent(start, false);
        use.Transform.LocalPosition = Vector3.Zero;
        // Turned after the move, since the direction to the end point depends on where the set
        // stands.
        use.Transform.LookAt(end.Position);
        // Reads BulletSpread, BulletFragment and BulletCountTrigger, so they should be up to date
        // before this method is called.
        use.SetBulletSpread();
    }
}

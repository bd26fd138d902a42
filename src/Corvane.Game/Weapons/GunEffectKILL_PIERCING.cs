using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Zombies;

namespace Corvane.Game.Weapons;

/// <summary>
/// After a hit, by chance, the shot goes on through the zombie and hits further zombies behind it, each with a rising
/// share of the base damage added.
/// </summary>
public sealed class GunEffectKILL_PIERCING : GunEffect
{
    const float CastLength = 100;

    /// <summary>The battle panel's developer switch for skills and perks: every chance passes.</summary>
    public static bool IsForceChance => HeroInGameInput.IsCheatEffectOn;

    /// <summary>
    /// Shots whose hit this perk weighed, those that went on through, and the further zombies they went on into; for
    /// the developer read-outs.
    /// </summary>
    public int ShotsWeighed,
        ShotsThrough,
        ZombiesPierced;

    public float percentEffet;
    public int countPIERCING;
    public float damagePIERCING;
    public Vector3 dir;
    public readonly RaycastHit[] arrRaycastHit = new RaycastHit[20];
    public readonly List<Zombie> listZombieRef = [];
    public bool isActiveVisualPerkEffect;

    public GunEffectKILL_PIERCING(Hero? hero, EffectPerkData data, Behaviour? owner)
        : base(hero, data, owner, GUN_EFFECT.KILL_PIERCING)
    {
        percentEffet = data.EffectValue2 / 100f;
        countPIERCING = (int)data.EffectValue1;
        damagePIERCING = data.EffectValue3;
    }

    public override void EffectActionTrigger(long actionType, Zombie? zombie, Vector3 hitPoint)
    {
        if (
            zombie is null
            || (actionType & GunEffectActionType.AfterHitTarget) == 0
            || HeroInGameInputRef.Instance is null
        )
            return;
        if (GunFireController is not { } fire || fire.ID != ID)
            return;
        if (lastIdProcess == curIdBullet)
            return;
        lastIdProcess = curIdBullet;
        ShotsWeighed++;
        var random = fire.SceneObject.World.GetService<GameRandom>();
        if (!IsForceChance && (random?.Value ?? 0) > percentEffet)
            return;
        ShotsThrough++;
        listZombieRef.Clear();
        listZombieRef.Add(zombie);
        isActiveVisualPerkEffect = false;

        var view = fire.HeroInBattleViewController ?? Hero?.HeroInBattleViewController;
        var origin = view ? view!.MyGoRaycast.Position : fire.Transform.Position;
        dir = hitPoint - origin;
        double baseDamage = GetBaseDamge();
        var physics = PhysicsWorld.Of(fire.SceneObject.World);
        int count = physics?.RaycastAll(hitPoint, dir, arrRaycastHit, CastLength, fire.GetLayerFire()) ?? 0;
        for (int i = 0; i < count; i++)
        {
            var hit = arrRaycastHit[i];
            var reference = hit.Collider?.SceneObject.GetComponentInParent<ZombieReference>();
            if (reference?.ZombieRef is not { } next || listZombieRef.Contains(next))
                continue;
            listZombieRef.Add(next);
            int n = listZombieRef.Count;
            if (n > countPIERCING)
                break;
            DamageEffect = baseDamage * (damagePIERCING / 100.0 * (n - 1));
            ZombiesPierced++;
            fire.CheckBulletHit(hit);
            if (!isActiveVisualPerkEffect)
            {
                ActiveVisualPerkEffect();
                isActiveVisualPerkEffect = true;
            }
        }
        DamageEffect = 0;
    }
}

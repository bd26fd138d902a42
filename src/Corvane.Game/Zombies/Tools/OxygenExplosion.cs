using System.Collections;
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Tables.Zombies;

namespace Corvane.Game.Zombies.Tools;

/// <summary>
/// The blast of a hazmat zombie's oxygen tank. It hurts everything in range one target a frame (the hero with the
/// first zombie, the frame after the blast), never the hazmat itself, and lives at least 2 seconds and until its
/// damage pass is over.
/// </summary>
public class OxygenExplosion : ZombieTool
{
    /// <summary>Seconds the blast object stays at least.</summary>
    public float counter;

    public bool isInitCheckDone;

    public readonly List<Zombie> listZb = [];
    public readonly List<NPC> listNPC = [];
    public readonly List<Gunner> listGunner = [];
    public readonly List<InteractiveObject> listExplosives = [];

    const float LeastLife = 2;

    public void Init(ZombieHazmat? zombieHazmat, float attackRange, double attack, bool isSuicide)
    {
        counter = LeastLife;
        isInitCheckDone = false;
        StartRoutine(DamagePass(zombieHazmat, attackRange, attack, isSuicide));
    }

    protected override void Update()
    {
        counter -= Time.DeltaTime;
        if (counter <= 0 && isInitCheckDone)
            DespawnSelf();
    }

    bool InRange(Component target, float range) =>
        Vector3.Distance(Transform.Position, target.Transform.Position) <= range;

    IEnumerator DamagePass(ZombieHazmat? hazmat, float range, double attack, bool isSuicide)
    {
        yield return null;
        var facade = GameStateGraphScript.Instance;
        var state = facade?.GameStateEntity;
        if (facade is null || state is null)
        {
            isInitCheckDone = true;
            yield break;
        }
        var hero = state.HeroLiving;
        if (hero && InRange(hero!, range))
            hero!.Behit(hazmat, HeroDamage(hazmat, attack));

        listZb.Clear();
        listZb.AddRange(state.ListZombieLiving);
        foreach (var zombie in listZb)
        {
            if (
                zombie
                && zombie.IsActiveAndEnabled
                && zombie != hazmat
                && hazmat
                && InRange(zombie, range)
                && !zombie.IsDead()
            )
                zombie.Behit_Hazmat(attack, isSuicide, hazmat!.posExplosion);
            yield return null;
        }

        listNPC.Clear();
        listNPC.AddRange(state.ListNPCLiving);
        foreach (var npc in listNPC)
        {
            if (npc && InRange(npc, range) && !npc.IsDead())
                npc.Behit(hazmat, attack);
            yield return null;
        }

        foreach (var soldiers in new[] { state.ListAllyLiving, state.ListEnemyLiving })
        {
            listGunner.Clear();
            listGunner.AddRange(soldiers);
            foreach (var gunner in listGunner)
            {
                if (gunner && InRange(gunner, range) && !gunner.IsDead())
                    gunner.Behit(hazmat, attack);
                yield return null;
            }
        }

        listExplosives.Clear();
        listExplosives.AddRange(InteractiveObject.ListExplosives);
        foreach (var prop in listExplosives)
        {
            if (prop && InRange(prop, range))
                prop.Behit(attack);
            yield return null;
        }
        isInitCheckDone = true;
    }

    /// <summary>A burning hazmat's blast does half of its kind's table attack to the hero, whatever it was given.</summary>
    public static double HeroDamage(ZombieHazmat? hazmat, double attack)
    {
        if (!hazmat || hazmat!.GetZombieType() != ZombieType.HazmatBurn)
            return attack;
        var table = ConfigZombie.Instance;
        if (table is not null && table.Index_Type.TryGetValue(ZombieType.HazmatBurn, out var row))
            return row.Attack / 2;
        return attack / 2;
    }
}

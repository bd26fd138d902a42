/*
 * Resolves the whole blast inside OnEnable, so activating the object is what triggers it, and Data
 * and the position must be set before that. Targets come from the battle's lists of the living and
 * are tested by distance, not by colliders; each takes the full DamageExplore however far out it
 * stands.
 */
using System.Numerics;
using Corvane.Game.Battle;
using Corvane.Game.Zombies;

namespace Corvane.Game.Weapons;

/// <summary>
/// A cocoon's blast: it frees itself at once and, in the same call, hurts every hero, zombie, worker and soldier
/// within its radius once with the blast damage.
/// </summary>
public sealed class CocoonSphereObject : EffectObject
{
    protected override void OnEnable()
    {
        // Comes before the battle check, so the object is freed even when there is no battle to
        // hurt.
        SceneObject.SetActive(false);
        var facade = GameStateGraphScript.Instance;
        if (facade?.GameStateEntity is null)
            return;
        var data = Data;
        var centre = Transform.Position;
        float radius = data.Radius;
        bool Within(Vector3 p) => Vector3.Distance(p, centre) <= radius;

        var hero = facade.GetHeroLiving();
        if (hero && Within(hero!.Transform.Position))
            hero.Behit((Zombie?)null, data.DamageExplore);
        // Walks a copy, so a hit that changes the living list cannot disturb the loop.
        foreach (var zombie in facade.GetListZombieRealLiving().ToArray())
            if (zombie && Within(zombie.Transform.Position))
                zombie.Behit_Grenade(data.DamageExplore, centre);
        foreach (var npc in facade.GetListNPCLiving().ToArray())
            if (npc && Within(npc.Transform.Position))
                npc.BehitByEffectObject(this, data.DamageExplore);
        foreach (var gunner in facade.GetListAllyRealLiving().ToArray())
            if (gunner && Within(gunner.Transform.Position))
                gunner.Behit((Zombie?)null, data.DamageExplore);
        foreach (var gunner in facade.GetListEnemyRealLiving().ToArray())
            if (gunner && Within(gunner.Transform.Position))
                gunner.Behit((Zombie?)null, data.DamageExplore);
    }
}

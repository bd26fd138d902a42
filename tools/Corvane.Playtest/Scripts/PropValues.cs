using System.Globalization;
using Corvane.Game.Battle;

namespace Corvane.Playtest.Scripts;

/// <summary>The battle's values for `expect` about the scene props: barricades, doors and bins.</summary>
static class PropValues
{
    public static IEnumerable<(string Key, string Value)> Values(GameStateGraphScript? battle)
    {
        int fences = 0,
            broken = 0,
            hit = 0,
            doors = 0,
            opened = 0,
            bins = 0,
            touched = 0;
        foreach (var prop in battle?.GameStateGraphDataRef?.ListDynamicObject ?? [])
        {
            if (!prop)
                continue;
            switch (prop)
            {
                case ObjectInteraction fence:
                    fences++;
                    if (fence.Hp <= 0)
                        broken++;
                    if (fence.Hp < Highest(battle!))
                        hit++;
                    break;
                case ObjectPlayAnimOnce door:
                    doors++;
                    if (door.count > 0)
                        opened++;
                    break;
                case ObjectPlayAnimMoreThanOnce bin:
                    bins++;
                    if (bin.count > 0)
                        touched++;
                    break;
            }
        }
        yield return ("props.fences", Number(fences));
        yield return ("props.fences_hit", Number(hit));
        yield return ("props.fences_broken", Number(broken));
        yield return ("props.doors", Number(doors));
        yield return ("props.doors_open", Number(opened));
        yield return ("props.bins", Number(bins));
        yield return ("props.bins_touched", Number(touched));
        // The fungi: how many stand in the scene, and how many have burst into debris.
        int fungi = 0,
            burst = 0;
        foreach (var fungus in battle?.SceneObject.World.FindObjectsOfType<SceneEnvironmentMUSHROOMObject>() ?? [])
        {
            fungi++;
            if (fungus.AnimationRef is { ActiveSelf: false })
                burst++;
        }
        yield return ("props.fungi", Number(fungi));
        yield return ("props.fungi_burst", Number(burst));
        // The plain breakable props (the pods on a wall): how many stand, and how many have burst into debris.
        int plain = 0,
            plainBurst = 0;
        foreach (var prop in battle?.SceneObject.World.FindObjectsOfType<SceneEnvironmentObject>() ?? [])
        {
            if (prop.GetType() != typeof(SceneEnvironmentObject))
                continue;
            plain++;
            if (
                prop.AnimationRef is { ActiveSelf: false }
                && (prop.Effect?.ActiveSelf == true || prop.EffectGreen?.ActiveSelf == true)
            )
                plainBurst++;
        }
        yield return ("props.pods", Number(plain));
        yield return ("props.pods_burst", Number(plainBurst));
    }

    /// <summary>The hit points the mission gave its props: the most any of them still has or had.</summary>
    static double Highest(GameStateGraphScript battle)
    {
        double most = 0;
        foreach (var prop in battle.GameStateGraphDataRef!.ListDynamicObject)
            if (prop && prop.Hp > most)
                most = prop.Hp;
        return most;
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}

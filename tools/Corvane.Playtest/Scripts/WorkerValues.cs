/*
 * Tallies a battle's workers and boxes in one pass over each list, then yields the totals as
 * invariant text. The counting runs when enumeration starts, and a null state gives zero for every
 * key.
 */
using System.Globalization;
using Corvane.Game.Battle;

namespace Corvane.Playtest.Scripts;

/// <summary>The workers of a battle and the boxes they carry, for `expect` ("workers.*").</summary>
static class WorkerValues
{
    public static IEnumerable<(string Key, string Value)> Values(GameStateComponent? state)
    {
        int carrying = 0,
            reached = 0,
            fearful = 0,
            hurt = 0,
            frozen = 0;
        // Summed unrounded and rounded once at the end: 10.4 and 10.4 give 21, not 20.
        double hp = 0;
        foreach (var npc in state?.ListNPCLiving ?? [])
        {
            // Skipped entries add to no tally here, but workers.living still counts them, as it
            // takes the list's Count.
            if (!npc)
                continue;
            carrying += npc.IsCarrying ? 1 : 0;
            reached += npc.IsTargetReached ? 1 : 0;
            frozen += npc.ListEffectOnZombie.Contains(Game.Zombies.EffectOnZombie.Freeze) ? 1 : 0;
            // Negative HP counts as zero, so workers at 40 and -15 sum to 40, not 25.
            hp += Math.Max(npc.CurHP, 0);
            // Both bounds are strict: with MaxHP 100, 99 counts but 0 and 100 do not.
            hurt += npc.CurHP > 0 && npc.CurHP < npc.MaxHP ? 1 : 0;
            // Without an animator the result is null, which counts as not afraid.
            fearful += npc.AnimatorRef?.GetBool(Game.Actors.NPCAnimatorParams.IsFear) == true ? 1 : 0;
        }
        int done = 0;
        foreach (var box in state?.ListNPCItemBox ?? [])
            done += box && box.IsDone ? 1 : 0;
        yield return ("workers.living", Number(state?.ListNPCLiving.Count ?? 0));
        yield return ("workers.dead", Number(state?.ListIdNPCDead.Count ?? 0));
        yield return ("workers.carrying", Number(carrying));
        yield return ("workers.reached", Number(reached));
        yield return ("workers.afraid", Number(fearful));
        // Living workers whose HP bar has dropped below full.
        yield return ("workers.hurt", Number(hurt));
        // The living workers' hit points together, whole.
        yield return ("workers.hp", Number((int)Math.Round(hp)));
        // Living workers that a frost blast holds.
        yield return ("workers.frozen", Number(frozen));
        yield return ("workers.boxes", Number(state?.ListNPCItemBox.Count ?? 0));
        yield return ("workers.boxes_done", Number(done));
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}

/*
 * Decides from the battle's current lists and counters whether the fight is won, lost or ready to
 * leave its wave. Both victory tests first need the last wave fully spawned, then an empty list of
 * zombies or of enemy soldiers. Defeat conditions are checked singly or combined over a list.
 * Nothing is cached, so an answer reflects only what spawning, deaths and box deliveries have
 * recorded by the time of the call.
 */
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle;

// The win, lose and end-of-wave tests: pure reads of the record.
public sealed partial class GameStateComponent
{
    /// <summary>The wave is still coming in: its rows are running or zombies wait at their doors.</summary>
    bool IsStillSpawning => IsSpawningWave || QueuedZombieCount > 0;

    /// <summary>Someone the last kill does not end: a zombie at a door or a living enemy soldier.</summary>
    public bool IsAnyoneLeft() => QueuedZombieCount > 0 || ListEnemyLiving.Count > 0;

    public bool CheckWinCondition(GameStateGraphScript.GameStateWinConditionType condition) =>
        condition switch
        {
            GameStateGraphScript.GameStateWinConditionType.AllZombieKilled => CheckWinConditionAllZombieKilled(),
            GameStateGraphScript.GameStateWinConditionType.AllEnemyKilled => CheckWinConditionAllEnemyKilled(),
            _ => false,
        };

    public bool CheckWinConditionAllZombieKilled() => IsLastWaveOver() && ListZombieLiving.Count == 0;

    public bool CheckWinConditionAllEnemyKilled() => IsLastWaveOver() && ListEnemyLiving.Count == 0;

    /// <summary>
    /// Shared gate of both victory tests. A worker still listed as living but with no health left
    /// blocks the win, so a death not yet moved out of that list cannot pass as a victory.
    /// </summary>
    bool IsLastWaveOver()
    {
        if (IsStillSpawning || CurrentWave != NumberWave)
            return false;
        foreach (var npc in ListNPCLiving)
        {
            if (npc.CurHP <= 0)
                return false;
        }
        return true;
    }

    public bool CheckLoseCondition(GameStateGraphScript.GameStateLoseConditionType condition) =>
        condition switch
        {
            GameStateGraphScript.GameStateLoseConditionType.TimeUp => CheckLoseConditionTimeUp(),
            GameStateGraphScript.GameStateLoseConditionType.NpcDead => CheckLoseConditionNpcDead(),
            _ => false,
        };

    /// <summary>
    /// Running out of time counts only when the battle uses a limit; otherwise the remaining time
    /// is ignored.
    /// </summary>
    public bool CheckLoseConditionTimeUp() => UseLimitTime && CurrentLimitTime <= 0;

    public bool CheckLoseConditionNpcDead() => ListIdNPCDead.Count > 0 || ListIdAllyDead.Count > 0;

    /// <summary>
    /// One met condition is enough; an empty list gives false.
    /// </summary>
    public bool CheckLoseConditionOr(IReadOnlyList<GameStateGraphScript.GameStateLoseConditionType> conditions)
    {
        foreach (var condition in conditions)
        {
            if (CheckLoseCondition(condition))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Stops at the first unmet condition; an empty list gives true.
    /// </summary>
    public bool CheckLoseConditionAnd(IReadOnlyList<GameStateGraphScript.GameStateLoseConditionType> conditions)
    {
        foreach (var condition in conditions)
        {
            if (!CheckLoseCondition(condition))
                return false;
        }
        return true;
    }

    /// <summary>The last counting zombie of a wave that is not the last has gone.</summary>
    public bool IsLastZombieRealLivingInWaveKilled() =>
        !IsStillSpawning && CurrentWave != NumberWave && ListZombieRealLiving.Count == 0;

    /// <summary>The last counting zombie of the last wave has gone.</summary>
    public bool IsLastZombieRealLivingKilled() =>
        !IsStillSpawning && CurrentWave == NumberWave && ListZombieRealLiving.Count == 0;

    /// <summary>
    /// The order of the checks matters: workers must arrive and door queues empty first, then a
    /// wave with boxes is judged before the mini-boss rule, and the plain rule comes last.
    /// </summary>
    public bool CheckEndWave()
    {
        foreach (var npc in ListNPCLiving)
        {
            if (!npc.IsTargetReached)
                return false;
        }
        if (QueuedZombieCount > 0)
            return false;
        if (DicWaveIdNPCItemBoxNeed.TryGetValue(CurrentWave, out int need))
        {
            if (ListZombieLiving.Count > 0)
                return false;
            // AddNPCItemBox raises the need and DoneNPCItemBox the done count, so two boxes for
            // this wave need two deliveries. Living enemy soldiers do not hold such a wave open.
            return DicWaveIdNPCItemBoxDone.TryGetValue(CurrentWave, out int done) && done == need;
        }
        if (ListZombieMiniBoss.Count > 0)
        {
            // While mini-bosses are listed, the last wave does not end here.
            if (CurrentWave >= NumberWave)
                return false;
            if (ZombieRipperBoss.Instance is not null)
                return ZombieRipperBoss.IsKneeDownStatic;
            // Surviving mini-bosses may carry over: with two listed, three living zombies keep the
            // wave open and two end it.
            return ListZombieLiving.Count == ListZombieMiniBoss.Count;
        }
        return ListZombieLiving.Count == 0 && ListEnemyLiving.Count == 0;
    }
}

/*
 * Plays the rows of the current wave over time. OnEnter starts RunWave, which does the instant
 * changes first, then starts separate routines for zombies, enemies and hero moves and waits for
 * them. Meanwhile OnUpdate tests each frame for a win or a loss, which can end the state before
 * the wave is fully spawned. Both spawn tables go through OnDelay, which differs only in the
 * selectors and the spawn action it is given. Delays count from the start of the wave, not from
 * the row before.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Game.Tables.Missions;
using static Corvane.Game.Battle.GameStateComponent;

namespace Corvane.Game.Battle.Missions;

/// <summary>
/// Runs one wave: switches the wave's objects, declares its covers, then spawns its zombie and enemy rows on their
/// delays and starts its hero moves, all three side by side; when they are done the wave waits for its end.
/// </summary>
public sealed class SpawningWaveState : MissionState
{
    /// <summary>
    /// Kept so that OnExit can stop the wave when an outcome ends the state early.
    /// </summary>
    Routine? wave;

    public override void OnEnter() => wave = stateMachine.StartRoutine(RunWave());

    public override void OnUpdate() => TestOutcome(stateMachine);

    public override void OnExit()
    {
        wave?.Stop();
        // Uses the instance with a null test instead of Facade, which would throw if the battle
        // facade were already gone.
        GameStateGraphScript.Instance?.SetSpawningWave(false);
    }

    /// <summary>Win first, then lose; true when one of them was entered.</summary>
    public static bool TestOutcome(MissionStateMachine machine)
    {
        // The state checks keep Win or Lose from being entered again when the facade already
        // reports it. If both outcomes hold in one frame, Win is entered and the lose test is not
        // reached.
        var facade = Facade;
        var state = facade.GetCurrentState();
        if (state != MyState.Win && facade.CheckWinConditionAnd(machine.WinConditions))
        {
            machine.SwitchState(MyState.Win);
            return true;
        }
        if (state != MyState.Lose && facade.CheckLoseConditionOr(machine.LoseConditions))
        {
            machine.SwitchState(MyState.Lose);
            return true;
        }
        return false;
    }

    IEnumerator RunWave()
    {
        var facade = Facade;
        int number = facade.GetCurrentWave();
        // For wave 3 the objects listed under 3 are switched on, then those under 2 are switched
        // off. Only the directly preceding wave is looked up, and a wave without a list changes
        // nothing.
        if (stateMachine.ObjectDisableByWave.TryGetValue(number, out var now))
        {
            foreach (var item in now)
                item.SetActive(true);
        }
        if (stateMachine.ObjectDisableByWave.TryGetValue(number - 1, out var before))
        {
            foreach (var item in before)
                item.SetActive(false);
        }
        foreach (var row in stateMachine.ConfigMissionCVFMode)
        {
            if (row.Wave == number)
                facade.SetHeroCVFMode(
                    row.IdCVFPos,
                    row.LeftL,
                    row.UpL,
                    row.DownL,
                    row.JumpUpL,
                    row.JumpDownL,
                    row.RightR,
                    row.UpR,
                    row.DownR,
                    row.JumpUpR,
                    row.JumpDownR,
                    row.EnterStateToThisCover
                );
        }
        var zombies = stateMachine.StartRoutine(SpawnZombies(number));
        var enemies = stateMachine.StartRoutine(SpawnEnemies(number));
        var moves = stateMachine.StartRoutine(MoveHero(number));
        // The waits stand one after another but the routines run together, so the total is that of
        // the slowest: 10, 4 and 12 seconds end the wave's spawning after about 12, not 26.
        while (zombies.IsRunning)
            yield return null;
        while (enemies.IsRunning)
            yield return null;
        while (moves.IsRunning)
            yield return null;
        stateMachine.SwitchState(MyState.WaitingForEndWave);
    }

    IEnumerator SpawnZombies(int number) =>
        OnDelay(
            stateMachine.ConfigMissionSpawnZombie,
            number,
            static r => r.Wave,
            static r => r.DelayTime,
            SpawnZombieRow
        );

    /// <summary>The wave's rows sorted by delay; due rows are handed over largest delay first.</summary>
    static IEnumerator OnDelay<TRow>(
        IEnumerable<TRow> table,
        int number,
        Func<TRow, int> wave,
        Func<TRow, float> delay,
        Action<TRow> spawn
    )
    {
        var rows = new List<TRow>();
        foreach (var row in table)
        {
            if (wave(row) == number)
                rows.Add(row);
        }
        // Sorts the list built above, so the table keeps its order. With no rows for this wave the
        // loop is skipped and the routine ends at once.
        rows.Sort((a, b) => delay(a).CompareTo(delay(b)));
        float timer = 0;
        while (rows.Count > 0)
        {
            timer += Time.DeltaTime;
            // Going backwards lets RemoveAt shift only entries already visited. If a long frame
            // takes the timer from 0.9 to 1.6, rows with delays 1 and 1.5 are both due, and the
            // one with 1.5 is spawned first.
            for (int i = rows.Count - 1; i >= 0; i--)
            {
                if (timer < delay(rows[i]))
                    continue;
                var row = rows[i];
                // Removed before the spawn call, so a row that SpawnZombieRow rejects counts as
                // handled and does not hold up the wave.
                rows.RemoveAt(i);
                spawn(row);
            }
            yield return null;
        }
    }

    static void SpawnZombieRow(ConfigMissionSpawnZombieData row)
    {
        if (!TryParsePoints(row.Destinations, out var points))
        {
            Log.Error(
                $"[Battle] spawn row {row.Id}: Destinations '{row.Destinations}' are not x;y;z points; the row is skipped"
            );
            return;
        }
        Facade.SpawnZombieWithIndex(
            true,
            row.AppearType,
            row.DoorIndex,
            row.ZombieSuperType,
            row.ZombieType,
            row.Level,
            row.CustomInput1,
            row.CustomInput2,
            row.CustomInput3,
            row.CustomInput4,
            row.CustomInput5,
            row.CustomInput6,
            row.CutSceneData,
            false,
            row.TimeScale,
            points
        );
    }

    /// <summary>Points "x;y;z" separated by "|"; empty parts are skipped.</summary>
    public static bool TryParsePoints(string? text, out List<Vector3> points)
    {
        // "1;0;2|3;0;4" gives two points, while "1;0" returns false because a coordinate is
        // missing. Null or empty text is valid and gives an empty list. After a failure the list
        // may still hold the points read before the bad part, so use it only when the result is
        // true. The invariant culture keeps "1.5" readable under any system language.
        points = [];
        foreach (var part in (text ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var xyz = part.Split(';');
            if (
                xyz.Length != 3
                || !float.TryParse(xyz[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
                || !float.TryParse(xyz[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)
                || !float.TryParse(xyz[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float z)
            )
                return false;
            points.Add(new Vector3(x, y, z));
        }
        return true;
    }

    IEnumerator SpawnEnemies(int number) =>
        OnDelay(
            stateMachine.ConfigMissionSpawnEnemy,
            number,
            static r => r.Wave,
            static r => r.DelayTime,
            SpawnEnemyRow
        );

    static void SpawnEnemyRow(ConfigMissionSpawnEnemyData row) =>
        Facade.SpawnGunnerWithIndex(
            true,
            row.GunnerAppearType,
            row.GunnerPosIndex,
            row.RotationOffset,
            row.GunnerSuperType,
            row.GunnerType,
            row.LevelGunner,
            row.GunnerGunType,
            row.LevelGun,
            row.ListGunnerPos,
            row.ListCoverFirePos,
            row.CutsceneData,
            row.DelayShoot,
            row.IdForMove,
            row.GunnerTargetType
        );

    IEnumerator MoveHero(int number)
    {
        var rows = new List<ConfigMissionMoveHeroData>();
        foreach (var row in stateMachine.ConfigMissionMoveHero)
        {
            if (row.Wave == number)
                rows.Add(row);
        }
        if (rows.Count == 0)
            yield break;
        // Step sets only the order in which the moves are started. They all wait side by side, so
        // delays of 2 and 5 seconds move the hero at about 2 and 5, not at 2 and 7.
        rows.Sort(static (a, b) => a.Step.CompareTo(b.Step));
        var moves = new List<Routine>(rows.Count);
        foreach (var row in rows)
            moves.Add(stateMachine.StartRoutine(MoveOnce(row)));
        foreach (var move in moves)
        {
            while (move.IsRunning)
                yield return null;
        }
    }

    static IEnumerator MoveOnce(ConfigMissionMoveHeroData row)
    {
        yield return Wait.Seconds(row.DelayTimeBeforeMoving);
        // The routine ends once this call returns, so the wave waits for the order to be given,
        // not for the hero to arrive.
        Facade.SetHeroLivingMoveTo(
            row.RotationOffsetH,
            row.RotationOffsetV,
            row.RotationLimitH,
            row.RotationLimitV,
            row.DestinationStep,
            row.MovingSpeed,
            CurveFromKeys(row.MovingRotationData),
            row.BypassRotation,
            row.BypassRotationAt,
            row.LockCamera,
            (Heroes.CamMoveTypeEnum)row.CameraType,
            (Heroes.CamMoveTypeEnum)row.CameraTypeOnMoving,
            row.TimeDelay,
            row.IsNotFixSpeedByAnim,
            row.IsHideCrossHair,
            row.IdCoverFirePos,
            row.CutSceneData
        );
    }

    /// <summary>Keys from groups of four values (time, value, in-tangent, out-tangent); a trailing partial group is ignored.</summary>
    public static AnimationCurve CurveFromKeys(IReadOnlyList<float>? values)
    {
        // Integer division drops the partial group: 10 values give 2 keys and the last two values
        // are unused. Null gives a count of 0, so the loop never touches the list and the curve
        // has no keys.
        int count = values is null ? 0 : values.Count / 4;
        var keys = new Keyframe[count];
        for (int k = 0; k < count; k++)
            keys[k] = new Keyframe(values![4 * k], values[4 * k + 1], values[4 * k + 2], values[4 * k + 3]);
        return new AnimationCurve(keys);
    }
}

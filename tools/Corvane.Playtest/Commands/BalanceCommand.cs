using System.Globalization;
using System.Text;
using Corvane.Engine.Device.Headless;
using Corvane.Framework.Utils;
using Corvane.Game.Battle;
using Corvane.Game.Hub;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;
using Corvane.Playtest.Scripts;

namespace Corvane.Playtest.Commands;

/// <summary>
/// `balance [MISSION...] [--region N] [--share S] [--out FILE]`: plays each mission headless at its recommended power
/// and at half of it (or at the share S of it), with the scripted fight's fixed aim (the chest of the nearest zombie,
/// bursts of 0.6 s, no lead on a runner), and prints one table row per run: mission, power, result and the minutes the
/// battle took, with the seconds of its time limit used and the limit. The runs share one data folder of the command's own; the power step sets each run's power whatever
/// the earlier runs paid.
/// </summary>
static class BalanceCommand
{
    /// <summary>The shares of the recommended power each mission is played at.</summary>
    static readonly double[] Shares = [1.0, 0.5];

    /// <summary>Seconds a fight may last before the run counts as stuck.</summary>
    const double FightLimit = 420;

    /// <summary>Frames the runner waits at most for the end of a battle's slow motion before the next run.</summary>
    const int SlowMotionFrames = 600;

    public static int Run(CommandLine line)
    {
        ulong seed = line.GetSeed(7);
        // One host for every run: each battle opens the game afresh in a new world, as a restart does, on a data
        // folder of the command's own that is removed at the end.
        using var host = new HeadlessHost(seed, null);
        Corvane.Content.ContentCatalogue.UseDataFolder(host.DataFolder);
        host.Start();
        var scriptHost = new HeadlessScriptHost(host);
        Play(host, scriptHost, seed, "tutorial done\npopups off\nstart\nwait view Start\n");
        var missions = Missions(line, ConfigMission.Instance?.dataArray ?? []);
        var table = new StringBuilder();
        table.AppendLine("| mission | name | type | ground | power | result | minutes | limit used |");
        table.AppendLine("|---|---|---|---|---|---|---|---|");
        Console.WriteLine(table.ToString().TrimEnd());
        int faults = 0;
        double[] shares = line.Get("--share") is { } one ? [double.Parse(one, CultureInfo.InvariantCulture)] : Shares;
        foreach (var row in missions)
        foreach (double share in shares)
        {
            var (result, seconds, clock) = Fight(host, scriptHost, row.Id, share, seed);
            bool expected = share >= 1 ? result == "won" : result == "lost";
            if (!expected)
                faults++;
            string text = string.Format(
                CultureInfo.InvariantCulture,
                "| {0} | {1} | {2} | {3} {4} | {5:0} ({6:0.#}x) | {7}{8} | {9:0.00} | {10} |",
                row.Id,
                row.Codename,
                row.MissionType,
                row.SceneName,
                row.IndexScene,
                row.RequiredPower * share,
                share,
                result,
                expected ? "" : " (!)",
                seconds / 60,
                clock
            );
            Console.WriteLine(text);
            table.AppendLine(text);
        }
        if (line.Get("--out") is { } file)
            File.WriteAllText(file, table.ToString());
        Console.WriteLine($"balance: {faults} of {missions.Count * shares.Length} runs not as intended (marked (!))");
        return 0;
    }

    /// <summary>The missions asked for, or every mission of the region asked for, in campaign order.</summary>
    static List<ConfigMissionData> Missions(CommandLine line, ConfigMissionData[] all)
    {
        if (line.Get("--region") is { } text)
        {
            int region = int.Parse(text, CultureInfo.InvariantCulture);
            return [.. all.Where(r => r.Region == region)];
        }
        if (line.Positional.Count == 0)
            return [.. all];
        var picked = new List<ConfigMissionData>();
        foreach (string id in line.Positional)
            picked.Add(
                all.FirstOrDefault(r => r.Id.ToString(CultureInfo.InvariantCulture) == id) is { Id: > 0 } row
                    ? row
                    : throw new UsageException($"there is no mission {id}")
            );
        return picked;
    }

    /// <summary>
    /// One mission at a share of its power: won, lost or stuck; the seconds from its start to its end (frames at 60
    /// a second, slow motion and the last kill's camera included); and the battle clock's seconds used of its time
    /// limit, as "used / limit" ("-" for a battle without one), which slow motion and cutscenes do not run.
    /// </summary>
    static (string Result, double Seconds, string Clock) Fight(
        HeadlessHost host,
        HeadlessScriptHost scriptHost,
        int mission,
        double share,
        ulong seed
    )
    {
        // A player comes to a shotgun, sniper or machine-gun mission with such a gun; the power step then sets what
        // it deals, so which gun of the kind it is does not matter.
        Play(host, scriptHost, seed, "start\nwait view Start\n");
        EquipGunOfKind(mission);
        string script = string.Format(
            CultureInfo.InvariantCulture,
            "battle {0} campaign\npower {1}x\nremember world.frame start\nfight {2}\n",
            mission,
            share,
            FightLimit
        );
        var runner = Play(host, scriptHost, seed, script);
        if (runner.Failure is { } failure)
            return (failure.Contains("did not end", StringComparison.Ordinal) ? "stuck" : "failed: " + failure, 0, "-");
        var scene = scriptHost.Scene;
        string won = scene is not null && scene.TryGetValue("battle.won", out string w) ? w : "false";
        string lost = scene is not null && scene.TryGetValue("battle.lost", out string l) ? l : "false";
        long start = long.Parse(runner.Remembered("start") ?? "0", CultureInfo.InvariantCulture);
        double seconds = (host.World.Clock.FrameCount - start) / 60.0;
        string clock = GameStateGraphScript.Instance?.GameStateEntity is { UseLimitTime: true } state
            ? string.Format(
                CultureInfo.InvariantCulture,
                "{0:0} / {1:0}",
                state.LimitTime - Math.Max(state.CurrentLimitTime, 0),
                state.LimitTime
            )
            : "-";
        // The death camera's slow motion keeps its process-wide channel until its own end: the next run opens a
        // fresh world in this process, so it lets the slow motion run out first, as the lose screen's wait does.
        for (int frame = 0; TimeScaleHolding.TimeScaleByEndBattle < 1 && frame < SlowMotionFrames; frame++)
            host.Step();
        return (
            won == "true" ? "won"
            : lost == "true" ? "lost"
            : "ended",
            seconds,
            clock
        );
    }

    /// <summary>Equips a gun of the mission's kind for its loadout when the player has none there, and saves.</summary>
    static void EquipGunOfKind(int mission)
    {
        if (ConfigMission.Instance?.Index_Id.GetValueOrDefault(mission) is not { Id: > 0 } row)
            return;
        var loadout = GUtils.GetLoadoutMissionType(row.MissionType);
        if (GunManager.GetListEquippedGun(row.Region, loadout).Count > 0)
            return;
        GUN_TYPE kind = loadout switch
        {
            LoadoutMissionType.SR => GUN_TYPE.SNIPER_RIFLE,
            LoadoutMissionType.MG => GUN_TYPE.MACHINE_GUN,
            LoadoutMissionType.SG_Double => GUN_TYPE.SHOTGUN,
            _ => GUN_TYPE.ASSAULT_RIFLE,
        };
        // The region's own gun of the kind, else the latest region's before it.
        GunConfigData gun = default;
        foreach (var candidate in GunConfig.Instance?.dataArray ?? [])
            if (
                candidate.GunType == kind
                && candidate.Region <= row.Region
                && (gun.GunName is null || candidate.Region > gun.Region)
            )
                gun = candidate;
        if (gun.GunName is null)
            return;
        if (!GunManager.IsOwnedGun(gun.GunName))
            GunManager.AddGun(gun.GunName);
        GunManager.AddGunCanUse(gun.GunName);
        GunManager.SetGunEquipped(row.Region, loadout, 1, gun.GunName);
        MainGame.SaveAllWrap(false);
    }

    static ScriptRunner Play(HeadlessHost host, HeadlessScriptHost scriptHost, ulong seed, string script)
    {
        var runner = new ScriptRunner(scriptHost, ScriptParser.Parse(script), seed, TextWriter.Null);
        runner.AfterFrame();
        for (int frame = 0; !runner.Finished && frame < RunCommand.MaxFrames; frame++)
        {
            host.Step();
            runner.AfterFrame();
        }
        return runner;
    }
}

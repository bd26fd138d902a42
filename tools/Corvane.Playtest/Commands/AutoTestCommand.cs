using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.DevTools;
using Corvane.Playtest.Scripts;

namespace Corvane.Playtest.Commands;

/// <summary>
/// `autotest [FROM [TO]]`: starts the game headless at the main base and lets the developer auto-test runner play the
/// campaign's missions from row FROM to row TO of the mission table (all of them by default), each with an immortal
/// hero that fires by itself. Prints the runner's result file and fails when a mission got stuck or an error other
/// than the runner's own start and end lines was logged.
/// </summary>
static class AutoTestCommand
{
    /// <summary>Seconds without a target after which the runner counts a mission as stuck.</summary>
    const float StuckAfter = 30;

    /// <summary>The longest the whole run may take, in frames (four hours of game time at 60 Hz).</summary>
    const int MaxFrames = 4 * 60 * 60 * 60;

    public static int Run(CommandLine line)
    {
        int from = line.Positional.Count > 0 ? int.Parse(line.Positional[0], CultureInfo.InvariantCulture) : 0;
        int to = line.Positional.Count > 1 ? int.Parse(line.Positional[1], CultureInfo.InvariantCulture) : int.MaxValue;
        ulong seed = line.GetSeed(1);
        var errors = new List<string>();
        Log.AddSink(
            (level, message) =>
            {
                // The runner marks its start and end at error level, as a developer watching the console would see them.
                if (level == LogLevel.Error && message is not ("STARTED" or "END"))
                    errors.Add(message);
            }
        );
        using var host = new HeadlessHost(seed, line.Get("--data"));
        Corvane.Content.ContentCatalogue.UseDataFolder(host.DataFolder);
        host.Start();
        var scriptHost = new HeadlessScriptHost(host);
        var runner = new ScriptRunner(
            scriptHost,
            ScriptParser.Parse(
                "tutorial done\npopups off\nstart\nwait view Start\nclick Start\nwait view BtnCampaign\n"
            ),
            seed,
            TextWriter.Null
        );
        runner.AfterFrame();
        while (!runner.Finished)
        {
            host.Step();
            runner.AfterFrame();
        }
        if (runner.Failure is { } failure)
            throw new ScriptException("the game did not reach its main base: " + failure);

        // Every mission's stories count as told, as the developer quick start has them: the runner plays the fights.
        if (Game.Player.UserData.STORYTELLERPLAYEDDATA.Value is { } stories)
            foreach (var row in Game.Tables.Missions.ConfigMission.Instance?.dataArray ?? [])
            {
                stories.ListBattleIDStart.Add(row.Id);
                stories.ListBattleIDEnd.Add(row.Id);
            }

        var tool = AutoTestTool.Create(host.World);
        tool.StartIndexMission = from;
        tool.TimeDetectLostTarget = StuckAfter;
        tool.TestTimeScale = 2;
        tool.filepath = Path.Combine(host.DataFolder, "AutoTestTool.txt");
        tool.Run = true;
        bool started = false;
        for (int frame = 0; frame < MaxFrames; frame++)
        {
            host.Step();
            started |= tool.CurMyState != AutoTestTool.MyState.None;
            if (started && tool.CurMyState == AutoTestTool.MyState.None)
                break;
            // Past the last row asked for, the runner ends as it does at the end of the table.
            if (tool.CurMyState == AutoTestTool.MyState.WaitBeginTestAMission && tool.CurrentIndexMisssion > to)
                tool.CurMyState = AutoTestTool.MyState.End;
        }
        var lines = File.Exists(tool.filepath) ? File.ReadAllLines(tool.filepath) : [];
        foreach (string text in lines)
            Console.WriteLine(text);
        int missions = lines.Skip(2).Count();
        int stuck = lines.Skip(2).Count(l => l.Split('\t') is [_, _, "Failed", ..]);
        Console.WriteLine($"autotest: {missions} missions, {stuck} stuck, {errors.Count} errors");
        foreach (string error in errors)
            Console.Error.WriteLine("error: " + error);
        return started && tool.CurMyState == AutoTestTool.MyState.None && stuck == 0 && errors.Count == 0 ? 0 : 1;
    }
}

using System.Diagnostics;
using System.Globalization;
using Corvane.Desktop;
using Corvane.Engine.Device;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Loading.InGameLoading;
using Corvane.Game.Player;
using Corvane.Game.Screens;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tutorial;

namespace Corvane.Playtest.Commands;

/// <summary>
/// The figures of a returning player's launch and of a long session. In a window, on the machine's clock, with a
/// data folder whose player has finished the tutorial: <c>start_s</c>, the seconds from the process's launch to
/// the first screen that takes input (the title screen's Start button); <c>battle_load_s</c>, from the loadout's
/// Start to the battle taking input (the loading view gone, the hero in the battle); <c>rss_mb</c>, the process's
/// peak resident memory by then and over 10 seconds of the battle. Headless: <c>heap_growth_pct</c>, how much the
/// managed heap after a full collection grew from the 5th to the 30th battle, each played from the loadout and
/// given up, back to the map.
/// </summary>
static class StartupBench
{
    /// <summary>Set in a child process: "window" or "heap", and the prepared data folder.</summary>
    public const string PartVariable = "CORVANE_BENCH_STARTUP";
    public const string DataVariable = "CORVANE_BENCH_STARTUP_DATA";

    const int Mission = 1002001;
    const int Battles = 30;
    const int FirstCounted = 5;

    /// <summary>Frames of the battle after it takes input, before the window closes: 10 seconds at 60 Hz.</summary>
    const int BattleFrames = 600;

    /// <summary>The longest a stage may take, in frames, before the child gives up.</summary>
    const int StageTimeoutFrames = 60 * 90;

    public static readonly (string Name, double Limit)[] Limits =
    [
        ("start_s", 4),
        ("battle_load_s", 2),
        ("rss_mb", 700),
        ("heap_growth_pct", 5),
    ];

    /// <summary>Runs the part a parent asked for; false when this process is no child of it.</summary>
    public static bool RunChildPart()
    {
        if (Environment.GetEnvironmentVariable(PartVariable) is not { Length: > 0 } part)
            return false;
        string data = Environment.GetEnvironmentVariable(DataVariable)!;
        if (part == "window")
            MeasureWindow(data);
        else
            MeasureHeap(data);
        return true;
    }

    /// <summary>The four figures, the window's two in a child each on a copy of a prepared player.</summary>
    public static Dictionary<string, double> Measure(bool hasDisplay)
    {
        var figures = new Dictionary<string, double>();
        string data = Path.Combine(Path.GetTempPath(), "corvane-bench-startup-" + Environment.ProcessId);
        try
        {
            Prepare(data);
            if (hasDisplay)
                foreach (var (name, value) in InChild("window", Copy(data, "-window")))
                    figures[name] = value;
            foreach (var (name, value) in InChild("heap", Copy(data, "-heap")))
                figures[name] = value;
        }
        finally
        {
            foreach (string folder in new[] { data, data + "-window", data + "-heap" })
                if (Directory.Exists(folder))
                    Directory.Delete(folder, recursive: true);
        }
        return figures;
    }

    static string Copy(string from, string suffix)
    {
        string to = from + suffix;
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
        return to;
    }

    /// <summary>
    /// A player who has finished the main tutorial and been to the base once, saved in the folder, with the sounds
    /// that visit made in the folder's cache as the game leaves them.
    /// </summary>
    static void Prepare(string data)
    {
        using (var host = new HeadlessHost(1, data))
        {
            Corvane.Content.ContentCatalogue.UseDataFolder(host.DataFolder);
            var world = host.Start(static w => GameBoot.Start(w));
            for (int frame = 0; frame < StageTimeoutFrames; frame++)
            {
                if (UserData.SETTING.Value is { } settings && !settings.IsTutorialComplete)
                {
                    settings.AllTutorialCheckpoints[(int)FlowTutorialCondition.New140MainTutorial] =
                        QlTutorialManager.CheckPointFinishTutorial;
                    settings.CheckPointTutorial = QlTutorialManager.CheckPointFinishTutorial;
                    settings.IsTutorialComplete = true;
                    UserData.SETTING.Raise();
                }
                host.Step();
                if (MainGame.Instance is { IsAlreadyInit: true } && frame > 600)
                    break;
            }
            MainGame.TutorialSaveAllWrap();
            host.Run(10);
            world.RequestQuit();
        }
        // The reminders its quit scheduled would all be due on the machine's clock and hold the first screen; the
        // measured player has none waiting.
        File.Delete(Path.Combine(data, Corvane.Services.Local.LocalNotifications.FileName));
    }

    static Dictionary<string, double> InChild(string part, string data) =>
        BenchChild.Figures(
            $"{part} part",
            [(PartVariable, part), (DataVariable, data), ("LIBGL_ALWAYS_SOFTWARE", "1")]
        );

    /// <summary>The stages of one launch and one battle, driven from the window's frames.</summary>
    sealed class Session
    {
        public int Stage;
        public int Frames;
        public long BattleAsked;
        public int BattleFramesSeen;

        /// <summary>The title screen's Start button is up: the first screen that takes input.</summary>
        public static bool TitleTakesInput(out SplashView? splash)
        {
            splash = ViewManager.GetInstance()?.GetCurrentView(ViewLayerType.Main) as SplashView;
            return splash is { BtnStart.ActiveInHierarchy: true };
        }

        /// <summary>The map or the base is up, with no loading view and no battle.</summary>
        public static bool AtBase() =>
            InGameLoadingView.Instance is null
            && InGameUIView.Instance is null
            && ViewManager.GetInstance()?.GetCurrentView(ViewLayerType.Navigation)?.GetViewName()
                is "MainBaseUI"
                    or "CampaignMissions";

        /// <summary>The battle takes input: the loading view is gone and the hero stands in the battle.</summary>
        public static bool BattleTakesInput() =>
            InGameLoadingView.Instance is null
            && InGameUIView.Instance is not null
            && GameStateGraphScript.Instance?.GetHeroLiving() is not null;

        /// <summary>Opens the mission's loadout as its button on the map does, and presses its Start.</summary>
        public static bool StartBattle()
        {
            if (ViewManager.GetInstance()?.GetCurrentView(ViewLayerType.Navigation) is LoadoutUIView loadout)
            {
                if (loadout.GoPlay is not { ActiveInHierarchy: true })
                    return false;
                loadout.OnBtnStartBattle(true);
                return true;
            }
            if (AtBase())
                Scripts.BattleSteps.Loadout(Mission.ToString(CultureInfo.InvariantCulture));
            return false;
        }
    }

    static void MeasureWindow(string data)
    {
        var session = new Session();
        double startSeconds = -1,
            loadSeconds = -1;
        string? problem = null;
        int exit = WindowHost.Run(
            static world => GameBoot.Start(world),
            new WindowOptions
            {
                DataFolder = data,
                Width = 1280,
                Height = 720,
                Tier = RenderTier.Low,
                ReadDeviceInput = false,
                // A run that keeps going unfocused, as a player's window does while it is in front; the stages end it.
                Frames = 4 * StageTimeoutFrames + 1,
                BeforeFrame = world =>
                {
                    ReadLessons(world);
                    if (++session.Frames > 4 * StageTimeoutFrames)
                    {
                        problem = $"stage {session.Stage} did not finish";
                        return false;
                    }
                    switch (session.Stage)
                    {
                        case 0 when Session.TitleTakesInput(out var splash):
                            startSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
                            splash!.OnStart();
                            session.Stage = 1;
                            break;
                        case 1 when Session.StartBattle():
                            session.BattleAsked = Stopwatch.GetTimestamp();
                            session.Stage = 2;
                            break;
                        case 2 when Session.BattleTakesInput():
                            loadSeconds = Stopwatch.GetElapsedTime(session.BattleAsked).TotalSeconds;
                            session.Stage = 3;
                            break;
                        case 3 when ++session.BattleFramesSeen >= BattleFrames:
                            return false;
                    }
                    return true;
                },
            }
        );
        if (exit != 0 || problem is not null || loadSeconds < 0)
            throw new InvalidOperationException(problem ?? $"the window could not run ({exit})");
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        BenchChild.Figure("start_s", startSeconds);
        BenchChild.Figure("battle_load_s", loadSeconds);
        BenchChild.Figure("rss_mb", self.PeakWorkingSet64 / (1024.0 * 1024.0));
    }

    static void MeasureHeap(string data)
    {
        using var host = new HeadlessHost(1, data);
        host.Start(static w => GameBoot.Start(w));
        long heapAtFirst = 0;
        for (int battle = 1; battle <= Battles; battle++)
        {
            Until(host, () => MainGame.Instance is { IsAlreadyInit: true } && OnBaseOrTitle(), "the base");
            Until(host, Session.StartBattle, "the loadout's Start");
            Until(host, Session.BattleTakesInput, "the battle");
            host.Run(60);
            HeroInGameInput.Instance?.LoseTrigger();
            if (InGameUIView.Instance is { } hud)
                hud.IsForfeit = true;
            Until(
                host,
                () =>
                {
                    InGameUIView.Instance?.OnBtnContinue();
                    return Session.AtBase();
                },
                "the way back from the battle"
            );
            if (battle == FirstCounted || battle == Battles)
            {
                host.Run(60);
                long heap = Heap();
                if (battle == FirstCounted)
                    heapAtFirst = heap;
                else
                {
                    BenchChild.Figure("heap_mb_battle_5", heapAtFirst / (1024.0 * 1024.0));
                    BenchChild.Figure("heap_mb_battle_30", heap / (1024.0 * 1024.0));
                    BenchChild.Figure("heap_growth_pct", 100.0 * (heap - heapAtFirst) / heapAtFirst);
                }
            }
        }
    }

    /// <summary>
    /// A lesson's panel covers the screen until it is read: the player reads it through, as its Continue button does. Starting
    /// a battle behind it, which no player can, would leave the panel behind each time.
    /// </summary>
    static void ReadLessons(World world)
    {
        if (!TutorialView.IsShowing)
            return;
        foreach (var lesson in world.FindObjectsOfType<TutorialView>())
            lesson.OnBtnContinue();
    }

    /// <summary>The title screen is pressed through on the way: the first battle starts from the base.</summary>
    static bool OnBaseOrTitle()
    {
        if (Session.TitleTakesInput(out var splash))
            splash!.OnStart();
        return Session.AtBase();
    }

    static long Heap()
    {
        for (int i = 0; i < 3; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    static void Until(HeadlessHost host, Func<bool> done, string what)
    {
        for (int frame = 0; frame < StageTimeoutFrames; frame++)
        {
            ReadLessons(host.World);
            if (done())
                return;
            host.Step();
        }
        throw new InvalidOperationException("the heap bench did not reach " + what);
    }
}

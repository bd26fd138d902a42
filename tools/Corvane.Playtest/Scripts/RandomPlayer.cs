using System.Globalization;
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Loading;
using Corvane.Game.Online;
using Corvane.Playtest.Scenes;

namespace Corvane.Playtest.Scripts;

/// <summary>
/// A player who knows nothing: from an empty data folder it clicks at random on what the pointer can reach, presses
/// keys, fights when a battle is on, resizes the window, loses and regains focus and now and then restarts the game,
/// all from one seed. It notes each fault a player could meet: an exception or error line, a resource whose balance
/// went below zero, or a screen that no click or key has left for longer than a screen may hold; after one it plays
/// on (a held screen is left by a restart), so that one run finds what it can.
/// </summary>
sealed class RandomPlayer
{
    /// <summary>How long one screen may keep the player before it counts as one with no way back (frames at 60 Hz).</summary>
    public const int MenuBoundFrames = 4 * 60 * 60;

    /// <summary>A battle holds its screen for its whole length: its clock, a result and the way home.</summary>
    public const int BattleBoundFrames = 12 * 60 * 60;

    const int BalanceEveryFrames = 120;
    const int RecentActions = 12;

    // Keys a player reaches for: back, confirm, the battle's controls and a few that do nothing.
    static readonly Key[] Keys =
    [
        Key.Escape,
        Key.Escape,
        Key.Space,
        Key.Enter,
        Key.R,
        Key.Q,
        Key.G,
        Key.F,
        Key.H,
        Key.A,
        Key.D,
        Key.C,
        Key.Tab,
        Key.F11,
    ];

    static readonly (int Width, int Height)[] Sizes =
    [
        (1280, 800),
        (1024, 768),
        (1920, 1080),
        (2560, 1080),
        (1366, 768),
        (1600, 900),
    ];

    readonly IScriptHost host;
    readonly GameRandom random;
    readonly ulong seed;
    readonly List<Graphic> targets = [];
    readonly List<Graphic> selectable = [];
    readonly Queue<string> recent = new();

    // The action under way: its input is spread over frames as a player's would be.
    Action? pending;
    int pendingFrame;
    int waitFrames;
    ScriptRunner? runner;

    string screen = "";
    int screenSince;
    int frame;

    public RandomPlayer(IScriptHost host, ulong seed)
    {
        this.host = host;
        this.seed = seed;
        random = new GameRandom(seed ^ 0x5A17_0B5EUL);
    }

    public int Clicks { get; private set; }
    public int KeyPresses { get; private set; }
    public int Fights { get; private set; }
    public int Resizes { get; private set; }
    public int FocusLosses { get; private set; }
    public int Restarts { get; private set; }
    public int Quits { get; private set; }
    public int Battles { get; private set; }
    public int Screens => seenScreens.Count;

    readonly HashSet<string> seenScreens = new(StringComparer.Ordinal);
    bool wasBattle;

    /// <summary>The faults found, each once, with the frame and the moves that led to it.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>The most faults noted before the run gives up: past them it would only repeat itself.</summary>
    public const int MaxFaults = 20;

    readonly HashSet<string> faultKinds = new(StringComparer.Ordinal);
    string? lastError;
    int expectedErrors;

    /// <summary>
    /// Error lines the game writes by its design for a state a player reaches by choice, not by a fault: after the
    /// account reset the cloud slot still holds the account's earlier save, and until the player picks one of the two
    /// on the cloud-save panel the sign-in quest answers with the sync-failure dialog and this line.
    /// </summary>
    static readonly string[] ExpectedErrors = [GooglePlayGameServicesController.NotSyncedError];

    /// <summary>Whether an error line (its first line) is one the design writes for a state the player chose.</summary>
    internal static bool IsExpectedError(string line) => Array.IndexOf(ExpectedErrors, line) >= 0;

    public bool GaveUp => Faults.Count >= MaxFaults;

    World World => host.World;

    InputDevice Input => World.RequireService<InputDevice>();

    /// <summary>Starts the game on the host's data folder, as the first launch of a new install.</summary>
    public void Begin()
    {
        Log.AddSink(
            (level, message) =>
            {
                if (level != LogLevel.Error)
                    return;
                string line = message.Split('\n')[0];
                if (IsExpectedError(line))
                    expectedErrors++;
                else
                    lastError ??= line;
            }
        );
        host.OpenScene(GameScene.SceneName, seed);
        Note("start");
    }

    void Fault(string kind, string what)
    {
        if (!faultKinds.Add(kind))
            return;
        Faults.Add($"frame {frame}: {what}\n    after: {string.Join("; ", recent)}");
    }

    /// <summary>Gives the player's hands the frame that just ended; call once after each frame.</summary>
    public void AfterFrame()
    {
        frame++;
        // The player chose to quit: the game closes, and the player starts it again.
        if (World.IsQuitRequested)
        {
            Quits++;
            Note("the game quit; start it again");
            Relaunch();
            return;
        }
        if (Watch())
            return;
        if (runner is not null)
        {
            runner.AfterFrame();
            if (!runner.Finished)
                return;
            runner = null;
        }
        if (pending is not null)
        {
            pendingFrame++;
            pending();
            return;
        }
        if (waitFrames > 0)
        {
            waitFrames--;
            return;
        }
        Choose();
    }

    void Choose()
    {
        float roll = random.Value;
        bool battle = MainGame.IsBattle && LoadingScreen.Instance?.IsLoading != true;
        if (roll < 0.0003f)
            Restart();
        else if (roll < 0.006f)
            Resize();
        else if (roll < 0.01f)
            LoseFocus();
        else if (battle && roll < 0.3f)
            Fight();
        else if (roll < 0.72f)
            Click();
        else if (roll < 0.84f)
            Press(Keys[random.Range(0, Keys.Length)]);
        else
            waitFrames = random.Range(5, 90);
    }

    void Restart()
    {
        Restarts++;
        Note("restart");
        Relaunch();
    }

    void Relaunch()
    {
        ReleaseAll();
        host.OpenScene(GameScene.SceneName, seed + (ulong)(Restarts + Quits));
        screen = "";
    }

    void Resize()
    {
        var (w, h) = Sizes[random.Range(0, Sizes.Length)];
        Resizes++;
        Note($"resize {w}x{h}");
        Screen.Of(World).Resize(w, h);
    }

    void LoseFocus()
    {
        FocusLosses++;
        int away = random.Range(10, 240);
        Note($"focus lost for {away} frames");
        ReleaseAll();
        World.NotifyFocus(false);
        World.NotifyPause(true);
        Start(() =>
        {
            if (pendingFrame < away)
                return;
            World.NotifyPause(false);
            World.NotifyFocus(true);
            pending = null;
        });
    }

    void Fight()
    {
        Fights++;
        float seconds = random.Range(0.3f, 2.5f);
        Note($"aim and fire {seconds.ToString("0.0", CultureInfo.InvariantCulture)} s");
        // The script's own aim: a missing target or a cutscene ends it early, which is a move, not a fault.
        runner = new ScriptRunner(
            host,
            ScriptParser.Parse($"aim\nfire {seconds.ToString("0.0", CultureInfo.InvariantCulture)}"),
            seed,
            TextWriter.Null
        );
        runner.AfterFrame();
    }

    /// <summary>Clicks the centre of a control the pointer reaches now, as a finger would: down, then up.</summary>
    void Click()
    {
        if (World.GetService<UiSystem>() is not { } ui)
            return;
        targets.Clear();
        ui.ListHitTargets(targets);
        if (targets.Count == 0)
        {
            waitFrames = 10;
            return;
        }
        // Most clicks go to what answers a click (buttons, toggles, tabs) rather than to the panels behind them.
        selectable.Clear();
        foreach (var g in targets)
            if (
                g.SceneObject.GetComponentInParent<Engine.UI.Controls.Selectable>() is { } control
                && control.IsInteractable()
            )
                selectable.Add(g);
        var pool = selectable.Count > 0 && random.Chance(0.85f) ? selectable : targets;
        var target = pool[random.Range(0, pool.Count)];
        if (!target || UiSystem.ScreenCenter(target.RectTransform) is not { } point)
            return;
        Clicks++;
        Note($"click {target.SceneObject.Name}");
        Input.SetPointer(point, Vector2.Zero);
        Start(() =>
        {
            if (pendingFrame == 1)
                Input.SetMouseButton(MouseButton.Left, true);
            else
            {
                Input.SetMouseButton(MouseButton.Left, false);
                pending = null;
            }
        });
    }

    void Press(Key key)
    {
        KeyPresses++;
        Note($"press {key}");
        Input.SetKey(key, true);
        Start(() =>
        {
            Input.SetKey(key, false);
            pending = null;
        });
    }

    void Start(Action action)
    {
        pending = action;
        pendingFrame = 0;
    }

    void ReleaseAll()
    {
        pending = null;
        runner = null;
        if (World.GetService<InputDevice>() is { } input)
        {
            input.SetMouseButton(MouseButton.Left, false);
            foreach (var key in Keys)
                input.SetKey(key, false);
        }
    }

    void Note(string action)
    {
        recent.Enqueue($"frame {frame}: {action}");
        while (recent.Count > RecentActions)
            recent.Dequeue();
    }

    /// <summary>The checks of each frame: error lines, balances and the screen the player is held on; true after a restart.</summary>
    bool Watch()
    {
        if (Log.ErrorCount > 0)
        {
            if (Log.ErrorCount > expectedErrors)
            {
                string error = lastError ?? "an error";
                Fault("error " + error, "error: " + error);
            }
            Log.ResetErrorCount();
            lastError = null;
            expectedErrors = 0;
        }
        bool battle = MainGame.IsBattle;
        if (battle && !wasBattle)
            Battles++;
        wasBattle = battle;
        if (frame % BalanceEveryFrames == 0)
            CheckBalances();
        string now = ScreenName();
        if (now != screen)
        {
            screen = now;
            screenSince = frame;
            seenScreens.Add(now);
            return false;
        }
        int bound = battle ? BattleBoundFrames : MenuBoundFrames;
        if (frame - screenSince <= bound)
            return false;
        Fault(
            "held " + screen,
            $"the screen '{screen}' held the player for {(frame - screenSince) / 60} s: no click or key left it; "
                + $"the pointer reaches {ReachableControls()}"
        );
        Restart();
        return true;
    }

    // The names of what a click could reach now, for a report of a held screen.
    string ReachableControls()
    {
        if (World.GetService<UiSystem>() is not { } ui)
            return "nothing";
        targets.Clear();
        ui.ListHitTargets(targets);
        var names = targets.Select(static g => g.SceneObject.Name).Distinct().Take(40);
        return string.Join(", ", names);
    }

    void CheckBalances()
    {
        if (MainGame.Instance is not { IsAlreadyInit: true })
            return;
        // Every amount the player holds, of every resource the store has seen, not only the currencies on show.
        foreach (var (resource, held) in LiveResourceStore.Instance.Storage)
            if (held < 0)
                Fault("balance " + resource, $"the balance of {resource} is {held}");
    }

    /// <summary>What the player is looking at: the views on top of each layer, and a battle or a load under way.</summary>
    static string ScreenName()
    {
        var views = ViewManager.GetInstance();
        string main = views?.GetCurrentView(ViewLayerType.Main)?.GetViewName() ?? "";
        string navigation = views?.GetCurrentView(ViewLayerType.Navigation)?.GetViewName() ?? "";
        string top = views?.GetCurrentView(ViewLayerType.Top)?.GetViewName() ?? "";
        string topmost = views?.GetCurrentView(ViewLayerType.Topmost)?.GetViewName() ?? "";
        string place =
            LoadingScreen.Instance?.IsLoading == true ? "loading"
            : MainGame.IsBattle ? "battle"
            : "base";
        return $"{place}:{main}/{navigation}/{top}/{topmost}";
    }
}

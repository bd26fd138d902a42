using System.Globalization;
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Game.Battle;
using Corvane.Game.Zombies;

namespace Corvane.Playtest.Scripts;

/// <summary>
/// Plays a script against a host, one step at a time, after each frame. Input goes into the world's
/// <see cref="InputDevice"/> the way a window host writes it, between frames, so the next frame reads it as real
/// key and pointer input. A failed step ends the run with a message that names its line.
/// </summary>
sealed class ScriptRunner
{
    /// <summary>How long a `wait view` waits, in seconds of unscaled game time.</summary>
    public const double ViewTimeoutSeconds = 30;

    /// <summary>How long a `wait enemy` or `wait soldier` waits for one to enter its state, in seconds of unscaled game time.</summary>
    const double EnemyStateTimeoutSeconds = 60;

    readonly IScriptHost host;
    readonly IReadOnlyList<ScriptStep> steps;
    readonly TextWriter output;
    readonly Dictionary<string, string> remembered = new(StringComparer.Ordinal);
    int index;
    ulong seed;
    string? sceneName;

    // State of the step in progress; reset when a step begins.
    bool begun;
    int stepFrames;
    double stepStartTime;
    Key heldKey;
    bool released;
    Vector2 clickPoint;
    int enteredBefore;
    int? drawnBefore;

    // The fight step: aiming or firing, since when, and the frames of the current burst.
    bool fightFiring;
    double fightPhaseStart;
    int fightPhaseFrames;

    // The battle that stood before a `battle` step, which the new one replaces.
    object? battleBefore;

    /// <summary>How long a `battle` step waits for its mission to start, in seconds of unscaled game time.</summary>
    const double BattleTimeoutSeconds = 120;

    // A click on a cutscene's continue button in progress: the frame of it, or -1.
    int continueFrame = -1;

    public ScriptRunner(IScriptHost host, IReadOnlyList<ScriptStep> steps, ulong seed, TextWriter output)
    {
        this.host = host;
        this.steps = steps;
        this.seed = seed;
        this.output = output;
    }

    public bool Finished => index >= steps.Count || Failure is not null;

    /// <summary>Why the run failed, or null while it has not.</summary>
    public string? Failure { get; private set; }

    /// <summary>A value kept by a `remember` step, or null.</summary>
    public string? Remembered(string name) => remembered.GetValueOrDefault(name);

    /// <summary>Runs steps until one has to wait for a later frame. Call once before the first frame and after each.</summary>
    public void AfterFrame()
    {
        while (!Finished)
        {
            var step = steps[index];
            bool done;
            try
            {
                if (!begun)
                {
                    begun = true;
                    stepFrames = 0;
                    stepStartTime = host.World.Clock.UnscaledTime;
                    fightFiring = false;
                    fightPhaseStart = stepStartTime;
                    fightPhaseFrames = 0;
                    continueFrame = -1;
                    if (step.Kind == StepKind.WaitEnemy)
                        enteredBefore = EnemyWatch.Entered(step.Args[0]);
                    if (step.Kind == StepKind.WaitSoldier)
                        enteredBefore = EnemyWatch.SoldierEntered(step.Args[0]);
                    if (step.Kind == StepKind.WaitBattle)
                        battleBefore = BattleSteps.Current();
                }
                else
                {
                    stepFrames++;
                }
                done = Advance(step);
            }
            catch (ScriptException e)
            {
                Fail(step, e.Message);
                return;
            }
            if (!done)
                return;
            if (RawKeys.Shown(host.World) is { Count: > 0 } raw)
            {
                Fail(step, "the screen shows raw text keys: " + string.Join("; ", raw));
                return;
            }
            index++;
            begun = false;
        }
    }

    void Fail(ScriptStep step, string why) => Failure = $"{step}: {why}";

    double StepSeconds => host.World.Clock.UnscaledTime - stepStartTime;

    InputDevice Input => host.World.RequireService<InputDevice>();

    /// <summary>Moves a step on by one frame; true when it is complete.</summary>
    bool Advance(ScriptStep step)
    {
        var args = step.Args;
        switch (step.Kind)
        {
            case StepKind.WaitFrames:
                return stepFrames >= int.Parse(args[0], CultureInfo.InvariantCulture);
            case StepKind.WaitSeconds:
                return StepSeconds >= Number(args[0]) - 1e-9;
            case StepKind.WaitRaidBoss:
                return RaidBossSteps.IsIn(args[0], StepSeconds);
            case StepKind.WaitEnemy:
                if (EnemyWatch.Entered(args[0]) > enteredBefore)
                    return true;
                if (StepSeconds > EnemyStateTimeoutSeconds)
                    throw new ScriptException($"no zombie entered the state {args[0]} in {EnemyStateTimeoutSeconds} s");
                return false;
            case StepKind.WaitSoldier:
                if (EnemyWatch.SoldierEntered(args[0]) > enteredBefore)
                    return true;
                if (StepSeconds > EnemyStateTimeoutSeconds)
                    throw new ScriptException(
                        $"no soldier entered the state {args[0]} in {EnemyStateTimeoutSeconds} s"
                    );
                return false;
            case StepKind.WaitStatus:
                if (BattleSteps.HasStatus(Enum.Parse<Corvane.Game.Tables.Common.AffectTimeGroup>(args[0])))
                    return true;
                if (StepSeconds > EnemyStateTimeoutSeconds)
                    throw new ScriptException($"the hero carried no {args[0]} status in {EnemyStateTimeoutSeconds} s");
                return false;
            case StepKind.WaitNear:
                if (
                    BattleSteps.ZombieWithin(
                        int.Parse(args[0], CultureInfo.InvariantCulture),
                        args.Length > 1 ? Enum.Parse<Corvane.Game.Zombies.ZombieType>(args[1]) : null
                    )
                )
                    return true;
                if (StepSeconds > EnemyStateTimeoutSeconds)
                    throw new ScriptException(
                        $"no zombie came within {args[0]} cm of the hero in {EnemyStateTimeoutSeconds} s"
                    );
                return false;
            case StepKind.WaitBattle:
                if (BattleSteps.HasStarted(null, battleBefore))
                    return true;
                // A mission's opening story, when it plays, is skipped as its Escape does.
                if (args is ["story"])
                {
                    if (storyEscape)
                        Input.SetKey(Key.Escape, false);
                    storyEscape =
                        !storyEscape && stepFrames % 30 == 0 && ScreenQuery.IsOnScreen(host.World, StorySkipControl);
                    if (storyEscape)
                        Input.SetKey(Key.Escape, true);
                }
                if (StepSeconds > BattleTimeoutSeconds)
                    throw new ScriptException($"no battle started in {BattleTimeoutSeconds} s");
                return false;
            case StepKind.SkipRaidBoss:
                RaidBossSteps.Skip(Number(args[0]));
                return true;
            case StepKind.WaitView:
                if (ScreenQuery.IsOnScreen(host.World, args[0]))
                    return true;
                if (StepSeconds > ViewTimeoutSeconds)
                    throw new ScriptException($"timed out after {ViewTimeoutSeconds} s waiting for '{args[0]}'");
                return false;
            case StepKind.Press:
                return Press(Enum.Parse<Key>(args[0]), 0);
            case StepKind.Hold:
                return Press(Enum.Parse<Key>(args[0]), Number(args[1]));
            case StepKind.Click:
                return Click(args[0], under: args.Length > 1);
            case StepKind.Drag:
                return DragAt(args[0], new Vector2((float)Number(args[1]), (float)Number(args[2])), stepFrames);
            case StepKind.Wheel:
                return Wheel(args[0], args[1] == "up" ? Number(args[2]) : -Number(args[2]));
            case StepKind.Seed:
                seed = ulong.Parse(args[0], CultureInfo.InvariantCulture);
                return true;
            case StepKind.Reseed:
                host.World.RequireService<Corvane.Engine.Maths.GameRandom>()
                    .Reseed(ulong.Parse(args[0], CultureInfo.InvariantCulture));
                return true;
            case StepKind.Scene:
                sceneName = args[0];
                host.OpenScene(sceneName, seed);
                return true;
            case StepKind.Start:
                sceneName = Scenes.GameScene.SceneName;
                host.OpenScene(sceneName, seed);
                return true;
            case StepKind.Battle:
                if (stepFrames == 0)
                {
                    battleBefore = BattleSteps.Current();
                    BattleSteps.Battle(
                        host,
                        args[0],
                        seed,
                        ref sceneName,
                        asCampaign: args is [_, "campaign", ..],
                        testGuns: args is [_, "guns", ..] ? args[2..]
                            : args is [_, "campaign", "guns", ..] ? args[3..]
                            : []
                    );
                    return false;
                }
                if (BattleSteps.HasStarted(args[0], battleBefore))
                    return true;
                if (StepSeconds > BattleTimeoutSeconds)
                    throw new ScriptException(
                        $"the battle of mission {args[0]} did not start in {BattleTimeoutSeconds} s"
                    );
                return false;
            case StepKind.Aim:
                if (Cutscene())
                {
                    stepStartTime = host.World.Clock.UnscaledTime; // a cutscene's time is not the aim's
                    return false;
                }
                if (args is ["leg"])
                    return CrawlSteps.AimLeg(host.World, StepSeconds);
                if (args is ["leg", "leaping"])
                    return CrawlSteps.AimLeg(host.World, StepSeconds, leaping: true);
                if (args is ["close"])
                    return NearSteps.Aim(host.World, StepSeconds);
                if (args is ["rock"])
                    return BossSteps.AimRock(host.World, StepSeconds);
                if (args is ["grenade"] or ["grenade", "soldier"])
                    return BattleSteps.AimGrenade(host.World, stepFrames, StepSeconds, soldier: args.Length == 2);
                if (
                    args is ["hand"]
                    || (args is ["weakpoint"] && ZombieRaidBoss.Instance is { } raid && !raid.IsDead())
                )
                    return RaidBossSteps.Aim(host.World, StepSeconds, hand: args is ["hand"]);
                if (args is ["weakpoint"])
                    return BossSteps.AimWeakPoint(host.World, StepSeconds);
                return BattleSteps.Aim(
                    host.World,
                    StepSeconds,
                    BattleSteps.AimTimeoutSeconds,
                    explosive: args is ["explosive"],
                    soldier: args is ["soldier"],
                    prop: args is ["prop"],
                    head: args is ["head"]
                );
            case StepKind.Close:
                bool closed = args is ["pair", _, _]
                    ? NearSteps.PlacePair((float)Number(args[1]), (float)Number(args[2]))
                    : NearSteps.Place(
                        (float)Number(args[0]),
                        (float)Number(args[1]),
                        args.Length == 3 ? args[2] : null
                    );
                if (closed)
                    return true;
                if (StepSeconds > CloseTimeoutSeconds)
                    throw new ScriptException(
                        $"no living zombie came into the battle in {CloseTimeoutSeconds} s to bring up to the hero"
                    );
                return false;
            case StepKind.Fire:
                return BattleSteps.Fire(host.World, Input, stepFrames, StepSeconds, Number(args[0]));
            case StepKind.Zoom:
                return BattleSteps.Zoom(Input, stepFrames);
            case StepKind.Look:
                return Look((float)Number(args[0]), (float)Number(args[1]));
            case StepKind.Label:
                return true;
            case StepKind.Again:
                return Again(args[0], int.Parse(args[1], CultureInfo.InvariantCulture));
            case StepKind.Fight:
                return Fight(
                    Number(args[0]),
                    untilKillCamera: args
                        is [_, _, "killcam"]
                            or [.., "by", "hand", _, "until", "killcam"]
                            or [_, "at", "weakpoints"],
                    untilBoss: args is [_, _, "boss"],
                    untilBurning: args is [_, _, "burning"],
                    untilSoldiers: args is [_, _, "soldiers"],
                    untilPierced: args is [_, _, "pierced"],
                    untilCombo: args is [_, _, "combo"],
                    atWeakPoints: args is [_, "at", "weakpoints"],
                    byHand: args is [_, "by", "hand", ..],
                    reaction: args is [_, "by", "hand", var seconds, ..]
                        ? Number(seconds)
                        : BattleSteps.HandReactionSeconds,
                    untilWave: args is [.., "until", "wave", var wave] ? (int)Number(wave) : 0,
                    untilCloseDead: args is [.., "until", "close", "dead"]
                );
            case StepKind.Power:
                output.WriteLine("  " + BattleSteps.SetPower(args[0]));
                return true;
            case StepKind.Days:
                PassSteps.PassDays(host.World, int.Parse(args[0], CultureInfo.InvariantCulture));
                return true;
            case StepKind.Away:
                PassSteps.GoAway(host.World, double.Parse(args[0], CultureInfo.InvariantCulture));
                return true;
            case StepKind.Store:
                StoreSteps.Run(host.World, args);
                return true;
            case StepKind.Grant:
                Scenes.GameScene.Grant(args[0], long.Parse(args[1], CultureInfo.InvariantCulture));
                return true;
            case StepKind.Spend:
                Scenes.GameScene.SpendAll(args[0]);
                return true;
            case StepKind.Win:
                Scenes.GameScene.Win(int.Parse(args[0], CultureInfo.InvariantCulture));
                return true;
            case StepKind.PiggyWin:
                OfferValues.PiggyWin(int.Parse(args[1], CultureInfo.InvariantCulture));
                return true;
            case StepKind.RewardDrone:
                Scenes.GameScene.RewardDrone(int.Parse(args[1], CultureInfo.InvariantCulture));
                return true;
            case StepKind.Wear:
                Scenes.GameScene.Wear(args[0]);
                return true;
            case StepKind.TutorialDone:
                Scenes.GameScene.MarkTutorialDone(host.World);
                return true;
            case StepKind.DeveloperOn:
                Scenes.GameScene.SwitchDeveloperOn(host.World);
                return true;
            case StepKind.DevScene:
                if (!Scenes.GameScene.IsDeveloperOn)
                    throw new ScriptException(
                        "developer scenes open only with the developer setting on (`developer on`)"
                    );
                sceneName = Scenes.DeveloperScene.Prefix + args[0];
                host.OpenScene(sceneName, seed);
                return true;
            case StepKind.PopupsOff:
                Scenes.GameScene.SwitchPopupsOff(host.World);
                return true;
            case StepKind.ScreenSize:
                if (host is not Commands.HeadlessScriptHost)
                    throw new ScriptException("a window run keeps the size it was given (--size WxH)");
                Scenes.GameScene.SetScreenSize(host.World, Commands.RunCommand.TryParseSize(args[0])!.Value);
                return true;
            case StepKind.Equip:
                BattleSteps.Equip(args[0]);
                return true;
            case StepKind.Loadout:
                BattleSteps.Loadout(args[0]);
                return true;
            case StepKind.Language:
                Scenes.GameScene.SetLanguage(args[0]);
                return true;
            case StepKind.Restart:
                host.OpenScene(sceneName ?? throw new ScriptException("no scene is open to restart"), seed);
                return true;
            case StepKind.RestartSameBoot:
                if (sceneName is null)
                    throw new ScriptException("no scene is open to restart");
                if (!host.TryRestartSameBoot())
                    throw new ScriptException("restart same boot: run it headless");
                host.OpenScene(sceneName, seed);
                return true;
            case StepKind.RestartData:
                if (sceneName is null)
                    throw new ScriptException("no scene is open to restart");
                if (!host.TryUseDataFolder(args[0]))
                    throw new ScriptException("restart data: this host plays on one data folder (run it headless)");
                host.OpenScene(sceneName, seed);
                return true;
            case StepKind.Expect:
                Expect(args[0], args[1], args[2]);
                return true;
            case StepKind.Remember:
                remembered[args[1]] = ReadValue(args[0]);
                return true;
            case StepKind.List:
                foreach (string line in ScreenQuery.Describe(host.World, host.Scene))
                    output.WriteLine($"  {line}");
                return true;
            case StepKind.Screenshot:
                // The picture is drawn at the end of the frame that asked for it: the step holds the script until
                // that frame has passed, so no later step's input lands in the picture and no later picture
                // replaces it.
                if (stepFrames > 0)
                    return true;
                if (host.TryScreenshot(args[0]))
                    return false;
                output.WriteLine($"  screenshot {args[0]} skipped: the headless host draws nothing");
                return true;
            case StepKind.LightFar:
            case StepKind.LightWhite:
            case StepKind.LightGrain:
                bool far = step.Kind == StepKind.LightFar;
                if (stepFrames == 0)
                {
                    if (far && !LightMeter.Frame())
                        throw new ScriptException("`light far` measures a battle, and none is standing");
                    if (step.Kind == StepKind.LightGrain && !LightMeter.FrameHero())
                        throw new ScriptException("`light grain` measures the hero of a battle, and none is standing");
                    lightFile = Path.Combine(Path.GetTempPath(), $"corvane-light-{Environment.ProcessId}.png");
                    File.Delete(lightFile);
                    if (!host.TryScreenshot(lightFile))
                        throw new ScriptException(
                            $"`light {args[0]}` reads a drawn frame: run the script with --window"
                        );
                    return false;
                }
                if (File.Exists(lightFile) && new FileInfo(lightFile!).Length > 0)
                {
                    try
                    {
                        if (far)
                            LightMeter.Measure(lightFile!);
                        else if (step.Kind == StepKind.LightGrain)
                            LightMeter.MeasureGrain(lightFile!);
                        else
                            LightMeter.MeasureWhite(lightFile!);
                    }
                    catch (Exception e) when (e is IOException or InvalidDataException)
                    {
                        // Still being written: read it on the next frame.
                        return false;
                    }
                    return true;
                }
                if (StepSeconds > ViewTimeoutSeconds)
                    throw new ScriptException($"the window wrote no picture to measure in {ViewTimeoutSeconds} s");
                return false;
            case StepKind.Collect:
                if (stepFrames == 0)
                {
                    GC.Collect();
                    GC.WaitForPendingFinalizers();
                    GC.Collect();
                }
                return Drawn();
            case StepKind.WaitDrawn:
                return Drawn();
            case StepKind.Log:
                output.WriteLine(args[0].StartsWith('=') ? $"  {args[0]} {ReadValue(args[0][1..])}" : $"  {args[0]}");
                return true;
            case StepKind.Crash:
                StoreSteps.Crash("crash");
                return true;
            case StepKind.Type:
                Input.AddText(args[0]);
                return true;
            case StepKind.Remote:
                AnalyticsValues.SetRemote(host.World, args[0], args[1]);
                return true;
            case StepKind.RemoteUnreadable:
                AnalyticsValues.BreakRemote(host.World);
                return true;
            case StepKind.AnalyticsFull:
                AnalyticsValues.Fill(host.World);
                return true;
            case StepKind.ServerUpdate:
                OnlineValues.SetServerUpdate(host.World, args[0] == "none" ? "" : args[0]);
                return true;
            case StepKind.Country:
                Game.Hub.LocalCountryLookup.Country = args[0] == "none" ? "" : args[0];
                return true;
            case StepKind.ServerHttp:
                OnlineValues.SetServerHttp(host.World, args[0]);
                return true;
            case StepKind.Ads:
                AdsSteps.Run(host.World, args);
                return true;
            case StepKind.Device:
                DeviceSteps.Run(host.World, args);
                return true;
            default:
                throw new ScriptException($"step {step.Kind} is not handled");
        }
    }

    /// <summary>
    /// Holds a key for at least one frame (or <paramref name="seconds"/>), then releases it; the step ends once a
    /// frame has seen the release, so the next step sees its effects.
    /// </summary>
    bool Press(Key key, double seconds)
    {
        if (stepFrames == 0)
        {
            heldKey = key;
            released = false;
            Input.SetKey(key, true);
            return false;
        }
        if (released)
            return true;
        if (StepSeconds < seconds - 1e-9)
            return false;
        Input.SetKey(heldKey, false);
        released = true;
        return false;
    }

    /// <summary>
    /// Moves the pointer onto the control, presses and releases the left button, one frame each, and ends once a
    /// frame has seen the release (the click). The control must be the top-most thing under its centre when the
    /// pointer arrives and when the button goes down.
    /// </summary>
    bool Click(string name, bool under = false) => ClickAt(name, stepFrames, under);

    // The pointer over the control, then one notch a frame, as a wheel turned by hand.
    bool Wheel(string name, double notches)
    {
        if (stepFrames == 0)
        {
            Input.SetPointer(ScreenQuery.LocateClickable(host.World, name), Vector2.Zero);
            return false;
        }
        int count = (int)Math.Abs(notches);
        if (stepFrames > count)
            return true;
        Input.AddScroll(Math.Sign(notches));
        return false;
    }

    /// <summary>The click's <paramref name="frame"/>th frame (from 0); true once the release has been seen.</summary>
    bool ClickAt(string name, int frame, bool under = false)
    {
        switch (frame)
        {
            case 0:
                clickPoint = under
                    ? ScreenQuery.LocateShown(host.World, name)
                    : ScreenQuery.LocateClickable(host.World, name);
                Input.SetPointer(clickPoint, Vector2.Zero);
                return false;
            case 1:
                if (!under)
                    ScreenQuery.RequireTopMost(host.World, name, clickPoint);
                Input.SetMouseButton(MouseButton.Left, true);
                return false;
            case 2:
                Input.SetMouseButton(MouseButton.Left, false);
                return false;
            default:
                return true;
        }
    }

    /// <summary>Frames over which a drag moves the pointer from the control's centre to its end.</summary>
    const int DragFrames = 12;

    /// <summary>
    /// The drag's <paramref name="frame"/>th frame (from 0): the pointer comes to the control's centre, the button goes
    /// down there, the pointer moves by <paramref name="by"/> in even steps, and the button comes up at the end; true
    /// once the release has been seen.
    /// </summary>
    bool DragAt(string name, Vector2 by, int frame)
    {
        if (frame == 0)
        {
            clickPoint = ScreenQuery.LocateClickable(host.World, name);
            Input.SetPointer(clickPoint, Vector2.Zero);
            return false;
        }
        if (frame == 1)
        {
            ScreenQuery.RequireTopMost(host.World, name, clickPoint);
            Input.SetMouseButton(MouseButton.Left, true);
            return false;
        }
        int step = frame - 1;
        if (step <= DragFrames)
        {
            Input.SetPointer(clickPoint + by * step / DragFrames, by / DragFrames);
            return false;
        }
        if (step == DragFrames + 1)
        {
            Input.SetMouseButton(MouseButton.Left, false);
            return false;
        }
        return true;
    }

    /// <summary>
    /// While a battle cutscene plays: lets go of the fire button, and clicks the continue button through the pointer
    /// once it shows, as a player would. True while the cutscene holds the battle.
    /// </summary>
    bool Cutscene()
    {
        if (!BattleSteps.InCutscene())
        {
            continueFrame = -1;
            return false;
        }
        if (Input.GetMouseButton(MouseButton.Left) && continueFrame < 0)
        {
            Input.SetMouseButton(MouseButton.Left, false);
            return true;
        }
        switch (continueFrame)
        {
            case < 0:
                if (!ScreenQuery.IsOnScreen(host.World, BattleSteps.ContinueControl))
                    return true;
                clickPoint = ScreenQuery.LocateClickable(host.World, BattleSteps.ContinueControl);
                Input.SetPointer(clickPoint, Vector2.Zero);
                continueFrame = 0;
                return true;
            case 0:
                ScreenQuery.RequireTopMost(host.World, BattleSteps.ContinueControl, clickPoint);
                Input.SetMouseButton(MouseButton.Left, true);
                continueFrame = 1;
                return true;
            default:
                Input.SetMouseButton(MouseButton.Left, false);
                continueFrame = -1;
                return true;
        }
    }

    /// <summary>
    /// Aims at the nearest zombie, fires a burst, and again, until the battle is over; cutscenes are clicked
    /// through and the time between waves is waited out. Ends once the fire button is up after the battle's end.
    /// </summary>
    /// <summary>The fight holds the melee key down for this frame.</summary>
    bool fightMelee;

    /// <summary>The burst under way is at a chief's open weak point, which the crosshair follows while it lasts.</summary>
    bool fightAtChief;

    /// <summary>The fight holds the medkit key down for this frame; when it last did; seconds before it may again.</summary>
    bool fightMedkit;
    double fightMedkitTime = double.MinValue;
    const double MedkitPause = 8;

    /// <summary>An enemy soldier lives in the battle and no zombie does: only the soldiers are left to fight.</summary>
    static bool SoldiersAlone()
    {
        var battle = GameStateGraphScript.Instance;
        if (battle?.GameStateEntity is null)
            return false;
        foreach (var zombie in battle.GetListZombieRealLiving())
            if (zombie && !zombie.IsDead())
                return false;
        foreach (var soldier in battle.GetListEnemyRealLiving())
            if (soldier && !soldier.IsDead())
                return true;
        return false;
    }

    /// <summary>Whether the main tutorial's blade lesson is up and holds the battle still for its key.</summary>
    static bool BladeLessonHolds() =>
        TimeScaleHolding.TimeScaleTutorial == 0
        && Game.Tutorial.QlTutorialManager.Instance?.GetCurITutorial()?.GetID() == "TutMelee";

    /// <summary>Whether a living zombie of the battle has burst its tank and burns.</summary>
    static bool AnyBurning()
    {
        foreach (var zombie in GameStateGraphScript.Instance?.GetListZombieRealLiving() ?? [])
            if (
                zombie
                && !zombie.IsDead()
                && zombie.AnimatorRef?.GetBool(Game.Zombies.ZombieAnimatorParams.IsBurning) == true
            )
                return true;
        return false;
    }

    bool Fight(
        double limit,
        bool untilKillCamera = false,
        bool untilBoss = false,
        bool untilBurning = false,
        bool untilSoldiers = false,
        bool untilPierced = false,
        bool untilCombo = false,
        bool atWeakPoints = false,
        bool byHand = false,
        int untilWave = 0,
        double reaction = BattleSteps.HandReactionSeconds,
        bool untilCloseDead = false
    )
    {
        const double Burst = 0.6;
        BattleSteps.ByHand = byHand;
        BattleSteps.WatchReached(fresh: stepFrames == 0);
        double now = host.World.Clock.UnscaledTime;
        if (
            BattleSteps.IsOver()
            || (untilKillCamera && BattleSteps.KillCameraStarted())
            || (untilBoss && BossSteps.BossIsIn())
            || (untilBurning && AnyBurning())
            || (untilSoldiers && SoldiersAlone())
            || (untilPierced && BattleSteps.PiercedZombies() > 0)
            || (untilCombo && NumberValues.ComboShows())
            || (untilWave > 0 && (GameStateGraphScript.Instance?.GameStateEntity?.CurrentWave ?? 0) >= untilWave)
            || (untilCloseDead && NearSteps.PlacedDead())
        )
        {
            if (!Input.GetMouseButton(MouseButton.Left))
            {
                BattleSteps.ByHand = false;
                return true;
            }
            Input.SetMouseButton(MouseButton.Left, false);
            return false;
        }
        if (StepSeconds > limit)
            throw new ScriptException($"the battle did not end in {limit} s");
        if (Cutscene())
        {
            fightFiring = false;
            fightPhaseStart = now;
            fightPhaseFrames = 0;
            return false;
        }
        if (MidBattleStory())
        {
            fightFiring = false;
            fightPhaseStart = now;
            fightPhaseFrames = 0;
            return false;
        }
        // The blade lesson holds the battle until its key: a player reads the box and presses F.
        if (!fightMelee && BladeLessonHolds())
        {
            Input.SetMouseButton(MouseButton.Left, false);
            fightFiring = false;
            Input.SetKey(Key.F, true);
            fightMelee = true;
            fightPhaseStart = now;
            return false;
        }
        if (fightMelee && BladeLessonHolds())
        {
            Input.SetKey(Key.F, false);
            fightMelee = false;
            return false;
        }
        if (!fightFiring)
        {
            // Between waves nobody may be in sight: that waits on the step's own limit, not the aim's.
            if (!BattleSteps.HasTarget())
            {
                fightPhaseStart = now;
                return false;
            }
            if (fightMelee)
            {
                Input.SetKey(Key.F, false);
                fightMelee = false;
                return false;
            }
            if (fightMedkit)
            {
                Input.SetKey(Key.H, false);
                fightMedkit = false;
                return false;
            }
            // In the long boss fight a player takes a medkit when the hero runs low, and not again for a while.
            if (atWeakPoints && BattleSteps.HeroRunsLow() && now - fightMedkitTime > MedkitPause)
            {
                Input.SetKey(Key.H, true);
                fightMedkit = true;
                fightMedkitTime = now;
                return false;
            }
            // A zombie crawling at the hero's feet can lie past the aim's limits: when the aim has not settled on one
            // within a blade's reach, a player swings the blade at it.
            // A person sees where the next one is before the hand moves.
            if (byHand && now - fightPhaseStart < reaction)
                return false;
            if (BattleSteps.HasTarget() && BattleSteps.NearestIsAtFeet && now - fightPhaseStart > 2)
            {
                Input.SetKey(Key.F, true);
                fightMelee = true;
                fightPhaseStart = now;
                return false;
            }
            // At the raid boss a player shoots its glowing weak points whenever one is open and nothing stands at the
            // hero's feet.
            bool atWeakPoint =
                atWeakPoints
                && !BattleSteps.NearestIsAtFeet
                && ZombieRaidBoss.Instance?.GetAliveWeakpoint() is not null;
            // At a chief a player shoots its open blister whenever one is in reach and nothing stands at the hero's
            // feet: only an open weak point staggers it, and the chest alone takes it slowly.
            bool atChiefPoint =
                !atWeakPoint
                && !BattleSteps.NearestIsAtFeet
                && BossSteps.OpenWeakPointInReach(host.World, out _) is not null;
            if (
                atWeakPoint ? !RaidBossSteps.Aim(host.World, now - fightPhaseStart, hand: false)
                : atChiefPoint ? !BossSteps.AimInFight(host.World, now - fightPhaseStart)
                : !BattleSteps.Aim(host.World, now - fightPhaseStart, limit, turnAway: true)
            )
            {
                if (BattleSteps.TurnedAway)
                {
                    BattleSteps.TurnedAway = false;
                    fightPhaseStart = now;
                }
                return false;
            }
            fightFiring = true;
            if (byHand)
                BattleSteps.NextHandError();
            fightAtChief = atChiefPoint;
            fightPhaseStart = now;
            fightPhaseFrames = 0;
            return false;
        }
        if (fightAtChief)
            BossSteps.Track(host.World);
        if (BattleSteps.Fire(host.World, Input, fightPhaseFrames++, now - fightPhaseStart, Burst))
        {
            fightFiring = false;
            fightPhaseStart = now;
        }
        return false;
    }

    /// <summary>A `wait battle past story` holds Escape down for this frame.</summary>
    bool storyEscape;
    string? lightFile;

    /// <summary>
    /// While a story holds the battle (a mission graph's line on the radio): lets go of the fire button and skips it
    /// with Escape, as a player who has read it does. True while the story shows.
    /// </summary>
    bool MidBattleStory()
    {
        if (storyEscape)
        {
            Input.SetKey(Key.Escape, false);
            storyEscape = false;
            return true;
        }
        if (!ScreenQuery.IsOnScreen(host.World, StorySkipControl))
            return false;
        Input.SetMouseButton(MouseButton.Left, false);
        storyEscape = stepFrames % 30 == 0;
        if (storyEscape)
            Input.SetKey(Key.Escape, true);
        return true;
    }

    /// <summary>The story screen's skip button.</summary>
    const string StorySkipControl = "StorySkip";

    /// <summary>The result screen's continue button, which leads a lost battle back to the map.</summary>
    const string ResultContinueControl = "BtnOK";

    /// <summary>Repeats in a row of the battle after each label, while it has not been won.</summary>
    readonly Dictionary<string, int> repeats = new(StringComparer.Ordinal);

    // A lost battle being left: when its result's continue button showed, and the frames of the click on it.
    double againShownAt = double.NaN;
    int againClickFrames;

    /// <summary>The most repeats in a row of one battle in this run, and the line of the battle that needed them.</summary>
    public int LongestRepeats { get; private set; }
    public string LongestRepeatsAt { get; private set; } = "";

    /// <summary>
    /// After a fight: a won battle goes on. A lost one is played again, as a player does: its result's continue
    /// leads back to the map, and the script goes back to the label; more than <paramref name="most"/> repeats in a
    /// row fail the run.
    /// </summary>
    bool Again(string label, int most)
    {
        if (stepFrames == 0)
        {
            againShownAt = double.NaN;
            againClickFrames = 0;
            if (ReadValue("scene.battle.won") == "true")
            {
                repeats.Remove(label);
                return true;
            }
            int made = repeats.GetValueOrDefault(label);
            if (made >= most)
                throw new ScriptException($"the battle after '{label}' was lost again after {most} repeats in a row");
        }
        if (double.IsNaN(againShownAt))
        {
            if (ScreenQuery.IsOnScreen(host.World, ResultContinueControl))
                againShownAt = host.World.Clock.UnscaledTime;
            else if (StepSeconds > ViewTimeoutSeconds)
                throw new ScriptException($"the lost battle's '{ResultContinueControl}' did not show");
            return false;
        }
        // The result counts its rewards up before the button answers; a player reads it first.
        if (host.World.Clock.UnscaledTime - againShownAt < 2)
            return false;
        if (!ClickAt(ResultContinueControl, againClickFrames++))
            return false;
        int repeat = repeats.GetValueOrDefault(label) + 1;
        repeats[label] = repeat;
        if (repeat > LongestRepeats)
        {
            LongestRepeats = repeat;
            LongestRepeatsAt = label;
        }
        output.WriteLine($"  again: the battle after '{label}' was lost; repeat {repeat} in a row");
        // The step after the label comes next.
        for (int i = 0; i < steps.Count; i++)
            if (steps[i].Kind == StepKind.Label && steps[i].Args[0] == label)
                index = i;
        return true;
    }

    /// <summary>True once the window has drawn a frame since the step began; at once in a host that draws nothing.</summary>
    bool Drawn()
    {
        if (stepFrames == 0)
            drawnBefore = host.DrawnFrames;
        if (drawnBefore is null || host.DrawnFrames > drawnBefore)
            return true;
        if (StepSeconds > ViewTimeoutSeconds)
            throw new ScriptException($"the window drew no frame in {ViewTimeoutSeconds} s");
        return false;
    }

    void Expect(string path, string op, string expected)
    {
        // A value that starts with '+' is a text as shown ("+120"), not a sum; so is one with words between its
        // plus signs ("First buy +600").
        expected =
            expected.Contains('+') && expected.Length > 1 && !expected.StartsWith('+') && !expected.Contains(' ')
                ? Sum(expected)
                : Resolve(expected);
        string actual = ReadValue(path);
        if (!Comparison.Holds(actual, op, expected))
            throw new ScriptException($"expected {path} {op} {expected}, but it is {actual}");
        output.WriteLine($"  ok: {path} = {actual}");
    }

    string Resolve(string term) =>
        !term.StartsWith('@') ? term
        : remembered.TryGetValue(term[1..], out var v) ? v
        : throw new ScriptException($"nothing remembered as '{term[1..]}'");

    /// <summary>"@A+@B+12": remembered numbers and whole numbers added up, as a balance after rewards.</summary>
    string Sum(string expression)
    {
        long total = 0;
        foreach (var term in expression.Split('+'))
        {
            string value = Resolve(term);
            if (!long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out long n))
                throw new ScriptException($"'{term}' in '{expression}' is {value}, not a whole number");
            total += n;
        }
        return total.ToString(CultureInfo.InvariantCulture);
    }

    string ReadValue(string path)
    {
        var world = host.World;
        switch (path)
        {
            case "world.frame":
                return world.Clock.FrameCount.ToString(CultureInfo.InvariantCulture);
            case "world.time":
                return world.Clock.ScaledTime.ToString("R", CultureInfo.InvariantCulture);
            case "log.errors":
                return Log.ErrorCount.ToString(CultureInfo.InvariantCulture);
            case "window.textures":
                return host.LiveTextures?.ToString(CultureInfo.InvariantCulture)
                    ?? throw new ScriptException("window.textures is read in the window only (--window)");
        }
        if (path.StartsWith("screen.", StringComparison.Ordinal))
            return ScreenQuery.IsOnScreen(world, path["screen.".Length..]) ? "1" : "0";
        if (path.StartsWith("count.", StringComparison.Ordinal))
            return ScreenQuery.CountOf(world, path["count.".Length..]);
        if (path.StartsWith("text.", StringComparison.Ordinal))
            return ScreenQuery.TextOf(world, path["text.".Length..]);
        if (path.StartsWith("image.", StringComparison.Ordinal))
            return ScreenQuery.SpriteOf(world, path["image.".Length..]);
        if (path.StartsWith("ink.", StringComparison.Ordinal))
            return ScreenQuery.InkOf(world, path["ink.".Length..]);
        if (path.StartsWith("drawn.", StringComparison.Ordinal))
            return ScreenQuery.DrawnOf(world, path["drawn.".Length..]);
        if (path.StartsWith("fill.", StringComparison.Ordinal))
            return ScreenQuery.FillOf(world, path["fill.".Length..]);
        if (path.StartsWith("rect.", StringComparison.Ordinal))
            return ScreenQuery.RectOf(world, path["rect.".Length..]);
        if (path.StartsWith("bottom.", StringComparison.Ordinal))
            return ScreenQuery.BottomOf(world, path["bottom.".Length..]);
        if (path.StartsWith("cover.", StringComparison.Ordinal))
            return ScreenQuery.CoverOf(world, path["cover.".Length..]);
        if (path.StartsWith("flight.", StringComparison.Ordinal))
            return ScreenQuery.FlightCoverOf(world, path["flight.".Length..]);
        if (path.StartsWith("size.", StringComparison.Ordinal))
            return ScreenQuery.SizeOf(world, path["size.".Length..]);
        if (path.StartsWith("spill.", StringComparison.Ordinal))
            return ScreenQuery.SpillOf(world, path["spill.".Length..]);
        if (path.StartsWith("gap.", StringComparison.Ordinal))
            return ScreenQuery.GapOf(world, path["gap.".Length..]);
        if (path.StartsWith("margin.", StringComparison.Ordinal))
            return ScreenQuery.MarginOf(world, path["margin.".Length..]);
        if (path.StartsWith("reach.", StringComparison.Ordinal))
            return ScreenQuery.Reaches(world, path["reach.".Length..]) ? "1" : "0";
        if (path.StartsWith("scene.", StringComparison.Ordinal))
        {
            var scene = host.Scene ?? throw new ScriptException("no scene is open");
            return scene.TryGetValue(path["scene.".Length..], out string value)
                ? value
                : throw new ScriptException($"the {scene.Name} scene has no value '{path["scene.".Length..]}'");
        }
        throw new ScriptException($"unknown path '{path}'; {StepCatalogue.Paths}");
    }

    /// <summary>Seconds `close` waits for a zombie to come out before it fails.</summary>
    const double CloseTimeoutSeconds = 30;

    /// <summary>
    /// One move of the mouse by a hand's pixels, as the window hands it on: its rise is positive, and the captured
    /// pointer stays at the screen's centre.
    /// </summary>
    bool Look(float dx, float dy)
    {
        if (stepFrames > 0)
            return true;
        var screen = Screen.Of(host.World);
        var at = Input.CursorLocked
            ? new Vector2(screen.Width / 2f, screen.Height / 2f)
            : Input.MousePosition + new Vector2(dx, -dy);
        Input.SetPointer(at, new Vector2(dx, -dy));
        return false;
    }

    static double Number(string s) => double.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);
}

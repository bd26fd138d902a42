/*
 * Runs short playtest scripts against a small probe scene on a headless host, then checks the exit
 * code, the failure text and what the scene counted. Each test goes through Play, which wraps a
 * ProbeScene and a HeadlessHost in a ProbeHost, parses the script into a ScriptRunner and steps
 * the host until the run ends. The script's scene step reaches ProbeHost.OpenScene, which builds
 * the world, so the probe exists only after that step. Expect steps on scene values are answered
 * by ProbeScene.Values, while window values come from the ProbeHost, which can act as a drawing
 * window or as a headless one.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Playtest.Commands;
using Corvane.Playtest.Scenes;
using Corvane.Playtest.Scripts;

namespace Corvane.Playtest.Tests.Scripts;

public class ScriptRunnerTests
{
    /// <summary>Counts what a behaviour sees of the keyboard, frame by frame, as game code would.</summary>
    sealed class KeyProbe : Behaviour
    {
        public int SpaceDown,
            SpaceHeldFrames,
            SpaceUp,
            AHeldFrames;
        public bool LogErrorOnFrame10;

        /// <summary>
        /// A key pressed for a single frame adds one to each of the three Space counts: down, held
        /// and up.
        /// </summary>
        protected override void Update()
        {
            var input = SceneObject.World.RequireService<InputDevice>();
            SpaceDown += input.GetKeyDown(Key.Space) ? 1 : 0;
            SpaceHeldFrames += input.GetKey(Key.Space) ? 1 : 0;
            SpaceUp += input.GetKeyUp(Key.Space) ? 1 : 0;
            AHeldFrames += input.GetKey(Key.A) ? 1 : 0;
            // Fires on one frame only, so a script has to run past frame 10 to meet the error.
            if (LogErrorOnFrame10 && Time.FrameCount == 10)
                Log.Error("probe: something broke");
        }
    }

    /// <summary>A key probe, and a button "Go" that a second image "Cover" may lie over.</summary>
    sealed class ProbeScene(bool logError = false, bool covered = false, int winAt = 1) : PlaytestScene
    {
        /// <summary>
        /// Null until Build runs. Each opening makes a new probe, so its key counts start again at
        /// zero, while Clicks and Continues belong to the scene object and carry over a restart.
        /// </summary>
        public KeyProbe? Probe;
        public ulong Seed;
        public int Clicks;

        /// <summary>Clicks on the "BtnOK" continue button, which shows while the last "battle" (a click on Go) was lost.</summary>
        public int Continues;
        /// <summary>
        /// Assigned further down in Build than the Go listener that uses it; that works because the
        /// listener reads the field only when a click arrives.
        /// </summary>
        SceneObject? ok;

        public override string Name => "probe";

        public override void Build(World world, ulong seed)
        {
            Seed = seed;
            Probe = new SceneObject(world, "Probe").AddComponent<KeyProbe>();
            Probe.LogErrorOnFrame10 = logError;

            var canvas = new SceneObject(world, "Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>();
            var go = Element(world, canvas, "Go");
            go.AddComponent<Image>();
            // The counting listener is added before the one that compares, which relies on the
            // raised count. With winAt 1 the first click makes Clicks 1, so BtnOK stays hidden;
            // compared before counting, 0 < 1 would show it after a win.
            go.AddComponent<Button>().OnClick.AddListener(() => Clicks++);
            go.GetComponent<Button>()!.OnClick.AddListener(() => ok!.SetActive(Clicks < winAt));
            ok = Element(world, canvas, "BtnOK");
            // Controls are 80 high, so 200 units keep BtnOK clear of Go.
            ok.Transform.LocalPosition = new Vector3(0, 200, 0);
            ok.AddComponent<Image>();
            ok.AddComponent<Button>()
                .OnClick.AddListener(() =>
                {
                    Continues++;
                    ok.SetActive(false);
                });
            ok.SetActive(false);
            // Cover gets the same size and default position as Go, so when active it lies exactly
            // over it.
            var cover = Element(world, canvas, "Cover");
            cover.AddComponent<Image>().Color = new Vector4(0, 0, 0, 0); // transparent, and still in the way
            cover.SetActive(covered);
        }

        static SceneObject Element(World world, SceneObject parent, string name)
        {
            var o = new SceneObject(world, name);
            o.Transform.SetParent(parent.Transform, false);
            RectTransform.Of(o).SizeDelta = new Vector2(200, 80);
            return o;
        }

        /// <summary>
        /// Scripts read these with a "scene." prefix, so battle.won becomes scene.battle.won. The
        /// values are taken at the moment of asking, and numbers are written in the invariant
        /// culture so that they compare alike on every machine.
        /// </summary>
        public override IEnumerable<(string Key, string Value)> Values()
        {
            yield return ("seed", Seed.ToString(CultureInfo.InvariantCulture));
            yield return ("space_down", Probe!.SpaceDown.ToString(CultureInfo.InvariantCulture));
            yield return ("clicks", Clicks.ToString(CultureInfo.InvariantCulture));
            yield return ("continues", Continues.ToString(CultureInfo.InvariantCulture));
            yield return ("battle.won", Clicks >= winAt ? "true" : "false");
        }
    }

    sealed class ProbeHost(HeadlessHost host, ProbeScene scene) : IScriptHost
    {
        /// <summary>
        /// Counts restarts too, since they also come through OpenScene.
        /// </summary>
        public int Opened;

        public World World => host.World;

        public PlaytestScene? Scene { get; private set; }

        /// <summary>
        /// Hands back the one prepared scene whatever name is asked for. Scene stays null until the
        /// first opening, which the "no scene is open" cases depend on.
        /// </summary>
        public void OpenScene(string name, ulong seed)
        {
            Opened++;
            host.Start(w => scene.Build(w, seed), seed);
            Scene = scene;
        }

        /// <summary>Whether this host draws, as the window does; the frame at which each picture was asked for.</summary>
        public bool Draws;
        public readonly List<(string File, long Frame)> Shots = [];

        public bool TryUseDataFolder(string name) => false;

        /// <summary>
        /// Notes the frame of the request, and answers false when nothing draws, in which case the
        /// script goes on without a picture.
        /// </summary>
        public bool TryScreenshot(string file)
        {
            if (Draws)
                Shots.Add((file, World.Clock.FrameCount));
            return Draws;
        }

        /// <summary>A window that draws every fourth frame, as a slow one shows them, holding 42 textures.</summary>
        public int? DrawnFrames => Draws ? (int)(World.Clock.FrameCount / 4) : null;

        public int? LiveTextures => Draws ? 42 : null;
    }

    /// <summary>
    /// The headless host is disposed on return, so callers look only at what the scene, script host
    /// and runner have recorded, not at the world.
    /// </summary>
    static (int Exit, ProbeScene Scene, ProbeHost Host, ScriptRunner Runner) Play(
        string script,
        bool logError = false,
        bool covered = false,
        bool draws = false,
        int winAt = 1
    )
    {
        var scene = new ProbeScene(logError, covered, winAt);
        using var host = new HeadlessHost(seed: 5);
        host.Start();
        var scriptHost = new ProbeHost(host, scene) { Draws = draws };
        // Seed 5 is what a scene gets when the script has no seed step, hence "but it is 5" in the
        // failure cases below.
        var runner = new ScriptRunner(scriptHost, ScriptParser.Parse(script), 5, TextWriter.Null);
        int exit = RunCommand.Play(runner, host.Step, "test");
        return (exit, scene, scriptHost, runner);
    }

    [Fact]
    public void KeysReachGameCodeAsRealInputDoes()
    {
        var (exit, scene, _, _) = Play(
            """
            scene probe
            press Space
            hold A 0.5
            wait frames 2
            """
        );
        Assert.Equal(0, exit);
        var probe = scene.Probe!;
        Assert.Equal((1, 1, 1), (probe.SpaceDown, probe.SpaceHeldFrames, probe.SpaceUp));
        Assert.Equal(30, probe.AHeldFrames); // half a second at 60 frames a second
    }

    [Fact]
    public void AScreenshotHoldsTheScriptUntilItsFrameIsDrawn()
    {
        const string script = """
            scene probe
            screenshot a.png
            screenshot b.png
            press Space
            wait frames 2
            """;
        // Two screenshot steps stand back to back: if the first did not hold the script, both
        // requests would carry the same frame number.
        var (exit, _, host, runner) = Play(script, draws: true);
        Assert.True(exit == 0, runner.Failure);
        Assert.Equal(2, host.Shots.Count);
        Assert.True(host.Shots[1].Frame > host.Shots[0].Frame, "each picture has a frame of its own");
        // Without drawing the step passes at once.
        var (headless, _, quiet, _) = Play(script);
        Assert.Equal(0, headless);
        Assert.Empty(quiet.Shots);
    }

    [Fact]
    public void WaitingForADrawnFrameHoldsTheScriptInTheWindowOnly()
    {
        const string script = """
            scene probe
            remember world.frame before
            wait drawn
            collect
            remember world.frame after
            expect window.textures == 42
            """;
        // The drawn count rises on every fourth frame, so the first step waits 1 to 4 frames and
        // the second a full 4 more, 5 to 8 together. Remembered at frame 1, for example, the count
        // rises at 4 and again at 8, a difference of 7.
        var (exit, _, _, runner) = Play(script, draws: true);
        Assert.True(exit == 0, runner.Failure);
        long Frame(ScriptRunner r, string name) => long.Parse(r.Remembered(name)!, CultureInfo.InvariantCulture);
        // Each of the two steps waits for a drawn frame of its own.
        Assert.InRange(Frame(runner, "after") - Frame(runner, "before"), 5, 8);

        // Headless both go on at once, and the window's texture count is not there to read.
        var (headless, _, _, quiet) = Play(script);
        // Only the last line fails headless; both frames were remembered before it, so they can
        // still be compared.
        Assert.NotEqual(0, headless);
        Assert.Equal(Frame(quiet, "before"), Frame(quiet, "after"));
        Assert.Contains("window.textures is read in the window only", quiet.Failure);
    }

    [Fact]
    public void SeedsRestartsAndRememberedValuesCompare()
    {
        // The seed step takes effect at the next opening, so restart is what brings in 10.
        // Remembered values outlive the restart, while the world's frame count begins again, which
        // makes one second exactly 60 frames.
        var (exit, scene, host, runner) = Play(
            """
            seed 9
            scene probe
            remember scene.seed first
            seed 10
            restart
            expect scene.seed != @first
            expect scene.seed == 10
            wait seconds 1
            expect world.frame == 60
            """
        );
        Assert.True(exit == 0, runner.Failure);
        Assert.Equal(2, host.Opened);
        Assert.Equal(10UL, scene.Seed);
    }

    [Theory]
    [InlineData(
        "scene probe\nexpect scene.seed == 6",
        "line 2: expect scene.seed == 6: expected scene.seed == 6, but it is 5"
    )]
    [InlineData("scene probe\nexpect scene.nothing == 1", "has no value 'nothing'")]
    [InlineData("expect scene.seed == 1", "no scene is open")]
    [InlineData("restart", "no scene is open to restart")]
    [InlineData("expect world.frame == @never", "nothing remembered")]
    [InlineData("click Missing", "no control 'Missing'")]
    [InlineData("wait view Missing", "timed out")]
    public void AFailedStepFailsTheRunAndSaysWhy(string script, string why)
    {
        // Scripts that fail before opening a scene end the same way as those that fail later: exit
        // code 1 and a reason in Failure.
        var (exit, _, _, runner) = Play(script);
        Assert.Equal(1, exit);
        Assert.Contains(why, runner.Failure);
    }

    [Fact]
    public void AClickGoesThroughTheInterfaceAndACoveredControlFails()
    {
        const string script = "scene probe\nwait view Go\nclick Go\nexpect scene.clicks == 1";
        var (exit, scene, _, runner) = Play(script);
        Assert.True(exit == 0, runner.Failure);
        Assert.Equal(1, scene.Clicks);

        (exit, scene, _, runner) = Play(script, covered: true);
        Assert.Equal(1, exit);
        Assert.Contains("covered by 'Cover'", runner.Failure);
        // The covered click is refused before it reaches the button, so the listener has not
        // counted it.
        Assert.Equal(0, scene.Clicks);
    }

    [Theory]
    [InlineData(1, 0)] // won at once: no repeat
    [InlineData(3, 2)] // lost twice, left through the result's continue each time, won on the third
    [InlineData(4, -1)] // lost three times: two repeats allowed, the run fails
    public void ALostBattleIsPlayedAgainFromItsLabel(int winAt, int repeats)
    {
        // With winAt 3, clicks 1 and 2 lose and show BtnOK; each time the again step leaves
        // through it and jumps back to the label, and click 3 wins. That gives 3 clicks, 2
        // continues and 2 repeats.
        const string script =
            "scene probe\nlabel go\nwait view Go\nclick Go\nagain go 2\nexpect scene.battle.won == true";
        var (exit, scene, _, runner) = Play(script, winAt: winAt);
        // A negative count marks the failing case: the first try and two repeats make 3 clicks,
        // and the third loss has no repeat left.
        if (repeats < 0)
        {
            Assert.Equal(1, exit);
            Assert.Contains("lost again after 2 repeats in a row", runner.Failure);
            Assert.Equal(3, scene.Clicks);
            return;
        }
        Assert.True(exit == 0, runner.Failure);
        Assert.Equal(repeats + 1, scene.Clicks);
        Assert.Equal(repeats, scene.Continues);
        Assert.Equal(repeats, runner.LongestRepeats);
    }

    [Fact]
    public void AnErrorLineFailsTheRun()
    {
        var (exit, _, _, runner) = Play("scene probe\nwait frames 20", logError: true);
        Assert.Equal(1, exit);
        // No step failed, so Failure stays null and the exit code alone reports the logged error.
        Assert.Null(runner.Failure);
    }

    [Fact]
    public void AViewIsSeenOnceItsObjectIsActive()
    {
        // Probe has no image and sits outside the canvas, so being active is enough for the wait
        // to end.
        var (exit, _, _, runner) = Play("scene probe\nwait view Probe");
        Assert.True(exit == 0, runner.Failure);
    }
}

/*
 * Plays the shipped cutscene action in a headless world and checks its state, its hold on the
 * clock and its flight path, then watches the cutscene view type its text. The constructor builds
 * a fresh world for each test, with a battle camera at the origin's eye height and a target 12
 * units ahead. The cutscene tests set the static battle flag first, then step the host until the
 * action reaches the state they want to look at.
 */
using System.Numerics;
using Corvane.Content.Battle;
using Corvane.Content.Effects;
using Corvane.Content.Kit.Shared;
using Corvane.Content.Screens.Shell;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Cutscene;
using Corvane.Game.Hub;

namespace Corvane.Content.Tests.Battle;

/// <summary>The battle scene's cutscene and its view, as the game ships them.</summary>
public sealed class CutsceneTests : IDisposable
{
    // The runner's cutscene of the first missions' spawn rows.
    const string RunnerCutscene = "0.4|15|1.6|9|2.5|CUTSCENE_RUNNER|false";

    readonly HeadlessHost host = new(1);
    readonly World world;
    readonly SceneObject logic;
    readonly CutsceneAction cutscene;
    readonly Camera battleCamera;
    readonly Transform target;

    public CutsceneTests()
    {
        // The world must be started before anything is instantiated, and the registrations must
        // come before the load, whose result is used without a null check.
        world = host.Start();
        GameLayers.Register();
        EffectAssets.Register();
        PropAssets.Register();
        BattleLogic.Register();
        logic = Assets.Load<Template>(BattleLogic.Path)!.Instantiate(world);
        cutscene = logic.GetComponentInChildren<CutsceneAction>(true)!;
        battleCamera = new SceneObject(world, "BattleCamera").AddComponent<Camera>();
        battleCamera.Transform.Position = new Vector3(0, 1.6f, 0);
        target = new SceneObject(world, "Runner").Transform;
        target.Position = new Vector3(0, 1, 12);
    }

    /// <summary>
    /// xUnit disposes the instance after each test. The battle flag and the cutscene's time scale
    /// are static and would carry over into the next test, so both go back to their resting values.
    /// The logic object is destroyed while its world still stands.
    /// </summary>
    public void Dispose()
    {
        MainGame.IsBattle = false;
        TimeScaleHolding.TimeScaleByCutscene = 1;
        world.DestroyImmediate(logic);
        host.Dispose();
    }

    /// <summary>
    /// Counts in float steps of 1/60 and does not read the world's clock: Run(0.1f) makes six
    /// steps, or seven if rounding leaves the sum just under 0.1.
    /// </summary>
    void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += 1 / 60f)
            host.Step();
    }

    [Fact]
    public void ComingBackFromAPauseEndsACutsceneStillWaitingOutItsDelay()
    {
        MainGame.IsBattle = true;
        cutscene.Play(battleCamera, target, RunnerCutscene);
        // The runner's string starts with 0.4, so after 0.1 s the action is still in Delay. The
        // flight test below sets the first two fields to 0 and is in Focus after 0.2 s.
        Run(0.1f);
        Assert.Equal(CutsceneAction.MyState.Delay, cutscene.MystateRef);
        world.NotifyPause(true);
        world.NotifyPause(false);
        Run(0.1f);
        Assert.False(cutscene.IsPlaying());
        Assert.Equal(1, TimeScaleHolding.TimeScaleByCutscene);
        Assert.True(battleCamera.Enabled);
    }

    [Fact]
    public void OutOfBattleTheCutsceneGivesTheClockBack()
    {
        MainGame.IsBattle = false;
        // No cutscene is played here. The scale is left at 0 by hand, and stepping the battle
        // logic outside a battle has to be enough to bring it back to 1.
        TimeScaleHolding.TimeScaleByCutscene = 0;
        Run(0.1f);
        Assert.Equal(1, TimeScaleHolding.TimeScaleByCutscene);
    }

    // The raised nodes lie above the line of sight, square to it, and the flight back keeps them: only its start
    // moves to where the battle camera stands after the hero has turned.
    [Fact]
    public void TheFlightRisesSquareToTheLineOfSightAndComesBackOverTheSameNodes()
    {
        MainGame.IsBattle = true;
        target.Position = new Vector3(0, -6, 12); // well below the camera
        // The third field, 1.6, is the height that the node check below uses again, so the two
        // must change together.
        cutscene.Play(battleCamera, target, "0|0|1.6|9|2.5|CUTSCENE_RUNNER|true");
        Run(0.2f);
        Assert.Equal(CutsceneAction.MyState.Focus, cutscene.MystateRef);
        var path = cutscene.Path!;
        var from = battleCamera.Transform.Position;
        var sight = Vector3.Normalize(target.Position - from);
        Assert.Equal(from, path.PointAtDistance(0));
        // The path runs through (0, height, 0.3 d) of a root at the camera that looks at the target.
        var rootUp = Vector3.Normalize(Vector3.UnitY - sight * Vector3.Dot(sight, Vector3.UnitY));
        // With the camera at (0, 1.6, 0) and the target at (0, -6, 12), the distance is about 14.2
        // and the node comes out near (0, 0.67, 4.46). Raising it along the world's up would give
        // (0, 0.92, 3.6), which is why the target stands so far below.
        var nearNode = from + sight * (0.3f * Vector3.Distance(from, target.Position)) + rootUp * 1.6f;
        Assert.True(Vector3.Distance(Nearest(path, nearNode), nearNode) < 0.05f);
        battleCamera.Transform.Position += new Vector3(0.5f, 0, 0); // the hero turned meanwhile
        for (int i = 0; i < 600 && cutscene.MystateRef != CutsceneAction.MyState.Return; i++)
            host.Step();
        Assert.Equal(CutsceneAction.MyState.Return, cutscene.MystateRef);
        // The path is read from the action again, since the earlier variable was taken during
        // Focus. The node is still the one worked out from the camera's old position.
        Assert.Equal(battleCamera.Transform.Position, cutscene.Path!.PointAtDistance(0));
        Assert.True(Vector3.Distance(Nearest(cutscene.Path!, nearNode), nearNode) < 0.05f);
    }

    /// <summary>
    /// Compares 201 points at even fractions of the path, so the answer is only as fine as their
    /// spacing. The 0.05 tolerance of the callers has to cover that as well.
    /// </summary>
    static Vector3 Nearest(Corvane.Engine.Maths.SplinePath path, Vector3 to)
    {
        var best = path.PointAtFraction(0);
        for (int i = 1; i <= 200; i++)
        {
            var p = path.PointAtFraction(i / 200f);
            if (Vector3.DistanceSquared(p, to) < Vector3.DistanceSquared(best, to))
                best = p;
        }
        return best;
    }

    [Fact]
    public void TheViewTypesItsDescriptionWithTheStoryTellersTypewriterKeepingMarkupWhole()
    {
        CutsceneLayout.Register();
        var view = Assets
            .Load<Template>(ShellTemplates.PathOf(CutsceneLayout.ViewName))!
            .Instantiate(world)
            .GetComponent<CutsceneView>()!;
        Assert.NotNull(view.StoryTellerShowingRef);
        view.SetData("A <b>runner</b> is coming");
        bool sawPartial = false;
        for (int i = 0; i < 240; i++)
        {
            host.Step();
            string shown = view.Description!.Value;
            // Splitting on a tag gives one piece more than the tag occurs, so equal lengths mean
            // equal numbers of opening and closing tags. It is checked after each step because
            // only half-typed text could break it.
            Assert.Equal(shown.Split("<b>").Length, shown.Split("</b>").Length); // every bold run is closed
            sawPartial |= shown.Length > 0 && shown != "A <b>runner</b> is coming";
        }
        Assert.True(sawPartial, "the text was typed, not shown at once");
        Assert.Equal("A <b>runner</b> is coming", view.Description!.Value);
    }
}

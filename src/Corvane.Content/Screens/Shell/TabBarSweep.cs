using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Shell.Widgets.Motions;

namespace Corvane.Content.Screens.Shell;

/// <summary>
/// A tab's accent bar opens out from its middle as the tab turns on: it turns in from edge-on to facing the player. The tab's toggle sets the bar animator's
/// "IsOn" through its authored value event, so every built copy of the tab drives its own bar.
/// </summary>
public static class TabBarSweep
{
    public const string BoolName = "IsOn";

    /// <summary>Seconds the bar takes to open out across its tab.</summary>
    public const float SweepSeconds = 0.2f;

    static readonly Lazy<AnimatorController> graph = new(Build);

    /// <summary>Rigs the bar named "Bar" under a kit tab that carries a toggle.</summary>
    public static AnimatorEngineEventHandler Rig(SceneObject tab)
    {
        var toggle =
            tab.GetComponent<Toggle>() ?? throw new InvalidOperationException($"{tab.Name} is not a tab: no toggle.");
        var bar =
            tab.Transform.Find("Bar")?.SceneObject ?? throw new InvalidOperationException($"{tab.Name} has no bar.");
        var animator = bar.AddComponent<Animator>();
        animator.Controller = graph.Value;
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime; // a paused game's screens still answer
        var handler = bar.AddComponent<AnimatorEngineEventHandler>();
        handler.Animator = animator;
        handler.BoolName = BoolName;
        toggle.OnValueChanged.AddCall(handler, nameof(AnimatorEngineEventHandler.SetBool));
        return handler;
    }

    static AnimatorController Build()
    {
        var controller = new AnimatorController("TabBarSweep").Bool(BoolName);
        var layer = controller.AddLayer("Base");
        // At rest the bar faces the player: the tab that opens the screen shows its bar at once.
        var rest = layer.AddState("Rest", new ClipBuilder("TabBar_Rest").TurnPath(0, "", Vector3.Zero).Build(0.1f));
        // Edge-on an element is not drawn; turning to face the player, the bar widens from its middle to both ends.
        var sweep = layer.AddState(
            "Sweep",
            new ClipBuilder("TabBar_Sweep")
                .TurnPath(0, "", new Vector3(0, 90, 0))
                .TurnPath(SweepSeconds, "", Vector3.Zero, Ease.Out)
                .Build(SweepSeconds)
        );
        layer.StateMachine.DefaultState = rest;
        rest.AddTransition(sweep).If(BoolName).Fade(0);
        sweep.AddTransition(rest).IfNot(BoolName).Fade(0);
        return controller;
    }
}

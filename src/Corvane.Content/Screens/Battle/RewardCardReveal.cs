using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Scenes;
using Corvane.Game.Screens;

namespace Corvane.Content.Screens.Battle;

/// <summary>
/// A battle result's reward card turns in edge-on when it is shown and chimes once as it comes to face the player.
/// Each copy of the card has its own animator, so every card chimes once, at the end of its own turn.
/// </summary>
public static class RewardCardReveal
{
    /// <summary>Seconds of the turn from edge-on to facing.</summary>
    const float TurnSeconds = 0.4f;

    static readonly Lazy<AnimatorController> graph = new(Build);

    /// <summary>Gives the card the animator that turns it in; the result holds the battle still, so it runs on real time.</summary>
    public static Animator Rig(SceneObject card)
    {
        var animator = card.AddComponent<Animator>();
        animator.Controller = graph.Value;
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        return animator;
    }

    /// <summary>Seconds between one reward card turning in and the next one's.</summary>
    public const float CardStagger = 0.25f;

    /// <summary>
    /// Each copy of the card waits its turn by its place in the row, then turns in: the rewards come in one after
    /// another, left to right, each with its own chime, the first at once.
    /// </summary>
    public static void ComeInTurn(SceneObject card, Animator reveal)
    {
        var turn = card.AddComponent<Game.Shell.Widgets.Motions.AnimatorActiveDelayBySibling>();
        turn.AnimatorRef = reveal;
        turn.IsUnscaleTime = true; // the result holds the battle still
        turn.TimeMultiply = CardStagger;
    }

    static AnimatorController Build()
    {
        var controller = new AnimatorController("RewardCardReveal");
        var layer = controller.AddLayer("Base");
        // No way out: the card rests facing once turned, and the state keeps updating so the chime comes at its end.
        var reveal = layer.AddState("Reveal", Turn());
        reveal.AddBehaviour<OnPlaySoundAtOne>();
        layer.StateMachine.DefaultState = reveal;
        return controller;
    }

    static AnimationClip Turn()
    {
        var b = new ClipBuilder("RewardCard_Reveal");
        // Half turned, so the card reads from its first frame; it opens from there, a little past facing, then settles.
        b.TurnPath(0, "", new Vector3(0, 60, 0))
            .TurnPath(TurnSeconds * 0.75f, "", new Vector3(0, -8, 0), Ease.Out)
            .TurnPath(TurnSeconds, "", Vector3.Zero, Ease.InOut);
        return b.Build(TurnSeconds);
    }
}

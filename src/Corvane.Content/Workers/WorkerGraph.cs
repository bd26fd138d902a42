using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Game.Actors.NPCStates;

namespace Corvane.Content.Workers;

/// <summary>
/// The animator graph of the workers. A worker stands (every fifth loop it glances about) until it has somewhere to
/// go, walks or hurries there ("MoveType" picks the clip, "AnimMoveSpeed" its rate), limps once hurt, bends to take
/// up a box on arrival, carries it to the exit and sets it down. A zombie nearby makes it cower where it stands;
/// with a box in its hands it only freezes. Death is taken from any state.
/// </summary>
public static class WorkerGraph
{
    const float Fade = 0.2f;

    public static AnimatorController Build(string name, IReadOnlyDictionary<string, AnimationClip> clips)
    {
        var graph = new AnimatorController(name);
        graph
            .Float("IdleType")
            .Float("MoveType")
            .Float("AnimMoveSpeed", 1)
            .Float("Injured")
            .Float("Gender")
            .Bool("IsCarrying")
            .Bool("PickUpItemBox")
            .Bool("IsTargetReached")
            .Bool("IsFear")
            .Bool("IsDead")
            .Trigger("Fear");
        var layer = graph.AddLayer("Base");

        var idle = layer.AddState(
            "Idle",
            new BlendTree("Idle", BlendTreeType.Simple1D, "IdleType").Add(clips["Idle"], 0).Add(clips["LookAround"], 1)
        );
        idle.AddBehaviour<OnNPCIdle>();
        layer.StateMachine.DefaultState = idle;
        var hurtIdle = layer.AddState("HurtIdle", clips["HurtIdle"]);
        hurtIdle.AddBehaviour<OnNPCUselessIdle>();

        var move = layer
            .AddState(
                "Move",
                new BlendTree("Move", BlendTreeType.Simple1D, "MoveType").Add(clips["Walk"], 0).Add(clips["Run"], 1)
            )
            .WithSpeed(1, "AnimMoveSpeed");
        move.AddBehaviour<OnNPCMove>();
        var hurtMove = layer
            .AddState(
                "MoveHurt",
                new BlendTree("MoveHurt", BlendTreeType.Simple1D, "MoveType")
                    .Add(clips["WalkHurt"], 0)
                    .Add(clips["RunHurt"], 1)
            )
            .WithSpeed(1, "AnimMoveSpeed");
        hurtMove.AddBehaviour<OnNPCMove>();

        var pickUp = layer.AddState("PickUp", clips["PickUp"]);
        pickUp.AddBehaviour<OnNPCPickUpItemBox>();
        var carry = layer.AddState("Carrying", clips["CarryWalk"]).WithSpeed(1, "AnimMoveSpeed");
        carry.AddBehaviour<OnNPCMove>();
        carry.AddBehaviour<OnNPCCarrying>();
        var carryStill = layer.AddState("CarryingStill", clips["CarryIdle"]);
        var putDown = layer.AddState("PutDown", clips["PutDown"]);
        putDown.AddBehaviour<OnNPCPutDownItemBox>();
        var fear = layer.AddState("Fear", clips["Cower"]);
        fear.AddBehaviour<OnNPCFear>();
        var dead = layer.AddState("Dead", clips["Die"]);

        // Standing and walking, whole or hurt.
        idle.AddTransition(move).IfNot("IsTargetReached").IfNot("IsCarrying").Less("Injured", 0.5f).Fade(Fade);
        idle.AddTransition(hurtMove).IfNot("IsTargetReached").IfNot("IsCarrying").Greater("Injured", 0.5f).Fade(Fade);
        idle.AddTransition(hurtIdle).Greater("Injured", 0.5f).Fade(0.4f);
        hurtIdle.AddTransition(hurtMove).IfNot("IsTargetReached").IfNot("IsCarrying").Fade(Fade);
        move.AddTransition(hurtMove).Greater("Injured", 0.5f).Fade(0.3f);
        foreach (var walking in new[] { move, hurtMove })
        {
            walking.AddTransition(pickUp).If("IsTargetReached").If("PickUpItemBox").IfNot("IsCarrying").Fade(Fade);
            walking.AddTransition(carry).If("IsCarrying").Fade(Fade);
        }
        move.AddTransition(idle).If("IsTargetReached").IfNot("PickUpItemBox").Fade(0.3f);
        hurtMove.AddTransition(hurtIdle).If("IsTargetReached").IfNot("PickUpItemBox").Fade(0.3f);

        // The box: up, out to the exit, down; then on to the next box or stand.
        pickUp.AddTransition(carry).WithExitTime(0.92f).Fade(Fade);
        carry.AddTransition(putDown).If("IsTargetReached").If("IsCarrying").Fade(Fade);
        carry.AddTransition(carryStill).If("IsFear").Fade(Fade);
        carryStill.AddTransition(carry).IfNot("IsFear").Fade(Fade);
        putDown.AddTransition(idle).WithExitTime(0.92f).IfNot("IsCarrying").Fade(Fade);
        putDown.AddTransition(carry).WithExitTime(0.92f).If("IsCarrying").Fade(Fade);

        // Fear and death.
        foreach (var from in new[] { idle, hurtIdle, move, hurtMove })
            from.AddTransition(fear).If("Fear").IfNot("IsCarrying").IfNot("IsDead").Fade(0.15f);
        fear.AddTransition(idle).IfNot("IsFear").Fade(0.35f);
        var toDead = layer.StateMachine.AddAnyStateTransition(dead).If("IsDead").Fade(0.15f);
        toDead.CanTransitionToSelf = false;
        return graph;
    }
}

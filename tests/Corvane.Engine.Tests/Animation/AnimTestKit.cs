using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Animation;

/// <summary>A world with animation installed, and figures on the standard rig.</summary>
internal sealed class AnimTestKit
{
    public const float Frame = 1f / 60f;

    public AnimTestKit()
    {
        World = new World();
        World.MakeCurrent();
        AnimationModule.Install(World);
    }

    public World World { get; }

    public (SceneObject figure, Animator animator) Figure(
        AnimatorControllerBase? controller,
        string name = "Figure",
        float height = 1.8f
    )
    {
        var figure = new SceneObject(World, name);
        HumanoidRig.Build(figure.Transform, height);
        var animator = figure.AddComponent<Animator>();
        animator.Controller = controller;
        return (figure, animator);
    }

    public void Tick(int frames = 1, double dt = Frame)
    {
        for (int i = 0; i < frames; i++)
            World.Tick(dt);
    }

    /// <summary>A clip that holds one bone turned about X by a fixed angle.</summary>
    public static AnimationClip Hold(string name, HumanBone bone, float degrees, float length = 1, bool loop = true) =>
        new ClipBuilder(name, loop)
            .Turn(0, bone, new Vector3(degrees, 0, 0))
            .Turn(length, bone, new Vector3(degrees, 0, 0))
            .Build(length);

    /// <summary>The bone's turn about X, in degrees, from its local rotation (signed, -180..180).</summary>
    public static float PitchOf(Transform t)
    {
        var q = t.LocalRotation;
        float angle = 2 * MathF.Atan2(q.X, q.W) * 180 / MathF.PI;
        return angle > 180 ? angle - 360
            : angle < -180 ? angle + 360
            : angle;
    }
}

/// <summary>Records hook calls as "Enter A", "Update A", "Exit A" into a shared list.</summary>
internal sealed class HookLog : StateBehaviour
{
    public List<string>? Log;
    public string Id = "";
    public int Updates;
    public float LastNormalizedTime;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        Log?.Add("Enter " + Id);

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        Updates++;
        LastNormalizedTime = stateInfo.NormalizedTime;
        Log?.Add("Update " + Id);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        Log?.Add("Exit " + Id);
}

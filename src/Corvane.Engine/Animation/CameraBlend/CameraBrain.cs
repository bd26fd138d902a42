using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Animation.CameraBlend;

/// <summary>
/// Sits on the real <see cref="Camera"/> and, in late update, puts it where the live virtual camera is. When the live
/// shot changes it blends position, rotation and field of view from the previous shot over <see cref="BlendTime"/>
/// seconds, shaped by <see cref="BlendCurve"/>; a blend time of 0 cuts. A blend interrupted by another change starts
/// from where the camera is.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    Camera? camera;
    VirtualCamera? current;
    VirtualCamera? previous;
    Pose from; // the pose blended from when the previous shot is gone
    double blendElapsed;
    double blendDuration;

    /// <summary>Seconds a change of shot takes; 0 cuts.</summary>
    public float BlendTime { get; set; } = 1f;

    /// <summary>Maps blend progress 0..1 to weight 0..1; an ease in and out unless set.</summary>
    public AnimationCurve BlendCurve { get; set; } = AnimationCurve.EaseInOut(0, 0, 1, 1);

    /// <summary>When true blends run on real time, so they finish while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    public bool IsBlending => blendDuration > 0 && blendElapsed < blendDuration;

    /// <summary>0..1 through the blend in progress; 1 when not blending.</summary>
    public float BlendProgress => IsBlending ? (float)(blendElapsed / blendDuration) : 1f;

    /// <summary>The live shot the camera follows (or blends towards).</summary>
    public VirtualCamera? ActiveVirtualCamera => current;

    protected internal override void Awake() => camera = GetComponent<Camera>();

    protected internal override void LateUpdate() =>
        Step(UnscaledTime ? Scenes.Time.UnscaledDeltaTime : Scenes.Time.DeltaTime);

    /// <summary>Moves the rig on by <paramref name="deltaTime"/> seconds and places the camera.</summary>
    public void Step(float deltaTime)
    {
        if (camera is null || camera.IsDestroyed)
            camera = GetComponent<Camera>();
        var live = VirtualCameraSet.For(SceneObject.World).Live;
        if (live is not null && live.IsDestroyed)
            live = null;
        if (!ReferenceEquals(live, current))
            Switch(live);
        if (current is null)
            return;
        Pose target = Pose.Of(current);
        if (blendDuration > 0 && blendElapsed < blendDuration)
        {
            blendElapsed = Math.Min(blendDuration, blendElapsed + Math.Max(0, deltaTime));
            float progress = (float)(blendElapsed / blendDuration);
            float weight = MathsUtil.Clamp01(BlendCurve.Evaluate(progress));
            Pose start =
                previous is not null && !previous.IsDestroyed && previous.IsActiveAndEnabled ? Pose.Of(previous) : from;
            Apply(Pose.Blend(start, target, weight));
            if (blendElapsed >= blendDuration)
                EndBlend();
        }
        else
        {
            Apply(target);
        }
    }

    void Switch(VirtualCamera? live)
    {
        var old = current;
        current = live;
        if (live is null)
        {
            EndBlend();
            return;
        }
        bool blendingNow = IsBlending;
        if (old is null || old.IsDestroyed || BlendTime <= 0)
        {
            EndBlend(); // first shot or a cut
            return;
        }
        // Blend from where the camera is when a blend was running (or the old shot is gone); else from the old shot live.
        from = CurrentPose();
        previous = blendingNow || !old.IsActiveAndEnabled ? null : old;
        blendElapsed = 0;
        blendDuration = BlendTime;
    }

    void EndBlend()
    {
        previous = null;
        blendElapsed = 0;
        blendDuration = 0;
    }

    Pose CurrentPose() => new(Transform.Position, Transform.Rotation, camera?.FieldOfView ?? 60f);

    void Apply(in Pose pose)
    {
        Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        if (camera is not null && !camera.IsDestroyed)
            camera.FieldOfView = pose.FieldOfView;
    }

    readonly record struct Pose(Vector3 Position, Quaternion Rotation, float FieldOfView)
    {
        public static Pose Of(VirtualCamera c) => new(c.Transform.Position, c.Transform.Rotation, c.FieldOfView);

        public static Pose Blend(in Pose a, in Pose b, float t) =>
            new(
                Vector3.Lerp(a.Position, b.Position, t),
                Quaternion.Normalize(Quaternion.Slerp(a.Rotation, b.Rotation, t)),
                a.FieldOfView + (b.FieldOfView - a.FieldOfView) * t
            );
    }
}

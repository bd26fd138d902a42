using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>Turns a part of the raid boss (its head, its eyes) toward a target, about the vertical axis only.</summary>
public class RaidBossLookatTarget : Behaviour
{
    public Transform? MotionTransform;
    public Transform? Target;

    /// <summary>Fraction of the way turned per second.</summary>
    public float RotateSpeed = 1;

    public Quaternion destinationRot = Quaternion.Identity;

    public void Play() { }

    protected override void Update()
    {
        if (!Target || !MotionTransform)
            return;
        var from = MotionTransform!.Position;
        var to = Target!.Position;
        to.Y = from.Y;
        var forward = to - from;
        if (forward.LengthSquared() < 1e-8f)
            return;
        destinationRot = MathsUtil.LookRotation(Vector3.Normalize(forward));
        MotionTransform.Rotation = Quaternion.Slerp(Transform.Rotation, destinationRot, RotateSpeed * Time.DeltaTime);
    }
}

using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.DevTools.Previews;

/// <summary>The free-look rig of the previews: the mouse turns the rig, and its camera follows a dummy smoothly.</summary>
public sealed class CameraController : Behaviour
{
    [NotCopied]
    public Vector2 rotation;

    /// <summary>Degrees of turn per unit of accumulated mouse movement.</summary>
    public float speed = 3;
    public Transform? myCamera;
    public Transform? cameraDummy;
    public float rotSpeed = 1;
    public float rotSpeed_2 = 1;

    protected override void Update()
    {
        var input = PreviewInput.Of(this);
        rotation.Y += PreviewInput.MouseX(input);
        rotation.X -= PreviewInput.MouseY(input);
        Transform.Rotation = CameraOrbit.Rotation(speed * rotation.X, speed * rotation.Y);
    }

    protected override void LateUpdate() => Follow(Time.DeltaTime);

    /// <summary>Two follow steps; the second as fast as the first while the camera is more than 10 degrees off.</summary>
    public void Follow(float dt)
    {
        if (myCamera is null || cameraDummy is null)
            return;
        float d = MathF.Min(1, MathF.Abs(Quaternion.Dot(myCamera.Rotation, cameraDummy.Rotation)));
        float angle = d > 0.999999f ? 0 : 2 * MathF.Acos(d) * 180 / MathF.PI;
        float t = Math.Clamp(dt * rotSpeed * rotSpeed_2, 0, 1);
        Step(t);
        Step(angle > 10 ? t : Math.Clamp(dt * rotSpeed, 0, 1));
    }

    void Step(float t)
    {
        myCamera!.Position = Vector3.Lerp(myCamera.Position, cameraDummy!.Position, t);
        myCamera.Rotation = Quaternion.Normalize(Quaternion.Lerp(myCamera.Rotation, cameraDummy.Rotation, t));
    }
}

/*
 * Keeps the camera at a clamped distance from its target on the yaw x and pitch y. Start takes
 * both from the current orientation, and LateUpdate changes them during a drag, then rebuilds the
 * position from them. The static Rotation and ClampAngle also serve the free-look rig and the gun
 * tools, so a change to either reaches those.
 */
using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.DevTools.Previews;

/// <summary>The preview camera: orbits its target while the right button is held, and the wheel zooms.</summary>
public sealed class CameraOrbit : Behaviour
{
    public Transform? target;
    public float distance = 5;
    public float xSpeed = 120;
    public float ySpeed = 120;
    public float yMinLimit = -20;
    public float yMaxLimit = 80;
    public float distanceMin = 0.5f;
    public float distanceMax = 15;

    [NotCopied]
    Rigidbody? myRigidbody;

    [NotCopied]
    public float x;

    [NotCopied]
    public float y;

    protected override void Start()
    {
        var angles = Transform.EulerAnglesWorld;
        x = angles.Y;
        y = angles.X;
        myRigidbody = GetComponent<Rigidbody>();
        if (myRigidbody is not null)
            myRigidbody.IsKinematic = true; // its rotation is the orbit's alone
    }

    protected override void LateUpdate()
    {
        if (target is null)
            return;
        var input = PreviewInput.Of(this);
        bool held = PreviewInput.Held(input, MouseButton.Right);
        if (held)
        {
            // Yaw also scales with distance: at the defaults, ten pixels turn it 1 * 120 * 5 *
            // 0.02 = 12 degrees, but pitch only 2.4.
            x += PreviewInput.MouseX(input) * xSpeed * distance * 0.02f;
            y -= PreviewInput.MouseY(input) * ySpeed * 0.02f;
            y = ClampAngle(y, yMinLimit, yMaxLimit);
        }
        var rotation = Rotation(y, x);
        distance = Math.Clamp(distance - 5 * PreviewInput.Wheel(input), distanceMin, distanceMax);
        // Runs without a drag too, so zooming and a moving target still shift the camera while its
        // rotation stays.
        Transform.Position = target.Position + Vector3.Transform(new Vector3(0, 0, -distance), rotation);
        if (held)
            Transform.Rotation = rotation;
    }

    /// <summary>Pitch then yaw in degrees, no roll.</summary>
    internal static Quaternion Rotation(float pitch, float yaw) =>
        Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180, pitch * MathF.PI / 180, 0);

    public static float ClampAngle(float angle, float min, float max)
    {
        // One turn at most is added or removed before clamping: -370 becomes -10.
        if (angle < -360)
            angle += 360;
        if (angle > 360)
            angle -= 360;
        return Math.Clamp(angle, min, max);
    }
}

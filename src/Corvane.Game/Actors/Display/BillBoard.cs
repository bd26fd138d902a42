using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors.Display;

/// <summary>
/// Turns its node towards a target, the main camera, or a fixed world direction (the last flag set wins). It turns
/// late in the frame, once the camera and the node have moved, so that a battle number thrown out this frame already
/// faces the camera when it is first drawn.
/// </summary>
public class BillBoard : Behaviour
{
    [MayBeEmpty("with IsMainCam it takes the main camera's node at its first frame")]
    public Transform? Target;
    public bool IsMainCam;
    public bool IsUp;
    public bool IsLeft;
    public bool IsRight;

    protected override void LateUpdate()
    {
        if (!Target && IsMainCam && Camera.Main is { } main)
            Target = main.Transform;
        if (Target)
        {
            var to = Target!.Position - Transform.Position;
            if (to.LengthSquared() > 1e-10f)
                Transform.Forward = Vector3.Normalize(to);
        }
        if (IsUp)
            Transform.Forward = Vector3.UnitY;
        if (IsLeft)
            Transform.Forward = -Vector3.UnitX;
        if (IsRight)
            Transform.Forward = Vector3.UnitX;
    }
}

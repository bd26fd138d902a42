using Corvane.Engine.Scenes;

namespace Corvane.Game.Weapons;

/// <summary>Shakes the crosshair and holds the aiming camera.</summary>
public class CrossHairShakeController : Behaviour
{
    /// <summary>The aiming camera's transform; may be null.</summary>
    public Transform? TFCam;

    /// <summary>Length of the aim ray, world units.</summary>
    public float length;
}

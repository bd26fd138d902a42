using System.Numerics;

namespace Corvane.Game.Weapons;

/// <summary>The local pose of a gun model under its attach point: position, Euler angles in degrees and scale.</summary>
public struct PosGunInHand
{
    public Vector3 position;
    public Vector3 rotation;
    public Vector3 scale;
}

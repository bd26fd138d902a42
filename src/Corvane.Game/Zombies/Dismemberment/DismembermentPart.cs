using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.Dismemberment;

/// <summary>Marks the collider object of a cuttable part with its type and the way its joint faces.</summary>
public sealed class DismembermentPart : Behaviour
{
    public DismembermentPartType PartType;
    public DismembermentPartDirection direction = DismembermentPartDirection.minus_x;

    /// <summary>The world axis of <see cref="direction"/>; forward for Unknown, None and z.</summary>
    public Vector3 GetDirection() =>
        direction switch
        {
            DismembermentPartDirection.minus_z => -Transform.Forward,
            DismembermentPartDirection.y => Transform.Up,
            DismembermentPartDirection.minus_y => -Transform.Up,
            DismembermentPartDirection.x => Transform.Right,
            DismembermentPartDirection.minus_x => -Transform.Right,
            _ => Transform.Forward,
        };
}

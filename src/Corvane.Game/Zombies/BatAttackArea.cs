using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>Where bats attack: a box of <see cref="Size"/> (full extents, in the marker's space) shown by <see cref="View"/>.</summary>
public sealed class BatAttackArea : Behaviour
{
    public Vector3 Size;
    public Transform? View;

    public Vector3 GetCenterPosition() => Transform.Position;

    /// <summary>A uniform point of the box, drawn with the battle's randomness.</summary>
    public Vector3 GetRandomPositionInSide(GameRandom random)
    {
        var local = new Vector3(
            random.Range(-Size.X, Size.X),
            random.Range(-Size.Y, Size.Y),
            random.Range(-Size.Z, Size.Z)
        );
        return Transform.TransformPoint(local / 2);
    }
}

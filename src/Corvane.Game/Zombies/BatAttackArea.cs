using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>Where bats attack: a box of <see cref="Size"/> shown by <see cref="View"/>.</summary>
public sealed class BatAttackArea : Behaviour
{
    public Vector3 Size;
    public Transform? View;
}

using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>A place a soldier enters the battle at.</summary>
public sealed class GunnerPos : Behaviour
{
    /// <summary>Level-design aid: snap the marker to the ground when placing it.</summary>
    public bool Snap;

    public Vector3 GetBeginPosition() => Transform.Position;
}

using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>A place behind cover that the hero (or a soldier) fires from.</summary>
public sealed class CoverFirePos : Behaviour
{
    public CoverFirePosType CoverFirePosType { get; set; }

    /// <summary>Level-design aid: snap the marker to the ground when placing it.</summary>
    public bool Snap { get; set; }

    public Vector3 GetBeginPosition() => Transform.Position;
}

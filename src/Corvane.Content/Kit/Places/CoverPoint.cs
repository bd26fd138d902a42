using System.Numerics;
using Corvane.Game.Battle;

namespace Corvane.Content.Kit.Places;

/// <summary>A place behind cover to fire from (a <see cref="CoverFirePos"/> marker).</summary>
public sealed record CoverPoint(CoverFirePosType Kind, Vector3 At, float Yaw = 0) : IPlacePiece
{
    public void Build(PlaceBuilder place) =>
        place.Marker<CoverFirePos>("CoverFirePos", At, Yaw).CoverFirePosType = Kind;
}

using System.Numerics;
using Corvane.Game.Battle;

namespace Corvane.Content.Kit.Places;

/// <summary>A hero step (a <see cref="HeroSpawnPos"/> marker), facing <see cref="Yaw"/> degrees from +Z.</summary>
public sealed record HeroPosition(Vector3 At, float Yaw = 0) : IPlacePiece
{
    public void Build(PlaceBuilder place) => place.Marker<HeroSpawnPos>("HeroSpawnPos", At, Yaw);
}

using System.Numerics;
using Corvane.Game.Battle;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// Where zombies of one appear kind come in (a <see cref="ZombieSpawnPos"/> marker), facing into the fight. Place
/// it where the place gives a way in (a doorway, the alley's mouth, a drain, the top of a wall), never in the open;
/// only the dead who rise out of the ground (<see cref="AppearType.StandClimbUp"/>) come up in open snow or earth.
/// </summary>
public sealed record ZombieDoor(AppearType Kind, Vector3 At, float Yaw = 180) : IPlacePiece
{
    public void Build(PlaceBuilder place) =>
        place.Marker<ZombieSpawnPos>($"ZombieSpawnPos {Kind}", At, Yaw).AppearType = Kind;
}

using Corvane.Engine.Scenes;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Actors.Drones;

/// <summary>One bullet kind of the bullet asset and its template.</summary>
public record struct DroneBulletStruct(DroneBulletType Type, Template? Template)
{
    public readonly bool IsNull => Template is null;
}

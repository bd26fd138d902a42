using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors.Drones;

/// <summary>The data asset of one drone: the template the hero's drones are made from.</summary>
public sealed class DroneCF : DataAsset
{
    public Template? DroneTemplate;
}

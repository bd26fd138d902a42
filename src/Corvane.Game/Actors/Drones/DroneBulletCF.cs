using Corvane.Engine.Assets;

namespace Corvane.Game.Actors.Drones;

/// <summary>The bullet asset: the bullet kinds of drones and soldiers' guns with their templates.</summary>
public sealed class DroneBulletCF : DataAsset
{
    public List<DroneBulletStruct>? ListDroneBullet = [];
}

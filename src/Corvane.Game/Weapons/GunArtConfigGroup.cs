using Corvane.Engine.Scenes;

namespace Corvane.Game.Weapons;

/// <summary>A set of gun model records for art and preview scenes.</summary>
public sealed class GunArtConfigGroup : Behaviour
{
    public GunConfigs[] ArrGunConfigs = [];
}

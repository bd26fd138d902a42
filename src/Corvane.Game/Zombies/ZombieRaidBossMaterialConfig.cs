using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;

namespace Corvane.Game.Zombies;

/// <summary>The raid boss's body material as content delivery hands it out; empty when no bundle provides one.</summary>
public sealed class ZombieRaidBossMaterialConfig : DataAsset
{
    public Material? Material;
}

using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>The content of a zombie kind: its template and its ragdoll skeleton.</summary>
public sealed class ZombieConfigs : DataAsset
{
    public Template? ZombieTemplate;
    public Template? ZombieSkeletonTemplate;
}

using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Zombies;

/// <summary>The raid boss's screen art as a content bundle carries it: the effects behind and in front of its icon.</summary>
public sealed class ZombieRaidBossUIConfig : DataAsset
{
    public SceneObject? EffectBackground;
    public Sprite? IconRaidBoss;
    public SceneObject? EffectFront;
}

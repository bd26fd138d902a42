using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>Names the surface kind of the colliders on its object and below; the weapons look it up on a hit.</summary>
public sealed class BulletHitEffectController : Behaviour
{
    public BulletHitEffectType BulletHitEffectTypeRef { get; set; }
}

using Corvane.Content.Kit.Effects;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Guns;

/// <summary>Plays its object's effect whenever the object is shown: the looks of a projectile's statuses.</summary>
public sealed class EffectPlayOnEnable : Behaviour
{
    protected override void OnEnable() => SceneObject.GetComponent<EffectPlayer>()?.Play();
}

using Corvane.Engine.Scenes;

namespace Corvane.Game.Weapons;

/// <summary>On the hero model: the points in the hand where loose bullets start during a reload.</summary>
public sealed class ReloadGunBulletInHand : Behaviour
{
    public List<Transform> FromTfBullet = [];
}

using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors;

/// <summary>A scene environment object of a battle (a raven, a mushroom).</summary>
public class EnvironmentObject : Behaviour
{
    public virtual void OnHeroFireBullet() => Pending.Work();
}

using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors;

/// <summary>A drone companion of the hero.</summary>
public class Drone : Behaviour
{
    public void OnHeroFireBullet() => Pending.Work();

    public void InitBullet() => Pending.Work();

    /// <summary>A shot of a hero on this drone.</summary>
    public void BehitByHero(Heroes.Hero? hero, double damage) => Pending.Work();
}

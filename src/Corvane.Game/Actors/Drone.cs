using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors;

/// <summary>A drone companion of the hero.</summary>
public class Drone : Behaviour
{
    public void OnHeroFireBullet() => Pending.Work();

    public void InitBullet() => Pending.Work();
}

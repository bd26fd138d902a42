using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors;

/// <summary>A drone companion of the hero.</summary>
public class Drone : Behaviour
{
    /// <summary>The drone shoots; the end of a lost battle clears it.</summary>
    public bool Fired;

    /// <summary>Sets the drone up for its hero: its table row, its slot and the number of equipped drones.</summary>
    public virtual void Init(Heroes.Hero owner, Tables.Drones.ConfigDroneData row, int index, int countDrone) =>
        Pending.Work();

    /// <summary>The hero was sent to a new point: the drones take their ring formation.</summary>
    public virtual void HeroMoving() => Pending.Work();

    /// <summary>The hero reached its point: back to normal hovering.</summary>
    public void HeroStopMoving() => Pending.Work();

    public void OnHeroFireBullet() => Pending.Work();

    public void InitBullet() => Pending.Work();

    /// <summary>A shot of a hero on this drone.</summary>
    public void BehitByHero(Heroes.Hero? hero, double damage) => Pending.Work();
}

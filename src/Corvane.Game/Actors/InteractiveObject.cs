using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors;

/// <summary>An interactive scene object of a battle.</summary>
public class InteractiveObject : Behaviour
{
    /// <summary>Damage from the hero's weapons.</summary>
    public virtual void Behit(double damage) => Pending.Work();
}

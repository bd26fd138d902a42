using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors;

/// <summary>An interactive scene object of a battle.</summary>
public class InteractiveObject : Behaviour
{
    /// <summary>The explosive scene objects of the battle; emptied when the battle is left.</summary>
    public static readonly List<InteractiveObject> ListExplosives = [];

    /// <summary>Explosive objects armed by a blast, each waiting its step of the chain.</summary>
    public static readonly List<InteractiveObject> ListExplosivesWaitActive = [];

    /// <summary>Damage from the hero's weapons.</summary>
    public virtual void Behit(double damage) => Pending.Work();
}

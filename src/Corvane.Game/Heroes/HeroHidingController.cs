using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>Takes the hero behind cover and back out.</summary>
public class HeroHidingController : Behaviour
{
    /// <summary>The hero is behind cover.</summary>
    public bool IsHiding;

    /// <summary>Fire is forcing the hero out of cover.</summary>
    public bool ForceEndHiding;

    public void SetStandBack() => Pending.Work();

    public void SetSitdown() => Pending.Work();

    public void SetStandup(bool isImmediate) => Pending.Work();
}

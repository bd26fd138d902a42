using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>Takes the hero behind cover and back out.</summary>
public class HeroHidingController : Behaviour
{
    /// <summary>The hero is behind cover.</summary>
    public bool IsHiding;

    /// <summary>Fire is forcing the hero out of cover.</summary>
    public bool ForceEndHiding;

    /// <summary>A reload waits for the hide-start animation to end.</summary>
    public bool IsCallReload;

    /// <summary>The reload that waits for the hide is to become an assisted reload.</summary>
    public bool IsCallReloadAssist;

    /// <summary>A hide was asked for and its start animation has not begun.</summary>
    public bool IsHideStart;

    /// <summary>Mirrors the hiding animations, the gun and the grenade for a cover on the right.</summary>
    public void SetupHidingMirror(HidingDataForHuman node) => Pending.Work();

    /// <summary>Hides at a cover node.</summary>
    public void SetupHiding(HidingDataForHuman node) => Pending.Work();

    /// <summary>The hiding animations, the gun and the grenade return to the left-hand side.</summary>
    public void ResetHidingMirror() => Pending.Work();

    public void SetStandBack() => Pending.Work();

    public void SetSitdown() => Pending.Work();

    public void SetStandup(bool isImmediate) => Pending.Work();
}

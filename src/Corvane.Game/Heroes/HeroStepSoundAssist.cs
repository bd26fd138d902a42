using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>
/// Sits beside the body animator on the hero model, whose clip events reach only that object, and hands each
/// planted foot of the walk and run clips to the locomotion on the hero.
/// </summary>
public sealed class HeroStepSoundAssist : Behaviour
{
    public HeroAutoChangeAnimMove? HeroAutoChangeAnimMove;

    /// <summary>The clips' footstep event: 0 for the left foot, 1 for the right.</summary>
    public void FootStep(int foot) => HeroAutoChangeAnimMove?.OnStepSound(foot);
}

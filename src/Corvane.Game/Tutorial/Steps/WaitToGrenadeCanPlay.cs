/*
 * Keeps no state: each IsDone call asks the hero's grenade controller whether its condition holds,
 * and a missing controller means the step goes on waiting.
 */
using Corvane.Engine.Scenes;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Game.Heroes;
using TutorialStep = Corvane.Framework.Tutorial.Tutorial;

namespace Corvane.Game.Tutorial.Steps;

/// <summary>Ends once a grenade can be thrown.</summary>
public sealed class WaitToGrenadeCanPlay(TutorialManager? manager, TutorialData data) : TutorialStep(manager, data)
{
    public override bool IsDone() =>
        HeroInGameInputRef.Instance?.GrenadeItemController is { } grenade && grenade && grenade.CheckCondition();
}

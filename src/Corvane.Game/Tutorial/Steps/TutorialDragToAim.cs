using Corvane.Engine.Scenes;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Game.Heroes;
using TutorialStep = Corvane.Framework.Tutorial.Tutorial;

namespace Corvane.Game.Tutorial.Steps;

/// <summary>
/// Ends once the player has moved the aim while its panel is up. A drag that came before the panel started would move
/// the flow on beneath it, and the panel, reading the step then current, would find nothing to show.
/// </summary>
public sealed class TutorialDragToAim(TutorialManager? manager, TutorialData data) : TutorialStep(manager, data)
{
    System.Numerics.Vector3? recorded;
    bool done;

    public override void Update()
    {
        base.Update();
        var view = HeroInGameInputRef.Instance?.HeroInBattleViewController;
        if (view is null || !view)
            return;
        var now = view.CrossHairMoveContainer;
        if (!IsPanelShowing())
        {
            recorded = null;
            return;
        }
        if (recorded is null)
            recorded = now;
        else if (System.Numerics.Vector3.DistanceSquared(recorded.Value, now) >= 1e-10f)
            done = true;
    }

    public override bool IsDone() => done;

    static bool IsPanelShowing() => TutorialView.IsShowing;
}

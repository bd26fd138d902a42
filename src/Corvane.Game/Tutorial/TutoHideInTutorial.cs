using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Tutorial;

/// <summary>Turns its element edge-on when it is enabled while its flow runs; it never turns it back.</summary>
public sealed class TutoHideInTutorial : Behaviour
{
    public FlowTutorialCondition FlowTutorialHide;
    public Vector3 RotHide = new(0, 90, 0);

    protected override void OnEnable()
    {
        if (
            QlTutorialManager.Instance is { IsAnyTutorialRunning: true } manager
            && manager.CurTutorialType == FlowTutorialHide
        )
            Transform.LocalEulerAngles = RotHide;
    }
}

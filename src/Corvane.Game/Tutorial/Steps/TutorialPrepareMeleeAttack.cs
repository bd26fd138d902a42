using System.Globalization;
using Corvane.Engine;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using TutorialStep = Corvane.Framework.Tutorial.Tutorial;

namespace Corvane.Game.Tutorial.Steps;

/// <summary>
/// Ends when the hero's camera has moved and stands still again, from the wave its data names; a lost battle ends it
/// too, so the lesson meant for that battle does not outlive it.
/// </summary>
public sealed class TutorialPrepareMeleeAttack : TutorialStep
{
    readonly int wave;
    System.Numerics.Vector3? last;
    bool moved;
    bool still;

    public TutorialPrepareMeleeAttack(TutorialManager? manager, TutorialData data)
        : base(manager, data)
    {
        if (
            listData.Count == 0
            || !int.TryParse(listData[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out wave)
        )
            Log.Error("TutorialPrepareMeleeAttack: the wave to wait for does not parse in " + id);
    }

    public override void Update()
    {
        base.Update();
        var camera = HeroInGameInputRef.Instance?.Hero?.Transform;
        if (camera is null)
            return;
        var now = camera.Position;
        if (last is { } before)
        {
            bool moving = System.Numerics.Vector3.DistanceSquared(before, now) > 1e-8f;
            if (moving)
                moved = true;
            still = moved && !moving;
        }
        last = now;
    }

    public override bool IsDone() =>
        HeroInGameInput.Instance is { IsTriggerLose: true }
        || (still && (GameStateGraphScript.Instance?.GameStateEntity is not { } state || state.CurrentWave >= wave));
}

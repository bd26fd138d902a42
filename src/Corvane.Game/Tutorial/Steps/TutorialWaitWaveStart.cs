/*
 * Takes the wave number from the first data entry at construction and compares it with the
 * battle's current wave on each IsDone call.
 */
using System.Globalization;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Game.Battle;
using TutorialStep = Corvane.Framework.Tutorial.Tutorial;

namespace Corvane.Game.Tutorial.Steps;

/// <summary>Ends once the battle has reached the wave that its data names.</summary>
public sealed class TutorialWaitWaveStart : TutorialStep
{
    readonly int wave;

    public TutorialWaitWaveStart(TutorialManager? manager, TutorialData data)
        : base(manager, data)
    {
        // A missing or non-integer entry leaves wave at 0, which a current wave of 0 or more
        // satisfies.
        if (listData.Count > 0)
            int.TryParse(listData[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out wave);
    }

    public override bool IsDone() =>
        GameStateGraphScript.Instance?.GameStateEntity is { } state && state.CurrentWave >= wave;
}

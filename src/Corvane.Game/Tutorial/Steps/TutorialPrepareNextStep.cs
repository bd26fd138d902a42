using System.Globalization;
using Corvane.Engine;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Game.Heroes;
using TutorialStep = Corvane.Framework.Tutorial.Tutorial;

namespace Corvane.Game.Tutorial.Steps;

/// <summary>
/// Without data it ends at once; "PlayAnimArrowBtnUW" too; "HeroReachStep" ends when the hero reaches the position
/// index of the second entry; any other data waits for a force-finish.
/// </summary>
public sealed class TutorialPrepareNextStep : TutorialStep
{
    readonly int reachIndex = -1;

    public TutorialPrepareNextStep(TutorialManager? manager, TutorialData data)
        : base(manager, data)
    {
        if (listData.Count > 1 && listData[0] == "HeroReachStep")
            if (!int.TryParse(listData[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out reachIndex))
                Log.Error("TutorialPrepareNextStep: the position index does not parse in " + id);
    }

    public override bool IsDone()
    {
        if (listData.Count == 0 || listData[0] == "PlayAnimArrowBtnUW")
            return true;
        if (listData[0] == "HeroReachStep")
            return IsForceFinish() || HeroInGameInputRef.Instance?.Hero is { } hero && hero.IsReachIndexPos(reachIndex);
        return IsForceFinish();
    }
}

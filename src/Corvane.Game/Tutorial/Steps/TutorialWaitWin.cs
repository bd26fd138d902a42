/*
 * Raises the static TutorialUnlockWin.LockWin at construction, which TutorialUnlockWin lowers
 * later, then polls the battle view for a win and checks the mission type if one is given.
 */
using Corvane.Engine.Scenes;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Game.Screens.Battle;
using TutorialStep = Corvane.Framework.Tutorial.Tutorial;

namespace Corvane.Game.Tutorial.Steps;

/// <summary>Ends on a win, of any mission or of the mission type that its first data entry names.</summary>
public sealed class TutorialWaitWin : TutorialStep
{
    public TutorialWaitWin(TutorialManager? manager, TutorialData data)
        : base(manager, data) => TutorialUnlockWin.LockWin = true;

    public override bool IsDone()
    {
        if (InGameUIView.Instance is not { IsWin: true })
            return false;
        if (listData.Count == 0)
            return true;
        if (!Hub.MainGameMission.TryGetCurMissionConfigData(out var row))
            return false;
        string wanted = listData[0];
        // TryParse also accepts any number in range, so IsDefined rejects those that match no
        // member; such text falls through to the looser match, where part of a type's name is
        // enough.
        if (Enum.TryParse<Tables.Missions.MissionType>(wanted, true, out var type) && Enum.IsDefined(type))
            return row.MissionType == type;
        return row.MissionType.ToString().Contains(wanted, StringComparison.OrdinalIgnoreCase);
    }
}

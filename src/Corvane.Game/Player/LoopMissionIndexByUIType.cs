using Corvane.Game.Hub;

namespace Corvane.Game.Player;

/// <summary>Where each repeating mission list of a weapon region stands, and how often it was restarted.</summary>
public sealed class LoopMissionIndexByUIType
{
    public Dictionary<MissionUIType, int> dicLoopMissionIndexByUIType = [];

    public Dictionary<MissionUIType, int> dicLoopCountMissionIndexByUIType = [];
}

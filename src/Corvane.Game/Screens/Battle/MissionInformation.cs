using Corvane.Game.Hub;

namespace Corvane.Game.Screens.Battle;

/// <summary>The kind and number of the mission the result screen shows.</summary>
public static class MissionInformation
{
    public static MissionUIType MissionUIType;
    public static int MissionNum;
}

using Corvane.Game.Tables.Common;

namespace Corvane.Game.Utils;

/// <summary>Opens features by campaign progress.</summary>
public class UnlockOnMissionProgress
{
    /// <summary>True when the feature is open.</summary>
    public static bool CheckUnlock(UnlockFeature feature)
    {
        Pending.Work();
        return false;
    }
}

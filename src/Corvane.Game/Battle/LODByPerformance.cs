using Corvane.Engine.Rendering;

namespace Corvane.Game.Battle;

/// <summary>Level-of-detail heights by device tier.</summary>
public static class LODByPerformance
{
    /// <summary>Sets a group's transition heights from the row of the device's tier; nothing for none.</summary>
    public static void SetLODValue(LodGroup? lodGroup) => Pending.Work();
}

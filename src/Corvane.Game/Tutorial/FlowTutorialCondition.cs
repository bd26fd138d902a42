/*
 * Numbers the tutorial flows, whose values QlTutorialManager uses as indexes into its runner array
 * and as keys of the saved checkpoints.
 */
namespace Corvane.Game.Tutorial;

/// <summary>The tutorial flows.</summary>
public enum FlowTutorialCondition
{
    Unknown = -1,
    New1590MainTutorial = 0,
    UpgradeWeapon = 1,
    DailyLogin = 2,
    Quest = 3,
    QuestNoClaim = 4,
    UnlockFarm = 5,
    UnlockSpecialFarm = 6,
    UnlockSpecOps = 7,
    CVFLeft = 8,
    CVFRight = 9,
    DroneTechFree = 10,
    AB6FirstMissionMainTutorial = 11,
    New140MainTutorial = 12,
    /// <summary>
    /// Sizes the runner array, so it stays one above the last flow.
    /// </summary>
    Count = 13,
}

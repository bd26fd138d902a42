/*
 * Works out a region's drone step from two completion checks in MainGameDrone and shows the one
 * object of three that matches it. No step is stored, so the display follows new progress only
 * when RefreshUI runs again.
 */
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;

namespace Corvane.Game.Progression;

/// <summary>The campaign map's drone status: how far the region's drone offers have gone.</summary>
public sealed class CampaignMissionsDrone : Behaviour
{
    public enum STEP
    {
        NORMAL_DRONE = 0,
        PREMIUM_DRONE = 1,
        ACQUIRED_ALL = 2,
    }

    public SceneObject? goNormalDrone;
    public SceneObject? goPremiumDrone;
    public SceneObject? goAcquiredAllDrone;

    public void RefreshUI(int region)
    {
        var step = GetCurStep(region);
        SetActiveGO(goNormalDrone, step == STEP.NORMAL_DRONE);
        SetActiveGO(goPremiumDrone, step == STEP.PREMIUM_DRONE);
        SetActiveGO(goAcquiredAllDrone, step == STEP.ACQUIRED_ALL);
    }

    public static STEP GetCurStep(int region)
    {
        // Normal steps are tested first: while they are unfinished the result is NORMAL_DRONE,
        // even if the premium check would already pass.
        if (!MainGameDrone.IsCompletedAllNormalDroneSteps(region))
            return STEP.NORMAL_DRONE;
        return MainGameDrone.IsCompletedAllPremiumDroneSteps(region) ? STEP.ACQUIRED_ALL : STEP.PREMIUM_DRONE;
    }

    public static void SetActiveGO(SceneObject? go, bool active)
    {
        if (go is not null && go.ActiveSelf != active)
            go.SetActive(active);
    }
}

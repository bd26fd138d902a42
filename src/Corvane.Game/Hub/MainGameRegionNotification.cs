using Corvane.Game.Loading.Bundles;

namespace Corvane.Game.Hub;

/// <summary>The notice of a region the player has reached but neither played nor downloaded.</summary>
public sealed class MainGameRegionNotification
{
    /// <summary>The region the notice is about; 0 when none.</summary>
    public int RegionIDUnlocked;

    public bool IsHasNotification { get; set; }

    public void ActiveRegionNotification(bool active) => IsHasNotification = active;

    /// <summary>Recomputes the notice for the current region.</summary>
    public void CheckNotificationNewRegion()
    {
        int region = MainGame.GetCurRegion();
        if (
            region < 1
            || MainGame.CheckHasMissionFinishedInRegion(region)
            || CDNController.IsBundlesForCampaignDownloadFromOnlineDone(region)
        )
        {
            RegionIDUnlocked = 0;
            IsHasNotification = false;
            return;
        }
        RegionIDUnlocked = region;
        IsHasNotification = true;
    }
}

using System.Numerics;
using Corvane.Content.Screens.Shell;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Systems;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Missions;

namespace Corvane.Content.Tests.Screens;

/// <summary>The power-up hint of the shipped tooltip layout, on the shipped feature-unlock and mission tables.</summary>
public sealed class PowerUpHintLayoutTests : CampaignUnlockTest
{
    [Fact]
    public void TheWayToUpgradeAGunStandsEdgeOnUntilTheCampaignOpensItAndComesBackWhenTheHintShowsAgain()
    {
        ToolTipLayout.Register();
        var tooltip = Assets.Load<Template>(ToolTipView.Path)!.Instantiate(world);
        var hint = tooltip.Transform.FindDeep("PowerUpHint")!.SceneObject;
        var gun = tooltip.Transform.FindDeep("BtnGoGun")!;
        Assert.Equal(
            UnlockFeature.UpgradeWeapon,
            gun.SceneObject.GetComponent<UnlockOnMissionProgress>()!.featureToUnlock
        );
        tooltip.SetActive(true);
        hint.SetActive(true);
        Assert.Equal(new Vector3(0, 90, 0), gun.LocalEulerAngles);
        Assert.Equal(0, gun.SceneObject.GetComponent<CanvasGroup>()!.Alpha);

        // The weapon upgrade opens with the first mission won; the hint shown again stands the button up.
        hint.SetActive(false);
        UserData.MISSION.Value!.MissionFinished.Add(
            Array.Find(ConfigMission.Instance!.dataArray, static r => r.Region == 1).Id
        );
        hint.SetActive(true);
        Assert.Equal(Vector3.Zero, gun.LocalEulerAngles);
        Assert.Equal(1, gun.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
    }
}

using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Screens;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Utils;

namespace Corvane.Game.Progression;

/// <summary>
/// The special operations popup inside the campaign map: the region's chain of special operations, the chosen one's
/// name and power requirement, and Go, which leads on to the loadout.
/// </summary>
public sealed class SpecOpsWelcome : Behaviour
{
    public SceneObject? GoTextOK;
    public SceneObject? GoTextGO;
    public SceneObject? GoOverAll;
    public Text? TxtMissionName;
    public Text? TxtPower;
    public Text? TxtChain;
    public CampaignMissionsView? CampaignMissionsView;

    /// <summary>Raised when Go closes the popup.</summary>
    public event Action? OnClose;

    /// <summary>True while the popup is enabled.</summary>
    public static bool isActive;

    [NotCopied]
    public ConfigMissionData configMissionData;

    protected override void OnEnable() => isActive = true;

    protected override void OnDisable() => isActive = false;

    public void RefreshUI(ConfigMissionData mission)
    {
        configMissionData = mission;
        GoOverAll?.SetActive(false);
        if (TxtMissionName is not null)
            TxtMissionName.Value =
                LocalizationManager.Instance?.GetLocalizedValue(mission.InfoNameLoc) ?? mission.InfoNameLoc;
        if (TxtPower is not null)
            TxtPower.Value = DoubleExtensions.DoubleToString(mission.RequiredPower);
        if (TxtChain is not null && ConfigMission.Instance?.Group_Region.GetValueOrDefault(mission.Region) is { } rows)
        {
            int done = 0,
                all = 0;
            foreach (var row in rows)
                if (row.MissionType is MissionType.SpecOps_AR or MissionType.SpecOps_SG)
                {
                    all++;
                    if (MainGameMission.IsMissionFinished(row.Id))
                        done++;
                }
            TxtChain.Value = CampaignMissionItem.ProgressText(done, all);
        }
        Pending.Work();
    }

    public void OnBtnGoClick()
    {
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        // After a win the popup only announces the next operation; Go then closes it.
        bool toLoadout = GoTextGO is { ActiveSelf: true };
        SceneObject.SetActive(false);
        OnClose?.Invoke();
        if (toLoadout)
        {
            var session = UISystem.Instance?.GetSession();
            session?.SetSession(
                BaseView.KeyOf(UI_SESSION_NAME.LOADOUT_UI_MODE),
                GUtils.GetLoadoutMissionType(configMissionData.MissionType)
            );
            session?.SetSession(BaseView.KeyOf(UI_SESSION_NAME.LOADOUT_UI_MISSION), configMissionData.Id);
            TotalMaxPowerAll.CurRegionSelect = configMissionData.Region;
            ViewManager.GetInstance()?.ChangeView(LoadoutUIView.Path, ViewLayerType.Navigation);
        }
        else
            CampaignMissionsView?.CheckUnlockNewRegion();
    }

    public void OnBtnBackClick() => (CampaignMissionsView ?? CampaignMissionsView.Instance)?.OnBtnCloseSpecialOps();

    public void OnPopView(IView view) { }

    public void OnRemoveView(IView view) { }

    public void OnPushView(IView view) { }

    public void OnChangeView(IView view) { }
}

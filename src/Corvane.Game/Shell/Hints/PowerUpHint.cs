/*
 * Sets the power worked out for the current loadout gun against what the chosen mission requires,
 * and leads to the weapon, drone and hero screens. Enabling the panel refreshes it from the UI
 * session, which must hold the mission id, and from the mission table. HintPopup's Update polls
 * ShouldClose, while the buttons close the panel through Go.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;
using Corvane.Framework.Views;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Screens;
using Corvane.Game.Shop;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tutorial;
using Corvane.Game.Utils;

namespace Corvane.Game.Shell.Hints;

/// <summary>The advice that the loadout is too weak for the chosen mission, with ways to grow stronger.</summary>
public class PowerUpHint : HintPopup
{
    public Text? PowerText;
    public SceneObject? blockGo;
    public SceneObject? warningGo;

    /// <summary>
    /// Pressing one of the panel's buttons begins with a touch, so the panel has to outlast the
    /// touch's start.
    /// </summary>
    protected override bool CloseOnTouchEnd => true;

    protected override void OnEnable()
    {
        // Records the opening frame, so the touch that opened the panel cannot close it at once.
        base.OnEnable();
        RefreshUI();
        UnlockOnMissionProgress.RefreshUnlockStatus();
    }

    /// <summary>
    /// A blocker or tutorial suggestion closes the panel without any touch.
    /// </summary>
    protected override bool ShouldClose() => BlockedBySuggestion() || base.ShouldClose();

    internal static bool BlockedBySuggestion() =>
        PopupBlocker.HasAnyBlocker() || QlTutorialManager.IsSuggestBlockedByAnyView();

    public void RefreshUI()
    {
        var session = UISystem.Instance.GetSession();
        // With no mission id or no row for it, the panel keeps its earlier text and marks.
        if (
            session.GetSession(ShellNames.Of(UI_SESSION_NAME.LOADOUT_UI_MISSION)) is not int missionId
            || ConfigMission.Instance?.Index_Id.TryGetValue(missionId, out var mission) != true
        )
            return;
        var mode = session.GetSession(ShellNames.Of(UI_SESSION_NAME.LOADOUT_UI_MODE)) is LoadoutMissionType m
            ? m
            : default;
        List<string>? guns = null;
        var gun = LoadoutUIView.GetCurGunBASEDPS(mode, mission.Region, ref guns);
        double power = TotalMaxPowerAll.TotalMaxPower(gun).PowerAll;
        if (PowerText is not null)
            PowerText.Value =
                "<color=red>"
                + DoubleExtensions.ConvertNumericOutBattleWithoutDot(power)
                + "</color>/"
                + DoubleExtensions.DoubleToString(mission.RequiredPower);
        // Mission types outside these two pairs show neither mark.
        blockGo?.SetActive(mission.MissionType is MissionType.SpecOps_AR or MissionType.SpecOps_SG);
        warningGo?.SetActive(mission.MissionType is MissionType.Main_AR or MissionType.Main_SG);
    }

    public void OnBtnGoGun() => Go("UI/WeaponUI/WeaponUI", viaUi: true);

    public void OnBtnGoDrone() => Go("UI/StoreDrone/StoreDrone", viaUi: true);

    public void OnBtnGoHero() => Go("UI/HeroCamp/HeroCamp", viaUi: false);

    void Go(string path, bool viaUi)
    {
        if (SoundManager.Instance is { } sound)
        {
            if (viaUi)
                sound.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
            else
                sound.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        }
        ViewManager.GetInstance()?.ChangeView(path, ViewLayerType.Navigation);
        SceneObject.SetActive(false);
    }
}

/*
 * Records the chosen mission row, readies a loading background where it can, then hands the row's
 * scene and region to the loading screen. StartBattle starts the Prepare routine, and both of its
 * paths end in StartMission. The row passes between them in configMissionData, so that field must
 * be set before StartMission runs.
 */
using System.Collections;
using Corvane.Engine.Scenes;
using Corvane.Framework.Logging;
using Corvane.Game.Hub;
using Corvane.Game.Loading;
using Corvane.Game.Loading.InGameLoading;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tables.Quests;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Battle;

/// <summary>Turns the player's choice of a campaign mission into the scene change to its battle.</summary>
public sealed class StartBattleMono : Behaviour
{
    static StartBattleMono? instance;

    /// <summary>
    /// Gives null in place of an object that tests false, so callers can rely on null checks.
    /// </summary>
    public static StartBattleMono? Instance => instance ? instance : null;

    public ConfigMissionData configMissionData;

    protected override void Awake() => instance = this;

    public void StartBattle(ConfigMissionData row, Action? loadingStart = null)
    {
        configMissionData = row;
        if (UserData.MISSION.Value is { } mission)
            mission.CurMission = row.Id;
        InGameLoadingView.IsWaitLoadingBattle = true;
        StartRoutine(Prepare(loadingStart));
        if (
            row.MissionType
            is MissionType.SpecOps_AR
                or MissionType.SpecOps_SG
                or MissionType.Main_AR
                or MissionType.Main_SG
        )
            QuestUserDataUtility.SetDailyQuestCounterAllSlot_Add(DAILY_QUEST_NAME.PLAY_MAIN_SPEC_MISSION, 1);
    }

    IEnumerator Prepare(Action? loadingStart)
    {
        // With either manager absent, or the tutorial unfinished, the battle loads at once without
        // waiting for a background.
        if (
            QlTutorialManager.Instance is not { } tutorial
            || tutorial.IsTutorialNotComplete
            || BGLoadingManager.Instance is not { } backgrounds
        )
        {
            StartMission(loadingStart);
            yield break;
        }
        backgrounds.currentRegionID = configMissionData.Region;
        backgrounds.StartLoadBGLoadingSprite();
        // Checks once a frame, with no time limit, until isReady turns true.
        while (!backgrounds.isReady)
            yield return Wait.EndOfFrame;
        StartMission(loadingStart);
    }

    /// <summary>
    /// Calls loadingStart, if given, after the battle type is set and just before the load request.
    /// </summary>
    public void StartMission(Action? loadingStart)
    {
        LoggingTimeLoading.Logging("StartMission " + configMissionData.SceneName);
        if (MainGame.Instance is { } hub)
            hub.CurBattleType = (int)BattleType.Campaign;
        loadingStart?.Invoke();
        LoadingScreen.Instance?.LoadToBattle(null, configMissionData.SceneName, configMissionData.Region, 0);
    }
}

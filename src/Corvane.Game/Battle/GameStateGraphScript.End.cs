/*
 * Does the bookkeeping of a finished battle and fires the matching trigger on the battle input.
 * Win is guarded by IsEnd, credits quests and achievements, records the mission for campaign
 * battles, and fires its trigger last. Lose fires its trigger midway and compares the trigger flag
 * before and after, to learn whether that call was the one that set it.
 */
using Corvane.Engine;
using Corvane.Game.Ads;
using Corvane.Game.DevTools;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Tables.Quests;
using Corvane.Game.Weapons;

namespace Corvane.Game.Battle;

// The end of the battle: the bookkeeping of a win or a loss, then the battle input's trigger.
public sealed partial class GameStateGraphScript
{
    /// <summary>The first tutorial battle, saved at once when won.</summary>
    const int FirstTutorialMission = 1002001;

    public void Win()
    {
        // The flag is set straight after this check, so a second call, even one made from inside
        // the calls below, cannot credit the win again.
        if (IsEnd)
            return;
        Log.Info("Win");
        IsEnd = true;
        AutoTestTool.Instance?.EndGame(true);
        var mission = UserData.MISSION.Value;
        int missionId = mission?.CurMission ?? 0;
        // An id without a mission row gives region 0, so the loop-index call further down still
        // has a value to pass.
        byte region = MainGameMission.TryGetConfigMissionDataFromID(missionId, out var row) ? row.Region : (byte)0;
        QuestUserDataUtility.SetDailyQuestCounterAllSlot_Add(DAILY_QUEST_NAME.EXPLORER, 1);
        if (UserData.QUEST.Value is { } quests)
        {
            quests.ACHIEVEMENT.GetOrCreate(ACHIEVEMENT_QUEST_NAME.PEACE_KEEPER).QuantityCounting += 1;
            quests.CallActionChangeData();
        }
        AdMonManager.Instance?.OnMissionComplete();
        if (QuestUserDataUtility.LostHPInBattle == 0)
            QuestUserDataUtility.SetDailyQuestCounterAllSlot_Add(DAILY_QUEST_NAME.UNTOUCHABLE, 1);
        if (MainGame.Instance is { CurBattleType: (int)BattleType.Campaign })
        {
            // Comes ahead of the quest and mission changes below, so the hold is in place when
            // they are made.
            InGameUIView.Instance?.HoldSavesUntilRewarded();
            QuestController.Instance?.CompleteCampainMissionProgressionQuest(missionId);
            QuestController.Instance?.CheckingStateAndGenerateNewDailyQuest();
            if (mission is not null)
            {
                // The finish is added on the first win only, while the count call after it runs on
                // each win, replays included.
                if (!mission.IsMissionFinished(missionId))
                    mission.AddFinishCurMission(missionId);
                mission.AddCountFinishCurMission(missionId);
            }
            GunManager.SetIndexLoopMissionIndexByUIType(
                region,
                MissionInformation.MissionUIType,
                MissionInformation.MissionNum
            );
            // Placed after the finish has been recorded, so that the save can contain it.
            if (missionId == FirstTutorialMission)
                MainGame.TutorialSaveAllWrap();
            ABTestSwitchConfig.Instance?.CheckTestFromWinMission();
            QuestUserDataUtility.SetDailyQuestCounterAllSlot_Add(DAILY_QUEST_NAME.EXPLORER_CAMPAIGN, 1);
        }
        ComboController.Instance?.OnEndBattle(true);
        SkinPerkEffectObjectsController.Instance?.OnEndBattle();
        // Last, so that the rewards and records above are settled before the input reacts to the
        // win.
        HeroInGameInput.Instance?.WinTrigger(IsForceWin);
    }

    public void Lose()
    {
        AutoTestTool.Instance?.EndGame(false);
        ComboController.Instance?.OnEndBattle(false);
        var input = HeroInGameInput.Instance;
        // Read before LoseTrigger runs, because afterwards the flag cannot show whether this call
        // or an earlier one set it.
        bool lostBefore = input is { IsTriggerLose: true };
        input?.LoseTrigger();
        if (InGameUIView.Instance is { } hud)
            hud.IsNPCDead = true;
        QuestController.Instance?.CheckingStateAndGenerateNewDailyQuest();
        Log.Info("Lose");
        SkinPerkEffectObjectsController.Instance?.OnEndBattle();
        // The battle input's lose has counted the mission for the ads' pacing already: one lost battle counts once.
        bool counted = !lostBefore && input is { IsTriggerLose: true };
        if (!counted)
            AdMonManager.Instance?.OnMissionComplete();
    }
}

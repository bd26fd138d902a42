using Corvane.Engine;
using Corvane.Game.Hub;
using Corvane.Game.Screens.Battle;

namespace Corvane.Game.Heroes;

// The hero's side of the end of a battle.
public partial class HeroInGameInput
{
    /// <summary>The battle is won; <paramref name="isForce"/> repeats the win steps after another battle end.</summary>
    public void WinTrigger(bool isForce)
    {
        if (IsTriggerLose)
            return;
        var anim = heroInGameInputRef ? heroInGameInputRef!.HeroAnimController : null;
        if (anim is not null && anim.IsBattleEnd && !isForce)
            return;
        if (anim is not null)
            anim.IsBattleEnd = true;
        IsTriggerWin = true;
        var view = InGameUIView.Instance;
        if (view is not null && !view.IsTutorialMeleeDone)
            return;
        if (view is not null)
            WinView(view);
        if (MainGame.Instance is { } game)
            game.CurResultBattle = true;
    }

    /// <summary>The battle is lost: the hero dies, the mission stops and the view shows the loss.</summary>
    public void LoseTrigger()
    {
        var hub = heroInGameInputRef;
        var anim = hub ? hub!.HeroAnimController : null;
        if (IsTriggerWin || hub is null || anim is null || anim.IsBattleEnd)
            return;
        CountFailedMission();
        StopMission();
        EndBattleListeners();
        anim.IsBattleEnd = true;
        IsTriggerLose = true;
        if (InGameUIView.Instance is { } view)
        {
            view.IsLose = true;
            PlayLoseMusic();
        }
        if (hub.Hero is { } hero)
        {
            hero.IsDieing = true;
            hero.StopDronesFiring();
        }
        if (MainGame.Instance is { } game)
            game.CurResultBattle = false;
        Log.Info("Hero die");
    }

    /// <summary>The view shows the win: after a campaign story when one plays, with the win music.</summary>
    static void WinView(InGameUIView view)
    {
        if (Tutorial.StoryTellerManager.Instance is not { } stories)
        {
            view.IsWin = true;
            return;
        }
        if (MainGame.Instance is { } game && game.CurBattleType == (int)Battle.BattleType.Campaign)
            stories.CheckAndPlayStoryCampaign(
                Player.UserData.MISSION.Value?.CurMission ?? 0,
                false,
                () =>
                {
                    view.IsWin = true;
                    PlayEndMusic(Shell.SoundsID.bgm_mission_win, Shell.SectionBGM.WinMusic);
                }
            );
        if (!Tutorial.StoryTellerManager.StoryIsPlaying)
        {
            view.IsWin = true;
            PlayEndMusic(Shell.SoundsID.bgm_mission_win, Shell.SectionBGM.WinMusic);
        }
    }

    static void PlayEndMusic(Shell.SoundsID music, Shell.SectionBGM section) =>
        Shell.SoundManager.Instance?.PlayMainBackground(music, section, false, true);

    static void PlayLoseMusic() => PlayEndMusic(Shell.SoundsID.bgm_mission_lose, Shell.SectionBGM.LoseMusic);

    static void CountFailedMission()
    {
        if (Player.UserData.MISSION.Value is { } record)
            record.AddFailedCurMission(record.CurMission);
    }

    static void StopMission() => Battle.GameStateGraphScript.Instance?.MissionStateWrapper?.StopMission();

    /// <summary>The combo, the skin-perk objects and the ads hear that the battle ended.</summary>
    static void EndBattleListeners()
    {
        Battle.ComboController.Instance?.OnEndBattle(false);
        SkinPerkEffectObjectsController.Instance?.OnEndBattle();
        Ads.AdMonManager.Instance?.OnMissionComplete();
    }
}

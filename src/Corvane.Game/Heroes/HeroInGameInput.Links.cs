using System.Globalization;
using Corvane.Engine.UI;
using Corvane.Game.Ads;
using Corvane.Game.Battle;
using Corvane.Game.Player;
using Corvane.Game.Weapons;

namespace Corvane.Game.Heroes;

// What the battle HUD asks of the battle flow, the quests, the skin perks and the sound manager.
public partial class HeroInGameInput
{
    /// <summary>Tells the battle that the hero attacked, so that soldiers and zombies react.</summary>
    static void FacadeOnHeroFireBullet() => GameStateGraphScript.Instance?.OnHeroFireBullet();

    /// <summary>The medkit's quest counters and the stop of a running pollen poison.</summary>
    void MedkitQuests()
    {
        Progression.QuestUserDataUtility.SetDailyQuestCounterAllSlot_Add(Tables.Quests.DAILY_QUEST_NAME.MEDIC, 1);
        // Counts the healed HP and runs the completion scan, which also announces the record's change.
        Progression.QuestUserDataUtility.AddCountingAchievementQuest(
            Tables.Quests.ACHIEVEMENT_QUEST_NAME.HEALING_FACTOR,
            HealedHP
        );
        Pending.Work(); // the pollen poison's mute comes with its owner
    }

    static void SkinPerkBattleStart()
    {
        Pending.Work();
        HeroInGameInputRef.Instance?.RangedWeaponController?.SetupEffectGun();
    }

    /// <summary>The endless mode's time multiplier returns to 1 with the HUD.</summary>
    static void TimeScaleHoldingEndless() => TimeScaleHolding.TimeMultiByAutoEndless = 1;

    /// <summary>Whether the battle counts a time limit, and the seconds left.</summary>
    static bool FacadeUsesLimitTime(out float remaining)
    {
        var facade = GameStateGraphScript.Instance;
        remaining = facade?.GetCurrentLimitTime() ?? float.PositiveInfinity;
        return facade is not null && facade.GetUseLimitTime();
    }

    /// <summary>The view shows the win, after a campaign story when one plays, with the win music.</summary>
    static void WinView(Screens.Battle.InGameUIView view)
    {
        Pending.Work();
        view.IsWin = true;
    }

    static void CountFailedMission()
    {
        if (UserData.MISSION.Value is { } record)
            record.AddFailedCurMission(record.CurMission);
    }

    static void StopMission() => GameStateGraphScript.Instance?.MissionStateWrapper?.StopMission();

    /// <summary>The combo, the skin-perk objects and the ads hear that the battle ended.</summary>
    static void EndBattleListeners()
    {
        ComboController.Instance?.OnEndBattle(false);
        SkinPerkEffectObjectsController.Instance?.OnEndBattle();
        AdMonManager.Instance?.OnMissionComplete();
    }

    static void PlayLoseMusic() => Pending.Work();

    static Sprite? GunIcon(ActiveGun gun)
    {
        Pending.Work();
        return null;
    }

    static void UpdateGunEffectValue(ActiveGun gun, Hero hero) => Pending.Work();
}

/// <summary>Plain integers of the HUD, without a new string for the small counts that change every shot.</summary>
static class HudNumbers
{
    static readonly string[] small = Build();

    static string[] Build()
    {
        var s = new string[1000];
        for (int i = 0; i < s.Length; i++)
            s[i] = i.ToString(CultureInfo.InvariantCulture);
        return s;
    }

    public static string Of(int value) =>
        value >= 0 && value < small.Length ? small[value] : value.ToString(CultureInfo.InvariantCulture);
}

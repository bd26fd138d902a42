using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Shell.Widgets.Values;

namespace Corvane.Game.Screens.Battle;

/// <summary>The mission counters block of the result panel, and the battle's counters it shows.</summary>
public class MissionInformation : Behaviour
{
    public static string MissionType = "";
    public static MissionUIType MissionUIType;
    public static int MissionNum;
    public static int MissionNumAddByLoop;

    /// <summary>Kills of the battle, shown on the result panel.</summary>
    public static int CountEnemiesKill;

    /// <summary>Head-shot kills of the battle.</summary>
    public static int CountHeadShot;

    public static float Accuracy;

    /// <summary>The cash reward override of the chosen mission; 0 for none.</summary>
    public static int CashMissionReward;

    public const string KilledTitleCVF = "UI_MissionResult_12",
        KilledTitle = "UI_MissionResult_9";

    public Text? TxtMissionType;
    public Text? TxtMissionNum;

    /// <summary>The played mission's own name, as the map's card names it, so the result and the map agree.</summary>
    public Text? TxtMissionName;
    public Text? TxtDuration;
    public Text? TxtZombiesKilledTitle;
    public Text? TxtHeadShot;
    public Text? TxtAccuracy;
    public TextAutoAnimNumber? AnimZombiesKilled;
    public TextAutoAnimNumber? AnimHeadShot;
    public TextAutoAnimNumber? AnimAccuracy;
    public SceneObject? GoZombiesKilled;
    public SceneObject? GoHeadShot;
    public string[] ArrNameType = [];

    [NotCopied]
    bool refreshed;

    protected override void OnEnable()
    {
        if (refreshed)
            return;
        refreshed = true;
        RefreshUI();
    }

    /// <summary>The mission number as shown: at least two digits.</summary>
    public static string NumberText(int number) =>
        number < 10
            ? "0" + number.ToString(CultureInfo.InvariantCulture)
            : number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The accuracy reads as a percentage.</summary>
    public const string AccuracyFormat = "{0}%";

    /// <summary>Hits per shot in percent, rounded half to even; the previous value when nothing was fired.</summary>
    public static float ComputeAccuracy(long bulletsFired, long bulletHits, long projectileHits, float previous) =>
        bulletsFired >= 1
            ? (float)Math.Round((double)(bulletHits + projectileHits) / bulletsFired * 100, MidpointRounding.ToEven)
            : previous;

    public void RefreshUI()
    {
        if (MissionNum == 0)
            MissionNum = 1;
        int kind = (int)MissionUIType;
        if (LocalizationManager.Instance is { } loc && kind >= 0 && kind < ArrNameType.Length)
            MissionType = loc.GetLocalizedValue(ArrNameType[kind]);
        if (TxtMissionType)
            TxtMissionType!.Value = MissionType;
        if (TxtMissionNum)
            TxtMissionNum!.Value = NumberText(MissionNum + MissionNumAddByLoop);
        if (TxtMissionName)
            TxtMissionName!.Value =
                MainGameMission.TryGetCurMissionConfigData(out var row)
                && !string.IsNullOrEmpty(row.InfoNameLoc)
                && LocalizationManager.Instance is { } names
                    ? names.GetLocalizedValue(row.InfoNameLoc)
                    : "";
        if (TxtDuration)
        {
            // The nearest whole second: the clock's frame steps add up to a hair under a time limit that has run out.
            long seconds = HeroInGameInput.Instance is { } input ? (long)MathF.Round(input.CurSecondBattle) : 0;
            TxtDuration!.Value = MainGame.GetFormatClockFromSeconds(seconds, false);
        }
        if (GoZombiesKilled)
            GoZombiesKilled!.SetActive(true);
        if (TxtZombiesKilledTitle && LocalizationManager.Instance is { } l)
            TxtZombiesKilledTitle!.Value = l.GetLocalizedValue(
                Progression.CampaignMissionsView.IsCVF ? KilledTitleCVF : KilledTitle
            );
        AnimZombiesKilled?.Init(0.25f, CountEnemiesKill, false);
        if (GoHeadShot)
            GoHeadShot!.SetActive(true);
        AnimHeadShot?.Init(0.25f, CountHeadShot, false);
        if (ShotCounts(out long fired, out long hits, out long projectileHits))
            Accuracy = ComputeAccuracy(fired, hits, projectileHits, Accuracy);
        // The figure reads as a percentage from the start of its count, not as a bare number while it waits.
        AnimAccuracy?.ForceSetCurrentValue(AnimAccuracy.CurrentValue, AccuracyFormat);
        AnimAccuracy?.Init(0.25f, Accuracy, false, AccuracyFormat);
    }

    /// <summary>The hero gun controller's bullets fired, bullet hits and projectile hits.</summary>
    static bool ShotCounts(out long fired, out long hits, out long projectileHits)
    {
        fired = hits = projectileHits = 0;
        if (Heroes.HeroInGameInputRef.Instance?.GunFireController is not { } fire || !fire)
            return false;
        fired = fire.CountBulletFire;
        hits = fire.BulletFireHit.Count;
        projectileHits = fire.ProjectileHit.Count;
        return fired >= 1;
    }
}

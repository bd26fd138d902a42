using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Heroes;
using Corvane.Game.Localisation;

namespace Corvane.Game.Screens.Battle;

/// <summary>
/// The line under the lose banner that says why the battle was lost: given up, an ally or a worker lost, the hero
/// fallen, or the clock run out. It reads the HUD's forfeit flag and the battle's lose tests when the banner shows.
/// </summary>
public sealed class ResultLoseReason : Behaviour
{
    public const string KeyForfeit = "UI_Result_Lose_Forfeit";
    public const string KeyAlly = "UI_Result_Lose_Ally";
    public const string KeyHero = "UI_Result_Lose_Hero";
    public const string KeyTime = "UI_Result_Lose_Time";

    public Text? TxtReason;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (!TxtReason)
            return;
        string key = ReasonKey(InGameUIView.Instance);
        TxtReason!.SceneObject.SetActive(key.Length > 0);
        if (key.Length > 0)
            TxtReason.Value = LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;
    }

    /// <summary>The text key of the reason, or the empty text when the battle is not lost.</summary>
    public static string ReasonKey(InGameUIView? view)
    {
        if (view is null || !view.IsLose)
            return "";
        if (view.IsForfeit)
            return KeyForfeit;
        // The screen's NPC flag is set by every loss that passes the mission's lose test, the clock's too: whether
        // an ally or an NPC was lost is the battle's own record.
        var facade = Game.Battle.GameStateGraphScript.Instance;
        if (
            facade is not null
            && facade.CheckLoseCondition(Game.Battle.GameStateGraphScript.GameStateLoseConditionType.NpcDead)
        )
            return KeyAlly;
        if (HeroInGameInputRef.Instance?.Hero is { } hero && hero && hero.CurHP <= 0)
            return KeyHero;
        if (
            facade is not null
            && facade.CheckLoseCondition(Game.Battle.GameStateGraphScript.GameStateLoseConditionType.TimeUp)
        )
            return KeyTime;
        return "";
    }
}

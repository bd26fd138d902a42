using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Heroes;

namespace Corvane.Content.Screens.Battle;

/// <summary>
/// Keeps the HUD's health bar on the battle hero's HP, and names what a heal gave beside the HP ("+300"): a medkit taken
/// while the dead still bite can win back less than they take before the next look, and the bar alone then seems not
/// to have moved.
/// </summary>
public sealed class HudHealthBar : Behaviour
{
    public KitBar? Bar;
    public Text? Healed;

    /// <summary>How long the heal's figure stays beside the HP, in seconds of game time.</summary>
    public const float HealedShowSeconds = 2f;

    Hero? lastHero;
    double lastHp;
    double healedSum;
    float healedLeft;

    protected override void Update()
    {
        if (Bar is null || HeroInGameInputRef.Instance?.Hero is not { } hero || hero.MaxHP <= 0)
            return;
        float v = (float)(hero.CurHP / hero.MaxHP);
        if (Math.Abs(v - Bar.Value) > 0.0001f)
            Bar.Value = v;
        ShowHealed(hero);
    }

    void ShowHealed(Hero hero)
    {
        if (Healed is null)
            return;
        // A new hero (the battle's start) sets his HP, which is no heal.
        if (!ReferenceEquals(hero, lastHero))
        {
            lastHero = hero;
            lastHp = hero.CurHP;
            return;
        }
        double gained = hero.CurHP - lastHp;
        lastHp = hero.CurHP;
        if (gained >= 1)
        {
            // Heals close together (a heal over time's ticks) add up under one figure.
            healedSum = healedLeft > 0 ? healedSum + gained : gained;
            healedLeft = HealedShowSeconds;
            Healed.Value =
                "+" + Math.Round(healedSum).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        }
        else if (healedLeft > 0)
        {
            healedLeft -= Time.DeltaTime;
            if (healedLeft <= 0)
                Healed.Value = "";
        }
    }
}

using Corvane.Game.Heroes;
using Corvane.Game.Tables.Common;

namespace Corvane.Game.Battle.Affects;

/// <summary>The base of the status counters: a row, the attacker's damage, an icon and a timer.</summary>
public class AffectTimeCounter
{
    /// <summary>A copy of the current level's row.</summary>
    public ConfigAffectTimeData ConfigAffectTimeData;

    /// <summary>The attacker's damage given with the hit.</summary>
    public int BaseVal;

    public AffectTimeUI? AffectTimeUI;

    protected float elapsedTime;

    public virtual void SetAffectTimeData(ConfigAffectTimeData row, int baseVal)
    {
        ConfigAffectTimeData = row;
        BaseVal = baseVal;
        ResetCounter();
    }

    public virtual void ResetCounter()
    {
        elapsedTime = 0;
        FillIcon(0);
    }

    public virtual bool IsExpired() => true;

    public virtual void Update(float dt)
    {
        elapsedTime += dt;
        FillIcon(Fraction(elapsedTime));
    }

    public virtual void StartEffect() { }

    public virtual void StopImmediately() => elapsedTime = ConfigAffectTimeData.TotalTime;

    /// <summary>Takes an icon from the HUD, when it has one to give.</summary>
    public void SetDataUI()
    {
        AffectTimeUI = AffectTimeUIController.Instance?.AddAffectTime();
        AffectTimeUI?.Init(ConfigAffectTimeData.Id);
    }

    /// <summary>Fills the icon (which hides it) and gives its slot back; the counter then writes to it no more.</summary>
    public void RemoveAffectTimeUI()
    {
        var icon = AffectTimeUI;
        if (icon is null)
            return;
        AffectTimeUI = null;
        if (!icon)
            return;
        icon.UpdateTime(1);
        AffectTimeUIController.Instance?.RemoveAffectTime(icon);
    }

    protected void FillIcon(float value)
    {
        if (AffectTimeUI is { } icon && icon)
            icon.UpdateTime(value);
    }

    protected float Fraction(float seconds) =>
        ConfigAffectTimeData.TotalTime > 0 ? seconds / ConfigAffectTimeData.TotalTime : 1;

    protected float Value(int order) => AffectBuffUtils.EffectValue(ConfigAffectTimeData, order, 0);

    /// <summary>The living hero of the battle, or null.</summary>
    protected static Hero? LivingHero()
    {
        var hero = GameStateGraphScript.Instance?.GetHeroLiving() ?? HeroInGameInputRef.Instance?.Hero;
        return hero && hero!.CurHP > 0 ? hero : null;
    }
}

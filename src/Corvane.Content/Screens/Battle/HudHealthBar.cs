using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;

namespace Corvane.Content.Screens.Battle;

/// <summary>Keeps the HUD's health bar on the battle hero's HP.</summary>
public sealed class HudHealthBar : Behaviour
{
    public KitBar? Bar;

    protected override void Update()
    {
        if (Bar is null || HeroInGameInputRef.Instance?.Hero is not { } hero || hero.MaxHP <= 0)
            return;
        float v = (float)(hero.CurHP / hero.MaxHP);
        if (Math.Abs(v - Bar.Value) > 0.0001f)
            Bar.Value = v;
    }
}

using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Heroes;

// What the developer test runner asks of the battle input.
public partial class HeroInGameInput
{
    /// <summary>The developer label that tells what the test runner switched on; may be null.</summary>
    public Text? TxtCheatImmortal;

    /// <summary>The test runner's set-up: automatic fire on, the hero's HP held where it is, time scale 2.</summary>
    public void AutoTest()
    {
        var hero = heroInGameInputRef ? heroInGameInputRef!.Hero : null;
        if (hero is null)
            return;
        if (HeroAutoFire.DicInstance.TryGetValue(hero, out var autoFire) && autoFire)
            autoFire.Enabled = true;
        hero.CheatHP = hero.CurHP;
        if (TxtCheatImmortal)
            TxtCheatImmortal!.Value = "Immortal ON";
        Time.TimeScale = 2;
    }
}

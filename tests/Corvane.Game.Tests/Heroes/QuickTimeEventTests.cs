using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;
using Corvane.Game.Tests.Battle;

namespace Corvane.Game.Tests.Heroes;

public class QuickTimeEventTests
{
    [Fact]
    public void TapsBreakTheGripLeftoverTapsCarryOverAndTheHudComesBack()
    {
        using var battle = new BattleWorld();
        var prompt = new SceneObject(battle.World, "Prompt").AddComponent<HeroQuickTimeEvent>();
        prompt.Number = 3;
        var ammo = new SceneObject(battle.World, "Ammo");
        var hidden = new SceneObject(battle.World, "Skill");
        hidden.SetActive(false);
        prompt.ListSceneObjectChangeActive.AddRange([ammo, hidden]);

        prompt.Play(0);
        Assert.True(prompt.IsShown);
        Assert.False(ammo.ActiveSelf);
        prompt.OnQuickTimeEventClick();
        prompt.OnQuickTimeEventClick();
        Assert.True(prompt.IsShown);
        prompt.OnHunterAttackAllDead(); // the hunters died with one tap still owed
        Assert.False(prompt.IsShown);
        Assert.True(ammo.ActiveSelf);
        Assert.False(hidden.ActiveSelf); // each object gets its own former visibility back

        prompt.Play(0); // 1 left over + 3
        for (int tap = 0; tap < 3; tap++)
            prompt.OnQuickTimeEventClick();
        Assert.True(prompt.IsShown);
        prompt.OnQuickTimeEventClick();
        Assert.False(prompt.IsShown);

        prompt.Count = -2; // a count at or below nothing: the next grab starts from 0, and a tap at 0 frees at once
        prompt.Play(1);
        Assert.Equal(1, prompt.Count);
        prompt.OnQuickTimeEventClick();
        Assert.False(prompt.IsShown);
    }
}

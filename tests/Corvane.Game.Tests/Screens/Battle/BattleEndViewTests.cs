/*
 * Checks that a won battle's view stops the hero of its own battle, and that a later update leaves
 * a hero created afterwards at speed 3.
 */
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Tests.Heroes;

namespace Corvane.Game.Tests.Screens.Battle;

[Collection("Process-wide battle state")]
public class BattleEndViewTests
{
    sealed class View : InGameUIView
    {
        /// <summary>
        /// Replaces the base Awake, so the view is published as Instance without the base class's
        /// own start-up.
        /// </summary>
        protected override void Awake() => Instance = this;
    }

    [Fact]
    public void AWonBattlesViewHoldsItsOwnHeroAndLeavesTheNextBattlesHeroAlone()
    {
        var first = new HeroRig();
        first.Hero.Agent = first.Hero.SceneObject.AddComponent<NavAgent>();
        first.Hero.Agent.Speed = 3;
        var view = new SceneObject(first.World, "View").AddComponent<View>();
        view.IsWin = true;

        view.UpdateView();
        Assert.Equal(0, first.Hero.Agent.Speed);

        // The next battle places its hero while the last battle's view still draws its end for a few frames.
        var next = new HeroRig();
        next.Hero.Agent = next.Hero.SceneObject.AddComponent<NavAgent>();
        next.Hero.Agent.Speed = 3;
        view.UpdateView();
        Assert.Equal(3, next.Hero.Agent.Speed);
    }
}

using Corvane.Content.Heroes;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Tests.Heroes;

public class HeroHeadTests
{
    // Attackers aim at the hero's head: a bat's sonic wave flies to it. Without the node it is the world's origin.
    [Theory]
    [InlineData("Hero")]
    [InlineData(Corvane.Content.Characters.Cast.HeroFemale)]
    public void EveryHeroCarriesItsHeadForTheAttackersToAimAt(string style)
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        HeroTemplates.Register();
        var o = Assets.Load<Template>(HeroTemplates.PathOf(style))!.Instantiate(world);
        o.Transform.Position = new System.Numerics.Vector3(3, 0, -5);
        var hero = o.GetComponent<Game.Heroes.Hero>()!;

        Assert.NotNull(hero.Head);
        Assert.Equal("Head", hero.Head!.SceneObject.Name);
        var head = hero.GetHeadPosition() - o.Transform.Position;
        Assert.InRange(head.Y, 1.3f, 1.9f);
        world.DestroyImmediate(o);
    }
}

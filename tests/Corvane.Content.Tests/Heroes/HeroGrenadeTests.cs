using Corvane.Content.Heroes;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Game.Weapons;

namespace Corvane.Content.Tests.Heroes;

public class HeroGrenadeTests
{
    // A flying grenade passes through the hero's own body: every collider it is told to ignore is alive, and each is
    // one of the body's hit shapes (the grenades in the hand lose theirs when the flying copies are made).
    [Fact]
    public void TheGrenadesIgnoreTheHerosOwnBodyAndNothingTakenAway()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        HeroTemplates.Register();
        var o = Assets.Load<Template>(HeroTemplates.PathOf("Hero"))!.Instantiate(world);
        var grenade = o.GetComponent<GrenadeItemController>()!;
        var body = o.GetComponentInChildren<Game.Zombies.CharacterColliderType>(true)!.SceneObject;

        Assert.NotEmpty(grenade.IgnoreCollderArr);
        Assert.All(
            grenade.IgnoreCollderArr,
            c =>
            {
                Assert.True(c is not null && c, "a destroyed collider");
                Assert.True(c!.Transform.IsChildOf(body.Transform), c.SceneObject.Name);
            }
        );
        world.DestroyImmediate(o);
    }
}

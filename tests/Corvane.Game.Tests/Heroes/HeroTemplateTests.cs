using Corvane.Content.Characters;
using Corvane.Content.Heroes;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;

namespace Corvane.Game.Tests.Heroes;

public class HeroTemplateTests
{
    /// <summary>What the hero needs, each set safe to register again.</summary>
    static void Register()
    {
        Content.Kit.Shared.GameLayers.Register();
        Cast.Register();
        Content.Guns.GunAssets.Register();
        HeroTemplates.Register();
    }

    [Fact]
    public void TheHeroTemplateJoinsEveryComponentItsHubNamesThatTheBattleHas()
    {
        var world = EngineSetup.CreateWorld(
            new HostContext
            {
                Clock = new Hub.TestClock(),
                DataFolder = Path.Combine(Path.GetTempPath(), "corvane-hero-" + Guid.NewGuid().ToString("N")),
                IsHeadless = true,
                Seed = 7,
            }
        );
        world.MakeCurrent();
        Register();
        var root = Assets.Load<Template>(HeroTemplates.PathOf(Cast.HeroMale))!.Instantiate(world);
        var hub = root.GetComponent<HeroInGameInputRef>()!;
        Assert.NotNull(hub.Hero);
        Assert.NotNull(hub.HeroInBattleViewController);
        Assert.NotNull(hub.HeroAnimController!.AnimHeroController);
        Assert.NotNull(hub.GunFireController);
        Assert.NotNull(hub.RangedWeaponController);
        Assert.NotNull(hub.HeroCamFOVHolding);
        // The HUD's controller and the cover input live on the battle HUD, not on the hero.
        Assert.Null(hub.HeroInGameInput);
        Assert.NotNull(hub.Hero!.GoStartStt);
        Assert.NotNull(HeroCamFOVHolding.HeroCam);
        world.Destroy(root);
    }

    [Fact]
    public void EveryActionStateOfTheHeroAnimatorLeavesSoItsEndMessageComes()
    {
        Register();
        var clips = Assets.Load<Content.Kit.Characters.CharacterKind>(Cast.HeroMale)!.Clips;
        var graph = HeroAnimatorGraph.Build(clips);
        var layer = graph.Layers[0];
        foreach (var state in layer.StateMachine.States)
        {
            Assert.True(state.BehaviourCount >= 3, $"{state.Name} reports itself"); // its stem, the crosshair, the camera
            if (state.Name is "Win" or "Die" or "Moving")
                continue;
            Assert.Contains(state.Transitions, t => t.HasExitTime || t.Conditions.Count > 0);
            if (state.Name != "HoldGrenade")
                Assert.Contains(state.Transitions, t => t.HasExitTime);
        }
    }
}

using Corvane.Content.Battle;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Tables.Missions;

namespace Corvane.Content.Tests.Battle;

public class ScenePropAssetsTests
{
    [Fact]
    public void EveryPropARowStandsIsATemplateOfAReactingObjectThatShotsAndZombiesCanReach()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        Corvane.Content.Effects.EffectAssets.Register();
        ScenePropAssets.Register();
        string text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Data/Tables/ConfigMissionPosInMap.csv"));
        var errors = new List<Corvane.Framework.Tables.ConfigCellError>();
        var rows = ConfigMissionPosInMap.FromCsv(text, "pos", errors).dataArray;
        Assert.Empty(errors);
        var paths = rows.Where(r => r.PosType == PosInMapType.DynamicObjectPos).Select(r => r.ExtentData).Distinct();
        Assert.NotEmpty(paths);
        foreach (var path in paths)
        {
            var template = Assets.Load<Template>(path);
            Assert.True(template is not null, $"no prop template at {path}");
            var root = template!.Instantiate(world);
            if (root.GetComponentInChildren<SceneEnvironmentObject>(true) is { } breakable)
            {
                // A breakable prop is found by shots through a collider of its own.
                Assert.True(breakable.AnimationRef is not null, $"{path} has no model to hide");
                Assert.NotNull(breakable.GetComponent<Collider>());
                continue;
            }
            var prop = root.GetComponentInChildren<DynamicObject>(true);
            Assert.True(prop is not null, $"{path} holds no reacting object");
            Assert.True(prop!.AnimationRef is not null, $"{path} has no clips");
            // A fence feels zombies through its own collider; the others look in their box.
            if (prop is ObjectInteraction)
                Assert.NotNull(prop.GetComponent<Collider>());
            else
                Assert.NotNull(prop.box);
        }
    }

    [Fact]
    public void TheFungusShotDownPlaysItsDeathClipAndItsClipBurstsIt()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        Corvane.Content.Effects.EffectAssets.Register();
        ScenePropAssets.Register();
        var fungus = Assets
            .Load<Template>(ScenePropAssets.FungusPath)!
            .Instantiate(world)
            .GetComponent<SceneEnvironmentMUSHROOMObject>()!;
        for (int i = 0; i < 10; i++)
            world.Tick(1 / 60.0);

        fungus.Behit(150, 0, 1, Corvane.Game.Weapons.GUN_TYPE.ASSAULT_RIFLE);
        Assert.True(fungus.isDying);
        Assert.True(fungus.AnimationRef!.ActiveSelf);
        for (int i = 0; i < 90 && fungus.AnimationRef.ActiveSelf; i++)
            world.Tick(1 / 60.0);
        Assert.False(fungus.AnimationRef.ActiveSelf);
        Assert.False(fungus.isDying);
        Assert.True(fungus.Effect!.ActiveSelf || fungus.EffectGreen!.ActiveSelf);
    }
}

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
            var prop = template!.Instantiate(world).GetComponentInChildren<DynamicObject>(true);
            Assert.True(prop is not null, $"{path} holds no reacting object");
            Assert.True(prop!.AnimationRef is not null, $"{path} has no clips");
            // A fence feels zombies through its own collider; the others look in their box.
            if (prop is ObjectInteraction)
                Assert.NotNull(prop.GetComponent<Collider>());
            else
                Assert.NotNull(prop.box);
        }
    }
}

/*
 * Checks that the props placed by the mission table exist and react, then plays through a door, a
 * fungus and a cocoon. Each test registers the effects and the props it needs in a fresh headless
 * world before it loads a template. The table test only inspects the components of each instance;
 * the others advance the world frame by frame and watch which child objects are active.
 */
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
        // The table is read from the test's output folder, so the data files have to be copied
        // there by the build.
        string text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Data/Tables/ConfigMissionPosInMap.csv"));
        var errors = new List<Corvane.Framework.Tables.ConfigCellError>();
        var rows = ConfigMissionPosInMap.FromCsv(text, "pos", errors).dataArray;
        Assert.Empty(errors);
        // Only rows of this type are taken to hold a template path in their extra data; many rows
        // may name the same prop, and each path is checked once.
        var paths = rows.Where(r => r.PosType == PosInMapType.DynamicObjectPos).Select(r => r.ExtentData).Distinct();
        // Without this, a table with no such rows would pass, as the loop would have nothing to
        // check.
        Assert.NotEmpty(paths);
        foreach (var path in paths)
        {
            var template = Assets.Load<Template>(path);
            Assert.True(template is not null, $"no prop template at {path}");
            var root = template!.Instantiate(world);
            // The component found decides which rules apply. A breakable prop is checked here and
            // leaves the loop; whatever else a row places must hold a DynamicObject.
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

    // Each door shows one of its looks, its leaf and what hangs on the leaf of one style; seeds differ in the look.
    [Fact]
    public void ADoorShowsOneLookWholeAndTheSeedChoosesWhich()
    {
        var looks = new HashSet<string>();
        // Each seed gets a host of its own, so the door's choice depends on that seed alone. Two
        // different leaf names among the twelve are enough to pass.
        for (ulong seed = 1; seed <= 12; seed++)
        {
            using var host = new HeadlessHost(seed);
            var world = host.Start();
            Corvane.Content.Effects.EffectAssets.Register();
            ScenePropAssets.Register();
            var door = Assets.Load<Template>(ScenePropAssets.DoorPath)!.Instantiate(world);
            door.SetActive(true);
            host.Step();
            var prop = door.GetComponent<ObjectPlayAnimOnce>()!;
            Assert.Equal(3, prop.Arr1stStyleRandom.Length);
            Assert.Equal(prop.Arr1stStyleRandom.Length, prop.Arr2ndStyleRandom.Length);
            // FindIndex gives -1 when no leaf is active, but the Single check on the next line
            // fails before that index is used.
            int leaf = Array.FindIndex(prop.Arr1stStyleRandom, static o => o.ActiveSelf);
            Assert.Single(prop.Arr1stStyleRandom, static o => o.ActiveSelf);
            Assert.Single(prop.Arr2ndStyleRandom, static o => o.ActiveSelf);
            // The two arrays run in parallel: if leaf 2 is showing, entry 2 of the second array
            // must be the active one, or the door would mix two styles.
            Assert.True(prop.Arr2ndStyleRandom[leaf].ActiveSelf);
            looks.Add(prop.Arr1stStyleRandom[leaf].Name);
        }
        Assert.True(looks.Count > 1, "every seed gave the same door");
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
        // The hit does not remove the fungus at once. It is marked as dying and its model stays
        // visible, since the death clip still has to play on it.
        Assert.True(fungus.isDying);
        Assert.True(fungus.AnimationRef!.ActiveSelf);
        // Waits for the model to be hidden, for at most 90 frames or 1.5 s.
        for (int i = 0; i < 90 && fungus.AnimationRef.ActiveSelf; i++)
            world.Tick(1 / 60.0);
        Assert.False(fungus.AnimationRef.ActiveSelf);
        Assert.False(fungus.isDying);
        // Either burst will do, as the test does not fix which of the two is shown.
        Assert.True(fungus.Effect!.ActiveSelf || fungus.EffectGreen!.ActiveSelf);
    }

    [Fact]
    public void ACocoonBreathesAndWhenItGoesOffSinksAwayUnderItsBurstAndBreathesAgainWhenReused()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        Corvane.Content.Effects.EffectAssets.Register();
        PropAssets.Register();
        var data = Assets.Load<InteractiveObjectData>(PropAssets.InteractiveObjectsPath)!;
        var template = data.GetInteractiveObjectDataStructByType(InteractiveObjectType.Cocoon).Template!;
        var cocoon = template.Instantiate(world).GetComponent<InteractiveObject>()!;
        var row = new ConfigInteractiveObjectData
        {
            ID = 2001,
            Type = InteractiveObjectType.Cocoon,
            Radius = 5,
            DamageExplore = 400,
            TimeLiveExplore = 1,
            TimeLive = 3,
        };
        cocoon.Init(row, 60, "");
        var pod = cocoon.GoModel!.Transform.Find("Pod")!;
        // Taken straight after Init and before any tick, so that the movement of the breathing can
        // be measured against it.
        var rest = pod.LocalPosition;
        for (int i = 0; i < 30; i++)
            world.Tick(1 / 60.0);
        Assert.NotEqual(rest, pod.LocalPosition); // it breathes

        // The hit of 100 is larger than the 60 passed to Init, so a single one sets the cocoon
        // off.
        cocoon.Behit(100);
        for (int i = 0; i < 10; i++)
            world.Tick(1 / 60.0);
        Assert.True(cocoon.IsActive);
        Assert.True(cocoon.GoParticle!.ActiveSelf);
        // The burst is already showing while the model is still sinking, so the model gets up to
        // 60 more frames to disappear, about 1.2 s after the hit.
        for (int i = 0; i < 60 && cocoon.GoModel.ActiveSelf; i++)
            world.Tick(1 / 60.0);
        Assert.False(cocoon.GoModel.ActiveSelf); // sunk away, then gone

        // The same instance is initialised again, the way a reused object would be. The pod was
        // sunk by the burst, and a position left over from that would fail the height check below,
        // which is loose enough to allow for breathing.
        cocoon.Init(row, 60, "");
        for (int i = 0; i < 30; i++)
            world.Tick(1 / 60.0);
        Assert.True(cocoon.GoModel.ActiveSelf);
        Assert.True(pod.LocalPosition.Y > -0.5f, "a reused cocoon stands up again");
    }
}

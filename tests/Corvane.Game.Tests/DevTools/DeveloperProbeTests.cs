/*
 * Checks developer probes and previews: the quick-start scene, the probe that hides objects one
 * after another, the zombie census, clip cross-fades, the orbit camera's pitch and the zombie
 * animation preview. The helpers build small worlds, waves and mixers, and the tests then move
 * them on by ticking the world or by calling Step directly. The hiding probe keeps static state,
 * an instance and a priority list, so its tests must begin with an empty list and give up the
 * instance at the end.
 */
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.DevTools.Previews;
using Corvane.Game.DevTools.Probes;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tests.DevTools;

public sealed class DeveloperProbeTests
{
    /// <summary>
    /// Builds a probe with the given number of children and ticks once. The children are attached
    /// before that tick because it is then that the probe gathers them.
    /// </summary>
    static (World, HelpingDetectPerformance, SceneObject[]) Probe(int leaves)
    {
        var world = new World();
        world.MakeCurrent();
        // The list is static and outlives the world, so entries of an earlier test would otherwise
        // be carried into this one.
        HelpingDetectPerformance.listPriority.Clear();
        var root = new SceneObject(world, "Probe");
        var probe = root.AddComponent<HelpingDetectPerformance>();
        var objects = new SceneObject[leaves];
        for (int i = 0; i < leaves; i++)
        {
            objects[i] = new SceneObject(world, "Leaf" + i);
            objects[i].Transform.SetParent(root.Transform, false);
        }
        world.Tick(1 / 60.0);
        return (world, probe, objects);
    }

    [Fact]
    public void The_quick_start_switches_its_frame_rate_panel_to_its_setting()
    {
        var world = new World();
        world.MakeCurrent();
        var quick = Game.DevTools.QuickStartScene.Create(world, 1001001);
        world.Tick(1 / 60.0);
        Assert.False(quick.mmInfoPanel!.Enabled);
        // The setting takes effect on a tick: the panel changes after the next one, not on the
        // assignment.
        quick.IsShowPanelFPS = true;
        world.Tick(1 / 60.0);
        Assert.True(quick.mmInfoPanel.Enabled);
    }

    [Theory]
    [InlineData("Yard", 0)]
    [InlineData("Map1", 0)] // a text search: the first entry's OldMap1 ends in it
    [InlineData("Map10", 1)]
    [InlineData("Alley", 2)]
    [InlineData("Harbour", null)]
    public void The_quick_start_finds_the_region_of_a_scene_by_its_whole_name(string scene, int? region)
    {
        var world = new World();
        world.MakeCurrent();
        var quick = Game.DevTools.QuickStartScene.Create(world, 1001001);
        // The position of an entry is the region number, and an entry can name several scenes
        // separated by semicolons. Alley, second in the last entry, gives 2; a scene found in none
        // gives null.
        quick.ListSceneToRegion = ["Yard;OldMap1", "Map10", "Map1;Alley"];
        Assert.Equal(region, quick.RegionOfScene(scene));
    }

    [Fact]
    public void Showing_back_shows_the_object_hidden_last()
    {
        var (world, probe, leaves) = Probe(3);
        Assert.Equal(3, probe.listAllTFChild.Count);
        // The current index points at the object hidden last and is -1 when none is hidden. Two
        // calls take it to 1, and ShowBack shows that object before stepping the index down.
        probe.HideNext();
        probe.HideNext();
        Assert.False(leaves[1].ActiveSelf);
        probe.ShowBack();
        Assert.True(leaves[1].ActiveSelf); // the last hidden object comes back first
        Assert.False(leaves[0].ActiveSelf);
        probe.ShowBack();
        Assert.All(leaves, l => Assert.True(l.ActiveSelf));
        probe.ShowBack(); // nothing left hidden: stays at "all shown"
        Assert.Equal(-1, probe.curIndex);

        // Past the end and back: the last object first.
        for (int i = 0; i < 5; i++)
            probe.HideNext();
        // Five calls on three objects stop the index at 3, one past the last. ShowBack then steps
        // to 2 first, so no call is wasted on an object that does not exist.
        Assert.Equal(3, probe.curIndex);
        probe.ShowBack();
        Assert.True(leaves[2].ActiveSelf);
        Assert.False(leaves[1].ActiveSelf);
        // Destroying the probe releases the static instance, which would otherwise keep a later
        // test's probe from taking charge.
        world.Destroy(probe.SceneObject);
    }

    [Fact]
    public void A_second_probe_leaves_the_first_in_charge()
    {
        var (world, first, _) = Probe(1);
        var second = new SceneObject(world, "Second").AddComponent<HelpingDetectPerformance>();
        new SceneObject(world, "Leaf").Transform.SetParent(second.Transform, false);
        world.Tick(1 / 60.0);
        Assert.Same(first, HelpingDetectPerformance.Instance);
        // Immediate destruction frees the instance within the call. The second probe is still
        // there but does not take over, so the instance is null.
        world.DestroyImmediate(first.SceneObject);
        Assert.Null(HelpingDetectPerformance.Instance);
    }

    /// <summary>
    /// The wave is a set of parallel lists in which one index describes one kind of zombie, so
    /// every list must get an entry per key. The integer key is level x 1000 + kind: level 2 with
    /// kind 7 gives 2007.
    /// </summary>
    static CountPooledController.CountZombieInWave Wave(params (int level, ZombieType kind, int count)[] keys)
    {
        var wave = new CountPooledController.CountZombieInWave();
        foreach (var (level, kind, count) in keys)
        {
            wave.ListZombieLevel.Add(level);
            wave.ListZombieKeyInt.Add(level * 1000 + (int)kind);
            wave.ListZombieKeyString.Add("zombie_" + kind);
            wave.ListZombieType.Add(kind);
            wave.ListZombieVal.Add(count);
        }
        return wave;
    }

    [Theory]
    [InlineData(CountPooledController.WriteFileType.CountZombieInWave, 3)]
    [InlineData(CountPooledController.WriteFileType.CountTotalZombieInWave, 1)]
    public void The_census_writes_a_line_per_key_or_per_wave(CountPooledController.WriteFileType form, int lines)
    {
        var world = new World();
        world.MakeCurrent();
        var census = new SceneObject(world, "Census").AddComponent<CountPooledController>();
        census.WriteFileTypeRef = form;
        census.WriteFile(
            2,
            "M1_FARM",
            [1],
            [Wave((2, ZombieType.Spitter, 4), (1, ZombieType.WalkerMale, 6), (1, ZombieType.RunnerMale, 2))]
        );
        // Empty entries are dropped so that a line break at the end does not count as a row.
        var rows = census.input.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(lines, rows.Length);
        // The detailed form keeps the order in which the keys were added, so the level 2 entry
        // comes first. The total form adds 4 + 6 + 2 into one line of 12.
        if (form == CountPooledController.WriteFileType.CountZombieInWave)
            Assert.Equal("2\tM1_FARM\t1\t2\t2007\tzombie_Spitter\tSpitter\t4", rows[0]); // level 2, kind 7
        else
            Assert.Equal("2\tM1_FARM\t1\t12", rows[0]); // the sum of the wave
    }

    /// <summary>
    /// Makes a mixer whose clips have lengths of 1, 2, 3 and so on seconds, so that inputs can be
    /// told apart by length.
    /// </summary>
    static ClipMixer Mixer(World world, int clips, bool loop = false)
    {
        var root = new SceneObject(world, "Model");
        var mixer = new ClipMixer(root.Transform);
        for (int i = 0; i < clips; i++)
        {
            var clip = new AnimationClip("clip" + i) { Loop = loop };
            clip.SetLength(1 + i);
            mixer.Add(clip);
        }
        return mixer;
    }

    [Fact]
    public void A_cross_fade_ends_with_the_next_input_at_full_weight_and_goes_a_frame_later()
    {
        var world = new World();
        world.MakeCurrent();
        var driver = new SceneObject(world, "Driver").AddComponent<MyPlayableBlendAnimation>();
        var mixer = Mixer(world, 2);
        mixer.SetWeight(0, 1);
        // A fade from input 0 to input 1 over 0.2 s: a step of 0.1 s is half way, hence the weight
        // of 0.5.
        driver.PlayableBlendDatas.Add(new MyPlayableBlendAnimation.PlayableBlendData(mixer, 0, 1, 0.2f));
        driver.Step(0.1f);
        Assert.Equal(0.5f, mixer.GetWeight(1), 3);
        driver.Step(0.1f);
        Assert.Equal((0f, 1f), (mixer.GetWeight(0), mixer.GetWeight(1)));
        // The finished fade stays in the list for the step that sets the final weights and is
        // removed on the next one. Code that looks at the list still finds it at full weight.
        Assert.Single(driver.PlayableBlendDatas);
        driver.Step(0.1f);
        Assert.Empty(driver.PlayableBlendDatas);

        // Source and target are one input here, so fading it out and in would work on the same
        // weight. It must be at full weight after the first short step.
        driver.PlayableBlendDatas.Add(new MyPlayableBlendAnimation.PlayableBlendData(mixer, 1, 1, 0.3f)); // the same input
        driver.Step(0.01f);
        Assert.Equal(1f, mixer.GetWeight(1));
    }

    /// <summary>
    /// Whole turns are taken off before the limits apply: 400 becomes 40 and is within range, while
    /// -30 and 95 are merely cut to -20 and 80.
    /// </summary>
    [Theory]
    [InlineData(-30f, -20f)]
    [InlineData(95f, 80f)]
    [InlineData(400f, 40f)]
    public void Orbit_pitch_wraps_then_clamps(float angle, float expected) =>
        Assert.Equal(expected, CameraOrbit.ClampAngle(angle, -20, 80));

    [Fact]
    public void The_zombie_preview_names_the_clip_that_fades_out_and_plays_its_sequence_in_order()
    {
        var world = new World();
        world.MakeCurrent();
        var configs = new ZombieConfigs();
        // An entry without clips comes first; it adds nothing to the animation count, which stays
        // at the three clips of the second entry.
        configs.ZombieAnimation.Add(new ZombieAnimationData());
        var entry = new ZombieAnimationData { ZombieActionType = 1 };
        for (int i = 0; i < 3; i++)
        {
            var clip = new AnimationClip("clip" + i);
            clip.SetLength(1);
            entry.AnimationClips.Add(clip);
        }
        configs.ZombieAnimation.Add(entry);
        var root = new SceneObject(world, "ZombiePreview");
        var control = root.AddComponent<ZombiePreviewControl>();
        control.ZombieConfigs = configs;
        control.Zombie = new SceneObject(world, "Zombie");
        control.InitSequenceData(configs);
        world.Tick(1 / 60.0);
        Assert.Equal(3, control.animationCount);
        // The first two arguments are the clip to leave and the clip to go to. The name returned
        // is that of the first, while the last index moves to the second.
        Assert.Equal("clip0", control.PlayAnimation(0, 1, false, 0.2f)); // the one fading out
        Assert.Equal(1, control.lastAnimationIndex);

        control.PlaySequences();
        Assert.True(control.AnimationSequenceDatas[0].playing);
        // Seventy ticks are about 1.17 s, enough to pass the end of the first one-second clip but
        // not of the second.
        for (int i = 0; i < 70; i++)
            world.Tick(1 / 60.0);
        Assert.True(control.AnimationSequenceDatas[1].playing);
        Assert.Equal(2, control.lastAnimationIndex);
        // Stopping returns to the first clip at full weight and clears the running duration, so a
        // later sequence starts counting from zero.
        control.StopSequences();
        Assert.Equal(1f, control.Mixer!.GetWeight(0));
        Assert.Equal(0f, control.countAnimSequenceDuration);
    }
}

/*
 * Checks the timed statuses (frost, pollen, taser) that AffectBuffController puts on the hero.
 * Each test builds a Rig, which registers a small status table, a hero that only records the
 * damage it is dealt, the controller and an optional row of icons. The test then adds or mutes
 * statuses, steps frames of 0.1 s with Run, and compares the recorded hits and the live counters.
 * The status table and the hero hub are static, so a new Rig takes them over from the one before.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Affects;
using Corvane.Game.Heroes;
using Corvane.Game.Tables.Common;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tests.Battle;

public class AffectBuffTests
{
    /// <summary>
    /// Behit only records the damage and does not call the base, so these hits take no HP and the
    /// hero lives through any number of them.
    /// </summary>
    sealed class StruckHero : Hero
    {
        public readonly List<double> Hits = [];

        public override void Behit(Zombie? zombie, double damage) => Hits.Add(damage);
    }

    sealed class Rig
    {
        public readonly World World = new();
        public readonly AffectBuffController Statuses;
        public readonly StruckHero Hero;
        public readonly AffectTimeUIController? Icons;

        public Rig(float freezeInterval = 0.5f, int icons = 1)
        {
            World.MakeCurrent();
            // The two Freeze rows are the two levels of one status. Their second value scales the
            // damage: a hit of 100 lands as 0.5 x 100 = 50 at row 101 and as 1 x 100 = 100 at row
            // 102.
            ConfigAffectTime
                .FromRows([
                    Row(101, AffectTimeGroup.Freeze, [1, 0.5f, 200], 2, freezeInterval),
                    Row(102, AffectTimeGroup.Freeze, [2, 1, 200], 2, freezeInterval),
                    Row(201, AffectTimeGroup.PollenPoison, [0, 2], 2, 0.5f),
                    Row(301, AffectTimeGroup.TaserElectric, [5], 1, 0.5f),
                ])
                .Singleton();
            var hub = new SceneObject(World, "Hero").AddComponent<HeroInGameInputRef>();
            Hero = hub.SceneObject.AddComponent<StruckHero>();
            Hero.MaxHP = Hero.CurHP = 1000;
            hub.Hero = Hero;
            // The controller is never handed a hero. This static hub is the only link the rig
            // makes between the two, so it has to point at this rig's hero.
            HeroInGameInputRef.Instance = hub;
            Statuses = new SceneObject(World, "Statuses").AddComponent<AffectBuffController>();
            if (icons == 0)
                return;
            var hud = new SceneObject(World, "Hud");
            Icons = hud.AddComponent<AffectTimeUIController>();
            // Icons start inactive, which marks them as free to show; the tests expect an icon to
            // be active while a status holds it and inactive again afterwards.
            for (int i = 0; i < icons; i++)
            {
                var icon = new SceneObject(World, "Icon");
                icon.Transform.SetParent(hud.Transform, false);
                var ui = icon.AddComponent<AffectTimeUI>();
                ui.Time = icon.AddComponent<Image>();
                icon.SetActive(false);
                Icons.AffectTimeUIs.Add(ui);
            }
        }

        static ConfigAffectTimeData Row(int id, AffectTimeGroup group, float[] values, float total, float interval) =>
            new()
            {
                Id = id,
                AffectTimeGroup = group,
                EffectValues = [.. values],
                TotalTime = total,
                Interval = interval,
                Icon = "affect",
            };

        /// <summary>Frames of 0.1 s, the drivers first as the engine would tick them.</summary>
        public void Run(float seconds)
        {
            // The small margin absorbs the rounding of repeated float additions, which could
            // otherwise add a frame. A length that is not a multiple of 0.1 is rounded up: 2.05 s
            // takes 21 frames, 2.1 s in all.
            for (float t = 0; t < seconds - 1e-4f; t += 0.1f)
                World.Tick(0.1);
        }
    }

    [Fact]
    public void A_frost_hit_rises_a_level_with_two_hits_and_restarts_at_the_top_with_one()
    {
        var rig = new Rig();
        rig.Statuses.AddAffectTime(AffectTimeGroup.Freeze, 100);
        Assert.Equal([50.0, 50.0], rig.Hero.Hits);
        rig.Hero.Hits.Clear();
        rig.Statuses.AddAffectTime(AffectTimeGroup.Freeze, 100);
        // The second frost hit moves the status on to row 102 in the same slot instead of adding a
        // second counter beside it.
        Assert.Equal(102, rig.Statuses.AffectTimeCounters[0].ConfigAffectTimeData.Id);
        Assert.Equal([100.0, 100.0], rig.Hero.Hits);
        rig.Hero.Hits.Clear();
        rig.Statuses.AddAffectTime(AffectTimeGroup.Freeze, 100);
        // Already at the top level, the third hit lands once instead of twice, still at 1 x 100.
        Assert.Equal([100.0], rig.Hero.Hits);
        Assert.Single(rig.Statuses.AffectTimeCounters);
    }

    [Fact]
    public void A_frost_hits_each_interval_and_leaves_a_quarter_second_after_its_time()
    {
        var rig = new Rig();
        rig.Statuses.AddAffectTime(AffectTimeGroup.Freeze, 100);
        rig.Hero.Hits.Clear();
        // This runs 21 frames, so the clock stands at 2.1 s: past the last hit at 2.0 s but short
        // of the 2.25 s at which the status leaves.
        rig.Run(2.05f);
        Assert.Equal(4, rig.Hero.Hits.Count); // at 0.5, 1.0, 1.5 and 2.0 s
        Assert.Single(rig.Statuses.AffectTimeCounters);
        // Four more frames bring the clock to 2.5 s, past 2.25 s.
        rig.Run(0.4f);
        Assert.Empty(rig.Statuses.AffectTimeCounters);

        // The new rig registers its own table with an interval of 0, which must mean no repeated
        // hits rather than one on every frame.
        var still = new Rig(freezeInterval: 0);
        still.Statuses.AddAffectTime(AffectTimeGroup.Freeze, 100);
        still.Run(3);
        Assert.Equal(2, still.Hero.Hits.Count); // only its start hits
    }

    [Fact]
    public void A_muted_frost_stops_without_landing_what_it_still_owed_and_ignores_new_hits()
    {
        var rig = new Rig();
        rig.Statuses.AddAffectTime(AffectTimeGroup.Freeze, 100);
        rig.Run(0.3f);
        rig.Hero.Hits.Clear();
        // The mute comes at 0.3 s, before the first interval hit at 0.5 s. The frost added while
        // muted must neither land its start hits nor renew the running status.
        rig.Statuses.AddMuteAffectTime(AffectTimeGroup.Freeze);
        rig.Statuses.AddAffectTime(AffectTimeGroup.Freeze, 100);
        // This brings the status to 0.5 s, the moment its first interval hit would have landed.
        rig.Run(0.2f);
        Assert.Empty(rig.Hero.Hits); // three intervals were still owed
        rig.Run(0.3f);
        Assert.Empty(rig.Statuses.AffectTimeCounters);
        Assert.Empty(rig.Hero.Hits);

        rig.Statuses.RemoveMuteAffectTime(AffectTimeGroup.Freeze);
        // With the mute lifted and the old counter gone, the frost starts again from the first
        // level, hence two hits.
        rig.Statuses.AddAffectTime(AffectTimeGroup.Freeze, 100);
        Assert.Equal(2, rig.Hero.Hits.Count);
    }

    [Fact]
    public void Pollen_poisons_over_its_time_and_a_cure_ends_it_at_the_next_update()
    {
        var rig = new Rig();
        rig.Statuses.AddAffectTime(AffectTimeGroup.PollenPoison, 10);
        rig.Run(3);
        // 2 x 10 over each 0.5 s interval for 2 s: 80 in all, the first tick at once.
        Assert.Equal(80, rig.Hero.Hits.Sum(), 3);
        Assert.Empty(rig.Statuses.AffectTimeCounters);

        rig.Hero.Hits.Clear();
        rig.Statuses.AddAffectTime(AffectTimeGroup.PollenPoison, 10);
        rig.Run(0.2f);
        // The icon is taken now because the counter that holds it is gone from the list by the
        // time the icon is checked.
        var icon = rig.Statuses.AffectTimeCounters[0].AffectTimeUI;
        // Muting and unmuting within one frame is the cure. The group is no longer muted when the
        // next update runs, yet the status must still end, so the end has to be set by the mute
        // call itself.
        rig.Statuses.AddMuteAffectTime(AffectTimeGroup.PollenPoison);
        rig.Statuses.RemoveMuteAffectTime(AffectTimeGroup.PollenPoison);
        // The sum is taken before the update that ends the status, so that update must not deal a
        // last portion either.
        double dealt = rig.Hero.Hits.Sum();
        rig.Run(0.1f);
        Assert.Empty(rig.Statuses.AffectTimeCounters);
        rig.Run(2);
        Assert.Equal(dealt, rig.Hero.Hits.Sum());
        Assert.False(icon!.SceneObject.ActiveSelf);
        Assert.Empty(rig.Icons!.ListIndexUsed);
    }

    [Fact]
    public void Three_statuses_take_three_icons_and_a_new_one_is_cloned_only_when_all_are_in_use()
    {
        var rig = new Rig(icons: 2);
        rig.Statuses.AddAffectTime(AffectTimeGroup.Freeze, 1);
        rig.Statuses.AddAffectTime(AffectTimeGroup.PollenPoison, 1);
        Assert.Equal(2, rig.Icons!.AffectTimeUIs.Count);
        // Both prepared icons are taken by now, so the list has to grow from 2 to 3.
        rig.Statuses.AddAffectTime(AffectTimeGroup.TaserElectric, 1);
        Assert.Equal(3, rig.Icons.AffectTimeUIs.Count);
        var shown = rig.Statuses.AffectTimeCounters.Select(c => c.AffectTimeUI).ToList();
        Assert.Equal(3, shown.Distinct().Count());
        Assert.All(shown, i => Assert.True(i!.SceneObject.ActiveSelf));
        // The indexes are sorted first because only the set in use matters, not the order in which
        // it was filled.
        Assert.Equal([0, 1, 2], rig.Icons.ListIndexUsed.Order());

        // The first HUD is destroyed so that no icon controller is left when the bare rig adds its
        // status. Without icons the status must still run and expire.
        rig.World.DestroyImmediate(rig.Icons.SceneObject);
        var bare = new Rig(icons: 0);
        bare.Statuses.AddAffectTime(AffectTimeGroup.TaserElectric, 1);
        Assert.Null(bare.Statuses.AffectTimeCounters[0].AffectTimeUI);
        bare.Run(2);
        Assert.Empty(bare.Statuses.AffectTimeCounters);
    }

    [Fact]
    public void Leaving_the_battle_stops_every_status_and_unmutes_every_group()
    {
        var rig = new Rig();
        rig.Statuses.AddMuteAffectTime(AffectTimeGroup.Freeze);
        rig.Statuses.AddAffectTime(AffectTimeGroup.PollenPoison, 10);
        rig.Statuses.OnEndBattle();
        // The list is checked with no frame in between: leaving the battle removes statuses at
        // once, while a mute or a cure lets the next updates do it.
        Assert.Empty(rig.Statuses.AffectTimeCounters);
        Assert.Empty(rig.Statuses.ListMuteAffectTimeGroup);
        double dealt = rig.Hero.Hits.Sum();
        rig.Run(3);
        Assert.Equal(dealt, rig.Hero.Hits.Sum());
    }
}

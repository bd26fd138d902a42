/*
 * Covers two helpers behind gun visuals: the assistant that queues effects and plays them at a set
 * interval, and the model component that turns a perk activation into an animator trigger. The
 * first is driven by ticking a world by known times and watching the queue shrink. The second gets
 * its current state from a state behaviour, or directly from the test, and is then activated
 * through a static call by weapon name.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.Weapons;

public class GunVisualsTests
{
    [Fact]
    public void Paced_effects_keep_their_limit_and_play_one_per_interval()
    {
        var world = new World();
        world.MakeCurrent();
        var assistant = new SceneObject(world, "Pacer").AddComponent<GunEffectPlayOnceAssistant>();
        new SceneObject(world, "Effects").AddComponent<EffectsManager>();
        // Eleven requests against a limit of 10 leave 10 queued; the surplus one is not kept.
        for (int i = 0; i < 11; i++)
            assistant.RegisterEffectDuration(1, EffectID.unknow, Vector3.Zero, Vector3.UnitZ, 0.5f, 10);
        Assert.Equal(10, assistant.Queued(1, EffectID.unknow));
        world.Tick(0.1);
        Assert.Equal(9, assistant.Queued(1, EffectID.unknow)); // the first plays at once
        // The first effect played at the first tick. Four ticks of 0.1 s make 0.4 s, short of the
        // 0.5 s interval; the 0.15 s tick below brings it to 0.55 s and releases the next.
        for (int i = 0; i < 4; i++)
            world.Tick(0.1);
        Assert.Equal(9, assistant.Queued(1, EffectID.unknow)); // 0.4 s later: not yet
        world.Tick(0.15);
        Assert.Equal(8, assistant.Queued(1, EffectID.unknow));
        assistant.CancelAllEffects(1);
        Assert.Equal(0, assistant.Queued(1, EffectID.unknow));
    }

    [Fact]
    public void A_perk_trigger_fires_only_from_the_states_its_entry_allows()
    {
        var world = new World();
        world.MakeCurrent();
        var model = new SceneObject(world, "GunModel");
        var controller = new AnimatorController("Gun").Trigger("Perk");
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", new ClipBuilder("Idle", true).Build(1));
        var idleEvent = idle.AddBehaviour<GunAnimatorPerkEvent>();
        // This is the name the behaviour reports on entry, so it has to match the FromState of the
        // perk entry below.
        idleEvent.IDString = "Idle";
        var animator = model.AddComponent<Animator>();
        animator.Controller = controller;
        var perks = model.AddComponent<GunAnimOnTemplate>();
        perks.WeaponName = "PerkTestGun";
        perks.ListAnimatorPerkActive.Add(
            new AnimatorPerkAcvtive
            {
                ForEffect = GUN_EFFECT.KILL_PIERCING,
                AnimatorAll = animator,
                Trigger = "Perk",
                FromState = "Idle",
            }
        );
        world.Tick(1 / 60.0);

        // The state behaviour reports the state it enters to the model.
        idleEvent.OnStateEnter(animator, default, 0);
        Assert.Equal("Idle", perks.CurState);
        // The call is static and finds the model by its weapon name, so the name must equal
        // WeaponName set above.
        GunAnimOnTemplate.OnPerkActive("PerkTestGun", GUN_EFFECT.KILL_PIERCING);
        Assert.True(animator.IsTriggerSet("Perk"));

        // Cleared by hand, otherwise the trigger left from the first half would hide whether the
        // second call set it.
        animator.ResetTrigger("Perk");
        // Only the reported name counts, so the animator needs no Reload state: it differs from
        // FromState, and the entry is skipped.
        perks.OnStateEnter("Reload");
        GunAnimOnTemplate.OnPerkActive("PerkTestGun", GUN_EFFECT.KILL_PIERCING);
        Assert.False(animator.IsTriggerSet("Perk"));
    }
}

using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Game.Heroes;

namespace Corvane.Content.Heroes;

/// <summary>
/// The hero's body animator. Every state reports itself under its stem (what the hero's components listen to),
/// under "Hero_01Animator" (the crosshair) and under "Hero_01Animator2" (the camera). Every action state leaves by
/// its exit time, so each state's exit message, which ends the action, always comes.
/// </summary>
public static class HeroAnimatorGraph
{
    public const string Crosshair = "Hero_01Animator";
    public const string Camera = "Hero_01Animator2";

    public static AnimatorController Build(IReadOnlyDictionary<string, AnimationClip> clips)
    {
        var graph = new AnimatorController("Hero")
            .Trigger("IsFireNow")
            .Trigger("IsReload")
            .Float("MultiSpeedReload", 1)
            .Float("AttackType")
            .Trigger("IsAttackNow")
            .Bool("IsAttacking")
            .Trigger("IsUseGrenade")
            .Trigger("IsThrowGrenade")
            .Trigger("IsHunterAttack")
            .Bool("IsPushedBack")
            .Bool("IsHunterAttackAllDead")
            .Bool("IsHunterHeld")
            .Float("SpeedLoadShotgun", 1)
            .Float("FireGunType")
            .Float("TypeReload")
            .Bool("IsShotgunLoaded")
            .Float("SpeedMelee", 1)
            .Float("HidingType")
            .Float("IdleType")
            .Float("SpeedHideEnd", 1)
            .Bool("MirrorAll")
            .Trigger("IsHideStart")
            .Trigger("IsHideEnd")
            .Trigger("IsForceEndStart")
            .Float("StandType", 1)
            .Float("JumpType")
            .Float("SpeedJumpUp", 1)
            .Trigger("JumpUp")
            .Trigger("IsWin")
            .Trigger("IsLose")
            .Float("SpeedWin", 1);
        var layer = graph.AddLayer("Base");
        layer.IKPass = true; // the support hand reaches the gun's fore-grip
        AnimationClip Clip(string name) => clips[name];

        // Standing, walking backwards or forwards, running: one blend on "StandType".
        var locomotion = new BlendTree("Locomotion", BlendTreeType.Simple1D, "StandType")
            .Add(Clip("Move"), 0, -1)
            .Add(Clip("Aim"), 1)
            .Add(Clip("Move"), 2)
            .Add(Clip("Run"), 3);

        // Behind cover the idle is the hiding pose: "IdleType" 1 stands back behind a tall cover, 2 crouches.
        var idle = new BlendTree("Idle", BlendTreeType.Simple1D, "IdleType")
            .Add(locomotion, 0)
            .Add(Clip("CoverBack"), 1)
            .Add(Clip("CoverCrouch"), 2);
        // Into and out of cover, by the hiding kind, which stays set until the stand-up has played.
        var hideStart = new BlendTree("HideStart", BlendTreeType.Simple1D, "HidingType")
            .Add(Clip("CoverStepIn"), 1)
            .Add(Clip("CoverIn"), 2);
        var hideEnd = new BlendTree("HideEnd", BlendTreeType.Simple1D, "HidingType")
            .Add(Clip("CoverStepOut"), 1)
            .Add(Clip("CoverOut"), 2);

        var start = State(layer, "StartGame", Clip("Run"), "StartGame", "StartGame");
        // The run-in is the hero's move to his position: the support hand keeps to the gun as he runs. (The idle and
        // its short steps stay clear of it, since a move also ends the gun's reload motion.)
        start.AddBehaviour(() => Reporter("Move"));
        var moving = State(layer, "Moving", idle, "MovingType", "MovingType");
        // Settled behind cover: the same idle, held by the hiding kind; it counts as walking for the aim.
        var hidingIdle = State(layer, "HidingIdle", idle, "MovingType", "HidingIdle");
        var hidingStart = State(layer, "HidingStart", hideStart, "HidingStart", "HidingStart");
        var hidingEnd = State(layer, "HidingEnd", hideEnd, "HidingEnd", "HidingEnd");
        hidingEnd.WithSpeed(1, "SpeedHideEnd");
        var fire = State(layer, "Fire", Clip("Fire"), "Fire3GunsType", "Fire");
        // A pump-action gun works its slide after each shot: the body holds its aim while the support hand runs the
        // load path, the whole cycle in the load time of the gun at its rate of fire.
        var loadShotgun = State(layer, "LoadBulletShotgun", Clip("Aim"), "Fire3GunsType", "LoadBulletShotgun");
        loadShotgun.WithSpeed(Clip("Aim").Length / LoadTime, "SpeedLoadShotgun");
        // Behind cover the reload keeps the hiding pose.
        var reloads = new BlendTree("Reloads", BlendTreeType.Simple1D, "IdleType")
            .Add(Clip("Reload"), 0)
            .Add(Clip("ReloadBack"), 1)
            .Add(Clip("ReloadDucked"), 2);
        var reload = State(layer, "Reload", reloads, "StandReload", "Reload");
        reload.WithSpeed(1, "MultiSpeedReload");
        var swings = new BlendTree("Swings", BlendTreeType.Simple1D, "AttackType");
        for (int weapon = 0; weapon < Characters.HeroClips.MeleeWeapons; weapon++)
            swings.Add(Clip(Characters.HeroClips.MeleeClip(weapon)), weapon);
        var melee = State(layer, "MeleeAttack", swings, "MeleeAttack", "MeleeAttack");
        melee.WithSpeed(1, "SpeedMelee");
        melee.AddBehaviour(() => new OnHeroAttackLeftRight());
        var hold = State(layer, "HoldGrenade", Clip("Throw"), "ThrowGrenade1", "HoldGrenade");
        hold.Speed = 0.15f; // the wind-up drawn out while the grenade is held
        var thrown = State(layer, "ThrowGrenade", Clip("Throw"), "ThrowGrenade2", "ThrowGrenade");
        // A jump along a navigation link: "JumpUp" is both the state's tag and its stem.
        var jump = State(layer, "JumpUp", Clip("Jump"), "JumpUp", "JumpUp");
        jump.WithSpeed(1, "SpeedJumpUp");
        var win = State(layer, "Win", Clip("Win"), "Win", "Win");
        win.WithSpeed(1, "SpeedWin");
        var die = State(layer, "Die", Clip("Die"), "Die", "Die");
        // The fallen body: the last pose of the fall, held.
        var diePause = State(layer, "DiePause", Clip("Die"), "Die", "DiePause");
        diePause.Speed = 0;
        var grabbed = State(layer, "HunterAttacked", Clip("Grabbed"), "HunterAttacked", "HunterAttacked");
        grabbed.AddBehaviour(() => new HunterHeroOnAttackLoop());
        layer.StateMachine.DefaultState = start;

        // The run-in: two strides of the run, or cut short by the first shot.
        start.AddTransition(moving).WithExitTime(2).Fade(0.3f);
        start.AddTransition(moving).If("IsForceEndStart").Fade(0.15f);

        foreach (var from in new[] { moving, hidingIdle, loadShotgun })
            from.AddTransition(fire).If("IsFireNow").Fade(0.05f);
        fire.AddTransition(fire).If("IsFireNow").Fade(0.03f);
        fire.AddTransition(loadShotgun).If("IsShotgunLoaded").WithExitTime(0.35f).Fade(0.08f);
        fire.AddTransition(moving).WithExitTime(1).Fade(0.1f);
        loadShotgun.AddTransition(moving).WithExitTime(1).Fade(0.1f);

        foreach (var from in new[] { moving, hidingIdle, fire, loadShotgun })
            from.AddTransition(reload).If("IsReload").Fade(0.12f);
        reload.AddTransition(moving).Greater("MultiSpeedReload", 900).Fade(0.1f);
        reload.AddTransition(moving).WithExitTime(1).Fade(0.2f);

        foreach (var from in new[] { moving, hidingIdle, fire, loadShotgun, reload })
            from.AddTransition(melee).If("IsAttackNow").Fade(0.08f);
        // The swing gives the hands back to the gun as soon as its effect window ends (the facade clears "IsAttacking"
        // then, and fire is allowed from that moment): the arms come up to the aim at once, and the crosshair with them,
        // instead of a shot leaving down the swing's follow-through.
        melee.AddTransition(moving).IfNot("IsAttacking").Fade(0.05f);
        melee.AddTransition(moving).WithExitTime(1).Fade(0.15f);

        foreach (var from in new[] { moving, hidingIdle, fire, loadShotgun, reload })
            from.AddTransition(hold).If("IsUseGrenade").Fade(0.12f);
        hold.AddTransition(thrown).If("IsThrowGrenade").Fade(0.08f).StartAt(0.3f);
        thrown.AddTransition(moving).WithExitTime(1).Fade(0.2f);

        foreach (var from in new[] { moving, hidingIdle, fire, loadShotgun, reload })
            from.AddTransition(jump).If("JumpUp").Fade(0.1f);
        jump.AddTransition(moving).WithExitTime(1).Fade(0.15f);

        // A hunter's grab holds the body braced until the last holder lets go.
        foreach (var from in new[] { moving, hidingIdle, fire, loadShotgun, reload, melee })
            from.AddTransition(grabbed).If("IsHunterAttack").Fade(0.1f);
        grabbed.AddTransition(moving).IfNot("IsHunterHeld").WithExitTime(1).Fade(0.2f);

        foreach (var from in new[] { moving, hidingIdle })
            from.AddTransition(hidingStart).If("IsHideStart").Fade(0.1f);
        // Into the stand-up without a fade: it starts from the pose the hero holds, and the state it leaves must
        // report its exit at once, since a quick stand-up is over within a frame or two.
        foreach (var from in new[] { moving, hidingIdle, fire, loadShotgun, reload, hidingStart })
            from.AddTransition(hidingEnd).If("IsHideEnd").Fade(0);
        hidingStart.AddTransition(moving).WithExitTime(1).Fade(0.1f);
        hidingEnd.AddTransition(moving).WithExitTime(1).Fade(0.05f);
        // The idle settles behind cover once the hiding kind is set, and leaves it when the hero stands clear.
        moving.AddTransition(hidingIdle).Greater("IdleType", 0.1f).Fade(0.1f);
        hidingIdle.AddTransition(moving).Less("IdleType", 0.1f).Fade(0.1f);

        // A cover on the right mirrors every animation.
        foreach (var state in layer.StateMachine.States)
            state.MirrorParameter = "MirrorAll";

        // The end of the battle takes the body from wherever it is. The victory holds to the end of the scene. The
        // fall ends when its clip does (its exit clears the battle view's pause on the lost battle) and the body then
        // lies still: the lose trigger, which the battle view sets on every frame of a lost battle, takes the body
        // into the fall from each living state, never from the fall or the fallen body.
        layer.StateMachine.AddAnyStateTransition(win).If("IsWin").NotToSelf().Fade(0.25f);
        foreach (var from in layer.StateMachine.States)
            if (from != die && from != diePause && from != win)
            {
                // First of the state's ways out, as the end of the battle comes before any action.
                from.AddTransition(die).If("IsLose").Fade(0.15f);
                from.Transitions.Insert(0, from.Transitions[^1]);
                from.Transitions.RemoveAt(from.Transitions.Count - 1);
            }
        die.AddTransition(diePause).WithExitTime(1).Fade(0).StartAt(1);
        return graph;
    }

    /// <summary>Seconds of one load (pump) cycle at speed 1; the fire controller's load time.</summary>
    const float LoadTime = 1.5f;

    static AnimatorState State(AnimatorLayer layer, string name, Motion motion, string tag, string stem)
    {
        var state = layer.AddState(name, motion).WithTag(tag);
        state.AddBehaviour(() => Reporter(stem));
        state.AddBehaviour(() => Reporter(Crosshair));
        state.AddBehaviour(() => Reporter(Camera));
        return state;
    }

    /// <summary>The animator sits on the model, below the hero's components: messages go up to them.</summary>
    static HeroAnimatorEventSimple Reporter(string stem) =>
        new(stem, isSendUpward: true) { IsSendThisSceneobject = false };
}

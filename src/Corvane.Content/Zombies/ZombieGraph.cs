using Corvane.Content.Characters;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Game.Battle;
using Corvane.Game.Zombies.States;

namespace Corvane.Content.Zombies;

/// <summary>
/// The animator graph of the normal zombies, built over one kind's clips. A zombie comes in by its door's appear
/// kind, walks (walkers wait their turn in a crowd, runners do not), winds up and strikes when in reach, flinches
/// where it was hit, crawls on when a leg is shot off, and falls.
/// </summary>
public static class ZombieGraph
{
    /// <summary>Seconds of the cross-fades between most states.</summary>
    const float Fade = 0.2f;

    /// <summary>How much faster than its sway a wanderer plays its start pose: it waits at most a quarter of it.</summary>
    const float WanderStartSpeed = 4;

    public static AnimatorController Build(
        string name,
        IReadOnlyDictionary<string, AnimationClip> clips,
        bool runner,
        ZombieLogic logic = ZombieLogic.Normal
    )
    {
        var graph = new AnimatorController(name);
        graph
            .Bool("IsCanMove", true)
            .Bool("IsCanAttack")
            .Bool("IsTargetReached")
            .Bool("IsBehit")
            .Float("BehitType")
            .Float("BehitSubType")
            .Bool("IsDead")
            .Float("DeadType")
            .Float("DeadAnim")
            .Trigger("Appear")
            .Int("AppearType")
            .Float("AppearAnim")
            .Float("IdleType")
            .Float("MoveAnim")
            .Float("MoveType")
            .Float("MoveSpeedMultiplier", 1)
            .Float("AttackType")
            .Bool("AttackObjectInteraction")
            .Bool("Fired")
            .Bool("IsInBlockStep")
            .Trigger("JumpOnOffMeshLink")
            .Trigger("HorizontalJump")
            .Trigger("CrawlOnNavMeshLink")
            .Trigger("CrawlOnWallNavMeshLink")
            .Float("AnimFallingSpeed", 1)
            .Float("AnimJumpOnOffMeshLinkSpeed", 1)
            .Trigger("CrawlLoopEnd")
            .Bool("IsImmediateStart")
            .Trigger("TriggerLoseLeg")
            .Bool("IsLosingLeg")
            .Float("LoseLegType")
            .Bool("IsPerkHitBegin")
            .Bool("IsPerkHitEnd")
            .Bool("IsPerkPreventAnim")
            .Bool("IsPerkPreventBehit")
            .Bool("IsBurning")
            .Trigger("Burn")
            .Float("BurnAnim")
            .Bool("IsExplosive")
            .Trigger("Avoid")
            .Bool("IsAvoid")
            .Float("AvoidType");

        var layer = graph.AddLayer("Base");
        AnimationClip Clip(string n) => clips[n];

        var start = layer.AddState("Start", Clip("Idle"));
        start.AddBehaviour<OnIdle>();
        layer.StateMachine.DefaultState = start;

        // Coming in: over a wall, up out of the ground, crawling out of a drain, or stumbling out of a doorway.
        var overWall = layer.AddState("AppearWall", Clip("AppearWall"));
        overWall.AddBehaviour(() => new OnAppear { timeEnableShadow = 0.65f });
        var fromGround = layer.AddState("AppearGround", Clip("AppearGround"));
        fromGround.AddBehaviour(() => new OnStandClimbUp { TimeDelay = 0.15f, NormalizedTimePlaySandDrop = 0.6f });
        fromGround.AddBehaviour(() => new OnAppear { timeEnableShadow = 0.3f });
        var crawlIn = layer.AddState("CrawlIn", Clip("Crawl"));
        crawlIn.AddBehaviour(() => new OnCrawlLoop());
        var riseFromCrawl = layer.AddState("RiseFromCrawl", Clip("AppearGround"));
        riseFromCrawl.AddBehaviour(() => new OnAppear { timeEnableShadow = 0 });
        var fromDoor = layer.AddState("AppearDoor", Clip("AppearDoor"));
        fromDoor.AddBehaviour(() => new OnAppear { timeEnableShadow = 0 });

        start.AddTransition(overWall).If("Appear").EqualTo("AppearType", (int)AppearType.Climb).Fade(0.05f);
        start.AddTransition(fromGround).If("Appear").EqualTo("AppearType", (int)AppearType.StandClimbUp).Fade(0.05f);
        start.AddTransition(crawlIn).If("Appear").EqualTo("AppearType", (int)AppearType.Crawl).Fade(0.05f);
        start.AddTransition(crawlIn).If("Appear").EqualTo("AppearType", (int)AppearType.CrawlFall).Fade(0.05f);
        // Dropping in from a ceiling or a ledge along the door's appear path; the jump reads the state's own time.
        var fall = layer.AddState("Fall", clips["Leap"]).WithSpeed(1, "AnimFallingSpeed");
        fall.AddBehaviour(() =>
            new OnFall { AnimStart = ZombieClips.LeapTakeOff, AnimEnd = ZombieClips.LeapTouchDown }
        );
        start.AddTransition(fall).If("Appear").EqualTo("AppearType", (int)AppearType.JumpFall);
        start.AddTransition(fall).If("Appear").EqualTo("AppearType", (int)AppearType.Ceiling);
        if (logic == ZombieLogic.Hazmat)
            AddScriptedLeap(layer, clips, start);
        // Drawn in by the shots: it turns on the sound with one of its reactions ("AppearAnim"), then comes on.
        var toGunfire = layer.AddState("RespondToGunfire", GunfireTree(clips));
        toGunfire.AddBehaviour<OnRespondToGunfire>();
        start.AddTransition(toGunfire).If("Appear").EqualTo("AppearType", (int)AppearType.RespondToGunfire).Fade(0.05f);
        // Wandering out of a doorway: it sways a moment in the start pose and leaves it at a random point of the
        // sway, so that a wave from one door does not come on in step.
        var wanderStart = layer.AddState("WanderStart", Clip("Idle")).WithSpeed(WanderStartSpeed);
        wanderStart.AddBehaviour<OnIdle>();
        wanderStart.AddBehaviour<OnImmediateStart>();
        start.AddTransition(wanderStart).If("Appear").EqualTo("AppearType", (int)AppearType.Wander).Fade(0.05f);
        wanderStart.AddTransition(fromDoor).If("IsImmediateStart").Fade(0.1f);
        start.AddTransition(fromDoor).If("Appear").Fade(0.05f);
        crawlIn.AddTransition(riseFromCrawl).If("CrawlLoopEnd").Fade(0.3f).StartAt(0.3f);

        // The walk, and the crowded wait of the walkers.
        var move = layer.AddState("Move", Clip("Move")).WithSpeed(1, "MoveSpeedMultiplier");
        if (runner)
            move.AddBehaviour<RunnerOnMove>();
        else
            move.AddBehaviour<OnMove>();
        var wait = layer.AddState("Wait", Clip("Idle"));
        wait.AddBehaviour<OnCantMove>();
        foreach (var appear in new[] { overWall, fromGround, riseFromCrawl, fromDoor, toGunfire })
            appear.AddTransition(move).WithExitTime(0.92f).Fade(0.25f);
        move.AddTransition(wait).IfNot("IsCanMove").Fade(0.3f);
        wait.AddTransition(move).If("IsCanMove").Fade(0.3f);

        AddLeaps(layer, clips, move, wait);
        AddClimbs(layer, clips, move, wait);
        fall.AddTransition(move).WithExitTime(0.95f).Fade(0.2f);

        // The swing: a wind-up that reads, then the blow; between swings it faces its target.
        bool spits = logic is ZombieLogic.Spitter or ZombieLogic.EliteSpitter;
        var attack = layer.AddState(
            "Attack",
            spits ? Clip("Spit")
                : logic == ZombieLogic.Police ? AttackTree(clips, clips["Taser"])
                : AttackTree(clips)
        );
        attack.AddBehaviour<OnAttack>();
        attack.AddBehaviour<OnLookAtTarget>();
        var atTarget = layer.AddState("AtTarget", Clip("Idle"));
        atTarget.AddBehaviour<OnIdle>();
        atTarget.AddBehaviour<OnLookAtTarget>();
        foreach (var from in new[] { move, wait, atTarget })
            from.AddTransition(attack).If("IsTargetReached").If("IsCanAttack").NotToSelf().Fade(Fade);
        move.AddTransition(atTarget).If("IsTargetReached").IfNot("IsCanAttack").Fade(Fade);
        // A fence or barricade in the way: the zombie stops at it and swings until it breaks.
        foreach (var from in new[] { move, atTarget })
            from.AddTransition(attack).If("AttackObjectInteraction").If("IsCanAttack").NotToSelf().Fade(Fade);
        move.AddTransition(atTarget).If("AttackObjectInteraction").IfNot("IsCanAttack").Fade(Fade);
        attack.AddTransition(atTarget).WithExitTime(0.95f).Fade(Fade);
        atTarget.AddTransition(move).IfNot("IsTargetReached").IfNot("AttackObjectInteraction").Fade(0.3f);

        // Flinching where the hit landed; a step back is the front flinch carried by its root motion.
        var hitFront = layer.AddState("HitFront", HitTree(clips));
        hitFront.AddBehaviour<OnBehit>();
        var hitBack = layer.AddState("HitBack", Clip("HitBack"));
        hitBack.AddBehaviour<OnBehit>();
        foreach (var from in new[] { move, wait, attack, atTarget })
        {
            from.AddTransition(hitBack).If("IsBehit").Greater("BehitType", 1.5f).IfNot("IsDead").Fade(0.08f);
            from.AddTransition(hitFront).If("IsBehit").Less("BehitType", 1.5f).IfNot("IsDead").Fade(0.08f);
        }
        foreach (var hit in new[] { hitFront, hitBack })
            hit.AddTransition(move).WithExitTime(0.85f).Fade(0.25f);

        // A leg shot off: down onto the hands and on towards the target, biting from the ground. A leg lost in the
        // middle of a leap or climb has no fall of its own: "LoseLegType" blends the walk into the crawl instead.
        var loseLeg = layer.AddState("LoseLeg", Clip("LoseLeg"));
        loseLeg.AddBehaviour<OnLoseLeg>();
        var crawl = layer.AddState("Crawl", Clip("Crawl"));
        crawl.AddBehaviour<RunnerOnMove>();
        var crawlBite = layer.AddState("CrawlAttack", Clip("CrawlBite"));
        crawlBite.AddBehaviour<OnAttack>();
        crawlBite.AddBehaviour(() =>
            new AnimatorEvent { eventName = "AttackDone", time = ZombieClips.CrawlBiteStrike }
        );
        foreach (var from in new[] { move, wait, attack, atTarget, hitFront, hitBack })
            from.AddTransition(loseLeg).If("TriggerLoseLeg").IfNot("IsDead").Fade(0.15f);
        loseLeg.AddTransition(crawl).WithExitTime(0.95f).Fade(0.1f);
        foreach (var from in new[] { move, wait })
            from.AddTransition(crawl).Greater("LoseLegType", 0.5f).IfNot("IsDead").Fade(0.3f);
        crawl.AddTransition(crawlBite).If("IsTargetReached").If("IsCanAttack").Fade(Fade);
        crawlBite.AddTransition(crawl).WithExitTime(1f).Fade(Fade);

        if (logic == ZombieLogic.Elite)
        {
            // The elite's dodge, to the side that "AvoidType" draws; the walk takes over again when it lands.
            var avoid = layer.AddState(
                "Avoid",
                new BlendTree("Avoid", BlendTreeType.Simple1D, "AvoidType")
                    .Add(clips["AvoidLeft"], 0)
                    .Add(clips["AvoidRight"], 1)
            );
            avoid.AddBehaviour<OnAvoid>();
            foreach (var from in new[] { move, wait, atTarget })
                from.AddTransition(avoid).If("Avoid").IfNot("IsDead").Fade(0.08f);
            avoid.AddTransition(move).WithExitTime(0.95f).Fade(0.15f);
        }

        if (logic == ZombieLogic.Hazmat)
            AddTank(layer, clips, move, wait, attack, atTarget, hitFront, hitBack);

        // Falling, when no ragdoll takes the body: the death state draws the fall ("DeadAnim") and begins the
        // death; the clip's "DeadDone" ends it.
        var dead = layer.AddState("Dead", DeathTree(clips));
        dead.AddBehaviour<OnDead>();
        var toDead = layer.StateMachine.AddAnyStateTransition(dead).If("IsDead").Fade(0.12f);
        toDead.CanTransitionToSelf = false;
        return graph;
    }

    /// <summary>
    /// The link leaps: the three-part jump over a link
    /// with an appear path (turn to face it, fly, land), and the plain leap over a link without a marker. The flight
    /// states start on the leap's first frame with no cross-fade: the jump reads the state's own time and length.
    /// </summary>
    static void AddLeaps(
        AnimatorLayer layer,
        IReadOnlyDictionary<string, AnimationClip> clips,
        AnimatorState move,
        AnimatorState wait
    )
    {
        var leap = clips["Leap"];
        var linkBegin = layer.AddState("LinkJumpBegin", clips["Idle"]).WithSpeed(3);
        linkBegin.AddBehaviour<OnJumpOnOffMeshLinkBegin>();
        var linkJump = layer.AddState("LinkJump", leap).WithSpeed(1, "AnimFallingSpeed");
        linkJump.AddBehaviour(() =>
            new OnJumpOnOffMeshLink { AnimStart = ZombieClips.LeapTakeOff, AnimEnd = ZombieClips.LeapTouchDown }
        );
        var linkEnd = layer.AddState("LinkJumpEnd", clips["Idle"]).WithSpeed(4);
        linkEnd.AddBehaviour<OnJumpOnOffMeshLinkEnd>();
        foreach (var from in new[] { move, wait })
            from.AddTransition(linkBegin).If("JumpOnOffMeshLink").IfNot("IsDead").Fade(0.15f);
        linkBegin.AddTransition(linkJump).WithExitTime(0.35f);
        linkJump.AddTransition(linkEnd).WithExitTime(0.95f).Fade(0.1f);
        linkEnd.AddTransition(move).WithExitTime(0.2f).Fade(0.2f);

        var hop = layer.AddState("HorizontalJump", leap).WithSpeed(1, "AnimFallingSpeed");
        hop.AddBehaviour(() =>
            new OnHorizontalJump { AnimStart = ZombieClips.LeapTakeOff, AnimEnd = ZombieClips.LeapTouchDown }
        );
        foreach (var from in new[] { move, wait })
            from.AddTransition(hop).If("HorizontalJump").IfNot("IsDead");
        hop.AddTransition(move).WithExitTime(0.95f).Fade(0.2f);
    }

    /// <summary>
    /// The climbs: up a link's grip point and over to its end, or along a wall from grip point to grip point and a
    /// drop to the ground on the far side. The states place the body; the clips give the effort.
    /// </summary>
    static void AddClimbs(
        AnimatorLayer layer,
        IReadOnlyDictionary<string, AnimationClip> clips,
        AnimatorState move,
        AnimatorState wait
    )
    {
        var wall = clips["AppearWall"];
        var up = layer.AddState("ClimbUp", wall).WithSpeed(1.4f);
        up.AddBehaviour(() => new OnCrawlOnNavMeshLinkJumpUp { TimeStart = 0.05f, TimeEnd = 0.5f });
        var over = layer.AddState("ClimbOver", wall).WithSpeed(1.4f);
        over.AddBehaviour(() => new OnCrawlOnNavMeshLinkMoveToEndPoint { TimeStart = 0.55f, TimeEnd = 0.9f });
        foreach (var from in new[] { move, wait })
            from.AddTransition(up).If("CrawlOnNavMeshLink").IfNot("IsDead").Fade(0.15f);
        up.AddTransition(over).WithExitTime(0.55f).Fade(0.05f).StartAt(0.55f);
        over.AddTransition(move).WithExitTime(0.95f).Fade(0.2f);

        var wallUp = layer.AddState("WallUp", wall).WithSpeed(1.4f);
        wallUp.AddBehaviour(() => new OnCrawlOnWallNavMeshLinkJumpUp { TimeStart = 0.05f, TimeEnd = 0.5f });
        var across = layer.AddState("WallCrawl", clips["Crawl"]);
        across.AddBehaviour(() => new OnCrawlOnWallNavMeshLinkMoveToNextGripPoint { TimeStart = 0, TimeEnd = 2 });
        var drop = layer.AddState("WallFall", clips["Leap"]).WithSpeed(1, "AnimFallingSpeed");
        drop.AddBehaviour(() =>
            new OnCrawlOnWallNavMeshLinkFall
            {
                TimeStart = ZombieClips.LeapTakeOff + 0.17f,
                TimeEnd = ZombieClips.LeapTouchDown,
            }
        );
        foreach (var from in new[] { move, wait })
            from.AddTransition(wallUp).If("CrawlOnWallNavMeshLink").IfNot("IsDead").Fade(0.15f);
        wallUp.AddTransition(across).WithExitTime(0.5f).Fade(0.15f);
        across.AddTransition(drop).WithExitTime(2f).Fade(0.1f).StartAt(ZombieClips.LeapTakeOff + 0.17f);
        drop.AddTransition(move).WithExitTime(0.95f).Fade(0.2f);
    }

    /// <summary>
    /// The hazmat's tank: unhurt and in reach, it doubles over clutching the tank (the read) and blows itself up;
    /// once the tank bursts it runs burning, flailing, and its swings set the target alight.
    /// </summary>
    static void AddTank(
        AnimatorLayer layer,
        IReadOnlyDictionary<string, AnimationClip> clips,
        AnimatorState move,
        AnimatorState wait,
        AnimatorState attack,
        AnimatorState atTarget,
        AnimatorState hitFront,
        AnimatorState hitBack
    )
    {
        var arming = layer.AddState("Arming", clips["Explode"]);
        var explode = layer.AddState("Explode", clips["Explode"]);
        explode.AddBehaviour<OnExplosive>();
        foreach (var from in new[] { move, wait, atTarget, attack, hitFront, hitBack })
            from.AddTransition(arming).If("IsExplosive").IfNot("IsBurning").IfNot("IsDead").Fade(0.1f);
        arming.AddTransition(explode).WithExitTime(0.95f).Fade(0.05f);

        var burning = layer.AddState("Burning", clips["BurnRun"]).WithSpeed(1, "MoveSpeedMultiplier");
        burning.AddBehaviour<OnBurn>();
        burning.AddBehaviour<RunnerOnMove>();
        foreach (var from in new[] { move, wait, atTarget, hitFront, hitBack })
            from.AddTransition(burning).If("Burn").IfNot("IsDead").Fade(0.15f);
        move.AddTransition(burning).If("IsBurning").IfNot("IsDead").Fade(0.2f);
        // It does not flinch while it burns: the burning state is entered once, and the fire stays lit.
        burning.AddTransition(attack).If("IsTargetReached").If("IsCanAttack").Fade(Fade);
    }

    /// <summary>
    /// The hazmat's scripted leap, from a door of the Jump kind: it throws itself off its height along the door's
    /// appear path and does not get up from the landing; the state after it ends its part in the battle
    /// (<see cref="Game.Zombies.ZombieHazmat.HazmatJumpDoneOnStateNormalTime"/>), so it crumples and dissolves.
    /// </summary>
    static void AddScriptedLeap(
        AnimatorLayer layer,
        IReadOnlyDictionary<string, AnimationClip> clips,
        AnimatorState start
    )
    {
        var leap = layer.AddState("HazmatLeap", clips["Leap"]).WithSpeed(1, "AnimFallingSpeed");
        leap.AddBehaviour(() =>
            new OnFall { AnimStart = ZombieClips.LeapTakeOff, AnimEnd = ZombieClips.LeapTouchDown }
        );
        start.AddTransition(leap).If("Appear").EqualTo("AppearType", (int)AppearType.Jump);
        var landed = layer.AddState("HazmatLanded", clips["Idle"]);
        landed.AddBehaviour(() =>
            new ZombieAnimatorEvent { EventName = nameof(Game.Zombies.ZombieHazmat.HazmatJumpDoneOnStateNormalTime) }
        );
        leap.AddTransition(landed).WithExitTime(ZombieClips.LeapTouchDown + 0.04f).Fade(0.05f);
    }

    /// <summary>The swings by "AttackType"; a kind with an opening move of its own plays it at 0.</summary>
    static BlendTree AttackTree(IReadOnlyDictionary<string, AnimationClip> clips, AnimationClip? opening = null) =>
        new BlendTree("Attack", BlendTreeType.Simple1D, "AttackType")
            .Add(opening ?? clips["Attack"], 0)
            .Add(clips["Bite"], 1)
            .Add(clips["Attack"], 2, mirror: true)
            .Add(clips["Bite"], 3);

    /// <summary>The flinch of each body part, by the reaction sub-type (head and chest 1, legs 2, 3, 8, 9, arms 4 to 7).</summary>
    static BlendTree HitTree(IReadOnlyDictionary<string, AnimationClip> clips) =>
        new BlendTree("Hit", BlendTreeType.Simple1D, "BehitSubType")
            .Add(clips["HitFront"], 0)
            .Add(clips["HitHead"], 1)
            .Add(clips["HitLegs"], 2)
            .Add(clips["HitLegs"], 3)
            .Add(clips["HitLeft"], 4)
            .Add(clips["HitLeft"], 5)
            .Add(clips["HitRight"], 6)
            .Add(clips["HitRight"], 7)
            .Add(clips["HitLegs"], 8)
            .Add(clips["HitLegs"], 9);

    /// <summary>The reactions to gunfire, by "AppearAnim" (1 to 7): a roar, or a lurch out, to either side.</summary>
    static BlendTree GunfireTree(IReadOnlyDictionary<string, AnimationClip> clips) =>
        new BlendTree("RespondToGunfire", BlendTreeType.Simple1D, "AppearAnim")
            .Add(clips["Roar"], 1)
            .Add(clips["AppearDoor"], 2)
            .Add(clips["Roar"], 3, mirror: true)
            .Add(clips["AppearDoor"], 4, mirror: true)
            .Add(clips["Roar"], 5)
            .Add(clips["AppearDoor"], 6)
            .Add(clips["Roar"], 7, mirror: true);

    static BlendTree DeathTree(IReadOnlyDictionary<string, AnimationClip> clips) =>
        new BlendTree("Death", BlendTreeType.Simple1D, "DeadAnim")
            .Add(clips["DeathForward"], 0)
            .Add(clips["DeathBackward"], 1);
}

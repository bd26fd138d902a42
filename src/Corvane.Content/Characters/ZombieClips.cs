using System.Numerics;
using Corvane.Content.Kit.Clips;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Skeleton;

namespace Corvane.Content.Characters;

/// <summary>
/// The zombies' clips: idle, move, three ways to appear, attacks that wind up before they land, hits that show
/// where they landed, crawling and deaths. Walkers and runners share the clip shapes and differ in gait and timing.
/// </summary>
public static class ZombieClips
{
    /// <summary>What differs between zombie kinds' clips.</summary>
    public sealed record Style(Gait Gait, Pose Upper, float Tempo, float Menace);

    public static readonly Style Walker = new(Gait.Shamble, Stances.Reaching(0.8f), 1f, 0.8f);

    public static readonly Style Runner = new(
        Gait.Lunge,
        Stances.Reaching(0.45f).With(new Pose().Turn(HumanBone.UpperChest, 8, 0, 0)),
        0.7f,
        1.2f
    );

    /// <summary>A heavy waddle, wide-legged, bent over its gut, arms hanging out to the sides.</summary>
    public static readonly Style Spitter = new(
        Gait.Shamble with
        {
            Cycle = 1.3f,
            Step = 0.5f,
            Width = 0.2f,
            Lean = 22,
            Limp = 0.15f,
            Bob = 0.05f,
        },
        new Pose()
            .Turn(HumanBone.Spine, 18, 0, 0)
            .Turn(HumanBone.Chest, 10, 0, 0)
            .Turn(HumanBone.Head, -25, 0, 0)
            .Sides(HumanBone.LeftUpperArm, new(0, 10, 55), new(0, -10, 55))
            .Both(HumanBone.LeftLowerArm, 0, 25, 0),
        1.1f,
        0.9f
    );

    /// <summary>Stiff in the suit: a short, even march with the arms held out front.</summary>
    public static readonly Style Hazmat = new(
        Gait.Walk with
        {
            Cycle = 1.1f,
            Step = 0.55f,
            Lean = 8,
            ArmSwing = 6,
            Width = 0.12f,
        },
        Stances.Reaching(0.6f),
        1f,
        1f
    );

    /// <summary>Long-limbed and coiled: a crouched, springy prowl on the balls of the feet, arms low and forward.</summary>
    public static readonly Style Jumper = new(
        Gait.Lunge with
        {
            Cycle = 0.8f,
            Step = 0.7f,
            Lean = 30,
            Sink = 0.16f,
            ArmSwing = 12,
        },
        new Pose()
            .Hips(0, -0.12f, 0)
            .Turn(HumanBone.Spine, 20, 0, 0)
            .Turn(HumanBone.Head, -30, 0, 0)
            .Both(HumanBone.LeftUpperArm, 0, 35, 35)
            .Both(HumanBone.LeftLowerArm, 0, 45, 0),
        0.8f,
        1.3f
    );

    /// <summary>Still upright in its gear: a heavy, dragging march, the arms held low.</summary>
    public static readonly Style Police = new(
        Gait.Walk with
        {
            Lean = 8,
            Limp = 0.25f,
            ArmSwing = 10,
        },
        Stances.Reaching(0.35f),
        1f,
        1f
    );

    public static IReadOnlyDictionary<string, AnimationClip> Build(Style style)
    {
        var clips = new Dictionary<string, AnimationClip>();
        void Add(AnimationClip clip) => clips[clip.Name] = clip;
        Add(Idle(style));
        Add(Locomotion.Cycle("Move", style.Gait, style.Upper));
        Add(AppearFromGround(style));
        Add(AppearOverWall(style));
        Add(AppearFromDoor(style));
        Add(Attack(style));
        Add(Bite(style));
        foreach (var (name, pose) in HitPoses())
            Add(Hit(style, name, pose));
        Add(Crawl(style));
        Add(CrawlBite(style));
        Add(LoseLeg(style));
        Add(Leap(style));
        Add(Spit(style));
        Add(BurnRun(style));
        Add(Explode(style));
        Add(Leap(style, strike: true));
        Add(Roar(style));
        Add(Dance(style));
        Add(Taser(style));
        Add(Avoid(style, "AvoidLeft", -1));
        Add(Avoid(style, "AvoidRight", 1));
        Add(DeathForward(style));
        Add(DeathBackward(style));
        return clips;
    }

    static Pose Stand(Style s, Pose upper) =>
        Locomotion.Plant(upper.With(new Pose().Hips(0, -0.04f, 0)), 0.13f, 0.05f, -0.08f);

    /// <summary>Swaying on the spot, the head lolling, weight rolling from foot to foot.</summary>
    static AnimationClip Idle(Style s)
    {
        float t = 2.6f * s.Tempo;
        var a = Stand(
            s,
            s.Upper.With(new Pose().Turn(HumanBone.Spine, 4, 4, 3).Turn(HumanBone.Head, 10, -8, 14).Hips(-0.02f, 0, 0))
        );
        var b = Stand(
            s,
            s.Upper.With(
                new Pose()
                    .Turn(HumanBone.Spine, 6, -4, -3)
                    .Turn(HumanBone.Head, 16, 10, -6)
                    .Hips(0.02f, -0.015f, 0)
                    .Turn(HumanBone.LeftUpperArm, 8, 0, 0)
            )
        );
        return new ClipSheet("Idle", loop: true).At(0, a).At(t * 0.5f, b).At(t, a).Build(t);
    }

    /// <summary>
    /// Down on one's knees over a meal, hands at the ground and the head dipping to it and coming up again: the
    /// opening's dead man, seen from afar. Standing with the arms out, he read as a figure in its bind pose.
    /// </summary>
    public static AnimationClip Feed(Style s)
    {
        float t = 1.8f * s.Tempo;
        Pose Over(float dip, float lean) =>
            Locomotion.Plant(
                new Pose()
                    .Hips(0, -0.5f, 0)
                    .Turn(HumanBone.Spine, 34 + lean, 0, -4)
                    .Turn(HumanBone.Neck, 10 + dip, 0, 0)
                    .Turn(HumanBone.Head, dip, 6, 0)
                    .Sides(HumanBone.LeftUpperArm, new(0, 45, 62), new(15, 20, 72))
                    .Both(HumanBone.LeftLowerArm, 0, 35, 0),
                0.14f,
                0.25f,
                -0.2f
            );
        var up = Over(-10, 0);
        var down = Over(22, 8);
        return new ClipSheet("Feed", loop: true)
            .At(0, up)
            .At(t * 0.35f, down, Ease.InOut)
            .At(t * 0.55f, down.With(new Pose().Turn(HumanBone.Head, -6, -8, 0)), Ease.InOut)
            .At(t, up, Ease.InOut)
            .Build(t);
    }

    /// <summary>Clawing up out of the earth: hands first, then the head, then a knee, then standing.</summary>
    static AnimationClip AppearFromGround(Style s)
    {
        var buried = new Pose()
            .Hips(0, -1.0f, 0.1f)
            .Turn(HumanBone.Spine, 30, 0, 0)
            .Turn(HumanBone.Head, -20, 0, 0)
            .Sides(HumanBone.LeftUpperArm, new(0, 30, -50), new(0, 50, -35))
            .Both(HumanBone.LeftLowerArm, 0, 30, 0);
        var clawing = new Pose()
            .Hips(0, -0.72f, 0.15f)
            .Turn(HumanBone.Spine, 40, 0, 4)
            .Turn(HumanBone.Head, -25, 10, 0)
            .Sides(HumanBone.LeftUpperArm, new(0, 70, 40), new(0, 40, 60))
            .Both(HumanBone.LeftLowerArm, 0, 50, 0)
            .Both(HumanBone.LeftUpperLeg, -60, 0, 0)
            .Both(HumanBone.LeftLowerLeg, 100, 0, 0);
        var kneel = Locomotion.Plant(
            new Pose()
                .Hips(0, -0.5f, 0)
                .Turn(HumanBone.Spine, 30, 0, -6)
                .Turn(HumanBone.Head, -10, 0, 0)
                .Sides(HumanBone.LeftUpperArm, new(0, 40, 60), new(20, 10, 75))
                .Both(HumanBone.LeftLowerArm, 0, 30, 0),
            0.14f,
            0.25f,
            -0.2f
        );
        var stand = Stand(s, s.Upper);
        return new ClipSheet("AppearGround")
            .At(0, buried)
            .At(0.7f, clawing, Ease.Out)
            .At(1.5f, kneel, Ease.InOut)
            .At(2.3f, stand, Ease.InOut)
            .Event(2.3f, ClipEvents.AppearDone)
            .Build();
    }

    /// <summary>Over a wall about 1.2 m high: hands on the top, a leg over, a drop to the near side.</summary>
    static AnimationClip AppearOverWall(Style s)
    {
        var hanging = new Pose()
            .Hips(0, 0.35f, 0)
            .Turn(HumanBone.Spine, 35, 0, 0)
            .Turn(HumanBone.Head, -20, 0, 0)
            .Both(HumanBone.LeftUpperArm, 0, 80, 20)
            .Both(HumanBone.LeftLowerArm, 0, 40, 0)
            .Both(HumanBone.LeftUpperLeg, -20, 0, 0)
            .Both(HumanBone.LeftLowerLeg, 40, 0, 0);
        var astride = new Pose()
            .Hips(0, 0.55f, 0)
            .Turn(HumanBone.Hips, 0, 0, 25)
            .Turn(HumanBone.Spine, 30, 0, -15)
            .Both(HumanBone.LeftUpperArm, 0, 60, 50)
            .Both(HumanBone.LeftLowerArm, 0, 30, 0)
            .Sides(HumanBone.LeftUpperLeg, new(-80, 0, 30), new(10, 0, -10))
            .Sides(HumanBone.LeftLowerLeg, new(60, 0, 0), new(70, 0, 0));
        var landing = Locomotion.Plant(
            new Pose()
                .Hips(0, -0.35f, 0)
                .Turn(HumanBone.Spine, 35, 0, 0)
                .Turn(HumanBone.Head, -25, 0, 0)
                .Both(HumanBone.LeftUpperArm, 0, 40, 40)
                .Both(HumanBone.LeftLowerArm, 0, 30, 0),
            0.16f,
            0.08f,
            -0.1f
        );
        return new ClipSheet("AppearWall")
            .At(0, hanging)
            .At(0.8f, astride, Ease.InOut)
            .At(1.4f, landing, Ease.In)
            .At(2.1f, Stand(s, s.Upper), Ease.InOut)
            .Root(0.8f, new Vector3(0, 0, 0.35f))
            .Root(1.4f, new Vector3(0, 0, 0.9f), ease: Ease.In)
            .Root(2.1f, new Vector3(0, 0, 1.0f))
            .Event(1.4f, ClipEvents.FootStep, 0)
            .Event(2.1f, ClipEvents.AppearDone)
            .Build();
    }

    /// <summary>Out of a doorway: a stumble through the frame, catching itself on the jamb, into the walk.</summary>
    static AnimationClip AppearFromDoor(Style s)
    {
        var lean = Stand(
            s,
            s.Upper.With(
                new Pose()
                    .Turn(HumanBone.Spine, 10, 20, 8)
                    .Turn(HumanBone.Head, 10, 30, 10)
                    .Turn(HumanBone.RightUpperArm, 0, -30, -40)
            )
        );
        var stumble = Locomotion.Sample(s.Gait, s.Upper.With(new Pose().Turn(HumanBone.Spine, 18, -6, 0)), 0.1f);
        var recover = Locomotion.Sample(s.Gait, s.Upper, 0.5f);
        float step = s.Gait.Speed;
        return new ClipSheet("AppearDoor")
            .At(0, lean)
            .At(0.5f, stumble, Ease.In)
            .At(1.1f, recover, Ease.Out)
            .Root(0.5f, new Vector3(0, 0, 0.3f * step))
            .Root(1.1f, new Vector3(0, 0, 1.0f * step + 0.3f))
            .Event(0.5f, ClipEvents.FootStep, 0)
            .Event(1.1f, ClipEvents.AppearDone)
            .Build();
    }

    /// <summary>A two-handed swipe: arms drawn back and up (the read), a lunge, the blow, and a slow recovery.</summary>
    static AnimationClip Attack(Style s)
    {
        float k = s.Tempo;
        var windUp = Stand(
            s,
            new Pose()
                .Hips(0, -0.06f, -0.05f)
                .Turn(HumanBone.Spine, -6, 20, 0)
                .Turn(HumanBone.Chest, -4, 15, 0)
                .Turn(HumanBone.Head, 10, -20, 0)
                .Sides(HumanBone.LeftUpperArm, new(0, -10, -30), new(0, 10, -40))
                .Both(HumanBone.LeftLowerArm, 0, 70, 0)
                .Both(HumanBone.LeftHand, 0, 0, -20)
        );
        var strike = Locomotion.Plant(
            new Pose()
                .Hips(0, -0.12f, 0.12f)
                .Turn(HumanBone.Spine, 22, -25, 0)
                .Turn(HumanBone.Chest, 10, -15, 0)
                .Turn(HumanBone.Head, -10, 20, 0)
                .Sides(HumanBone.LeftUpperArm, new(0, 85, 10), new(0, 70, 30))
                .Both(HumanBone.LeftLowerArm, 0, 10, 0),
            0.14f,
            0.3f,
            -0.15f
        );
        var follow = Locomotion.Plant(
            new Pose()
                .Hips(0, -0.1f, 0.1f)
                .Turn(HumanBone.Spine, 26, -30, 0)
                .Turn(HumanBone.Head, 0, 20, 0)
                .Sides(HumanBone.LeftUpperArm, new(0, 80, 50), new(10, 40, 60))
                .Both(HumanBone.LeftLowerArm, 0, 20, 0),
            0.14f,
            0.3f,
            -0.15f
        );
        return new ClipSheet("Attack")
            .At(0, Stand(s, s.Upper))
            .At(0.45f * k, windUp, Ease.Out)
            .At(0.62f * k, windUp.With(new Pose().Turn(HumanBone.Spine, -2, 4, 0)), Ease.InOut)
            .At(0.8f * k, strike, Ease.In)
            .At(0.95f * k, follow, Ease.Out)
            .At(1.6f * k, Stand(s, s.Upper), Ease.InOut)
            .Event(0.62f * k, ClipEvents.AttackCommit)
            .Event(0.8f * k, ClipEvents.AttackHit)
            .Event(0.8f * k, ClipEvents.AttackDone)
            .Event(1.6f * k, ClipEvents.Done)
            .Build();
    }

    /// <summary>Grab and bite: both hands clamp forward, the head darts in.</summary>
    static AnimationClip Bite(Style s)
    {
        float k = s.Tempo;
        var grab = Stand(
            s,
            new Pose()
                .Hips(0, -0.05f, 0.05f)
                .Turn(HumanBone.Spine, 12, 0, 0)
                .Turn(HumanBone.Head, -15, 0, 0)
                .Both(HumanBone.LeftUpperArm, -20, 75, 5)
                .Both(HumanBone.LeftLowerArm, 0, 45, 0)
                .Both(HumanBone.LeftHand, 0, 30, 0)
        );
        var bite = Locomotion.Plant(
            grab.With(
                new Pose()
                    .Hips(0, -0.04f, 0.12f)
                    .Turn(HumanBone.Spine, 14, 0, 0)
                    .Turn(HumanBone.Neck, 20, 0, 0)
                    .Turn(HumanBone.Head, 18, 0, 8)
            ),
            0.14f,
            0.25f,
            -0.12f
        );
        return new ClipSheet("Bite")
            .At(0, Stand(s, s.Upper))
            .At(0.4f * k, grab, Ease.Out)
            .At(0.7f * k, grab.With(new Pose().Turn(HumanBone.Neck, -10, 0, 0)), Ease.InOut)
            .At(0.85f * k, bite, Ease.In)
            .At(1.5f * k, Stand(s, s.Upper), Ease.InOut)
            .Event(0.7f * k, ClipEvents.AttackCommit)
            .Event(0.85f * k, ClipEvents.AttackHit)
            .Event(0.85f * k, ClipEvents.AttackDone)
            .Event(1.5f * k, ClipEvents.Done)
            .Build();
    }

    /// <summary>Where a hit landed, as the pose it knocks the body into.</summary>
    static IEnumerable<(string, Pose)> HitPoses()
    {
        yield return (
            "HitFront",
            new Pose()
                .Hips(0, -0.03f, -0.1f)
                .Turn(HumanBone.Spine, -14, 0, 0)
                .Turn(HumanBone.Chest, -10, 0, 0)
                .Turn(HumanBone.Head, -25, 0, 0)
                .Both(HumanBone.LeftUpperArm, 30, 20, 30)
                .Both(HumanBone.LeftLowerArm, 0, 30, 0)
        );
        yield return (
            "HitBack",
            new Pose()
                .Hips(0, -0.04f, 0.1f)
                .Turn(HumanBone.Spine, 20, 0, 0)
                .Turn(HumanBone.Chest, 10, 0, 0)
                .Turn(HumanBone.Head, 30, 0, 0)
                .Both(HumanBone.LeftUpperArm, -30, 10, 60)
        );
        yield return (
            "HitLeft",
            new Pose()
                .Hips(0.05f, -0.03f, 0)
                .Turn(HumanBone.Spine, 0, 20, -16)
                .Turn(HumanBone.Chest, 0, 12, -10)
                .Turn(HumanBone.Head, 0, 20, -20)
                .Sides(HumanBone.LeftUpperArm, new(0, 0, 20), new(0, 40, 70))
        );
        yield return (
            "HitRight",
            new Pose()
                .Hips(-0.05f, -0.03f, 0)
                .Turn(HumanBone.Spine, 0, -20, 16)
                .Turn(HumanBone.Chest, 0, -12, 10)
                .Turn(HumanBone.Head, 0, -20, 20)
                .Sides(HumanBone.LeftUpperArm, new(0, 40, 70), new(0, 0, 20))
        );
        yield return (
            "HitHead",
            new Pose()
                .Hips(0, -0.02f, -0.06f)
                .Turn(HumanBone.Neck, -30, 0, 10)
                .Turn(HumanBone.Head, -30, 15, 15)
                .Turn(HumanBone.Spine, -8, 0, 0)
                .Both(HumanBone.LeftUpperArm, 0, 20, 50)
        );
        yield return (
            "HitLegs",
            new Pose()
                .Hips(0, -0.18f, 0)
                .Turn(HumanBone.Spine, 25, 0, 6)
                .Turn(HumanBone.Head, -15, 0, 0)
                .Both(HumanBone.LeftUpperArm, 0, 50, 40)
        );
    }

    /// <summary>A flinch: snapped into the hit pose fast, held a beat, eased back.</summary>
    static AnimationClip Hit(Style s, string name, Pose pose)
    {
        var stand = Stand(s, s.Upper);
        var hit = Stand(s, s.Upper.With(pose));
        var settle = Stand(s, s.Upper.With(pose.Scaled(0.4f)));
        return new ClipSheet(name)
            .At(0, stand)
            .At(0.08f, hit, Ease.Out)
            .At(0.22f, hit.With(pose.Scaled(0.15f)), Ease.InOut)
            .At(0.45f, settle, Ease.InOut)
            .At(0.7f, stand, Ease.InOut)
            .Event(0.7f, ClipEvents.Done)
            .Build();
    }

    /// <summary>
    /// Down on its belly but held up on its arms, chest and head raised off the street and the face to the front,
    /// dragging itself on: one arm reaches ahead while the other pushes back under the shoulder, the torso rolling
    /// with them. <paramref name="reach"/> -1..1 swings the left arm forward against the right. Lying flat with the face
    /// to the ground it looked like the dead it walked past, and its chest lay a hand off the street.
    /// </summary>
    static Pose HeldUp(float reach) =>
        new Pose()
            .Hips(0, -0.72f, 0)
            .Turn(HumanBone.Hips, 80, 0, 3 * reach)
            .Turn(HumanBone.Spine, -32, 5 * reach, 4 * reach)
            .Turn(HumanBone.Chest, -26, 4 * reach, 0)
            .Turn(HumanBone.Neck, -18, 0, 0)
            .Turn(HumanBone.Head, -12, -8 * reach, 0)
            .Sides(
                HumanBone.LeftUpperArm,
                new(0, 92 + 12 * reach, 28 - 20 * reach),
                new(0, 92 - 12 * reach, 28 + 20 * reach)
            )
            .Sides(HumanBone.LeftLowerArm, new(0, 15 - 10 * reach, 0), new(0, 15 + 10 * reach, 0))
            .Both(HumanBone.LeftUpperLeg, -6, 0, 6)
            .Sides(HumanBone.LeftLowerLeg, new(20 + 15 * reach, 0, 0), new(20 - 15 * reach, 0, 0));

    /// <summary>Dragging itself on by the arms, held up on them (<see cref="HeldUp"/>).</summary>
    static AnimationClip Crawl(Style s)
    {
        float t = 1.6f * s.Tempo;
        return new ClipSheet("Crawl", loop: true)
            .At(0, HeldUp(1))
            .At(t * 0.25f, HeldUp(0).With(new Pose().Hips(0, 0.03f, 0)), Ease.InOut)
            .At(t * 0.5f, HeldUp(-1))
            .At(t * 0.75f, HeldUp(0).With(new Pose().Hips(0, 0.03f, 0)), Ease.InOut)
            .At(t, HeldUp(1))
            .Root(t, new Vector3(0, 0, 0.7f))
            .Event(0.1f * t, ClipEvents.FootStep, 0)
            .Event(0.6f * t, ClipEvents.FootStep, 1)
            .Build(t);
    }

    /// <summary>
    /// The normalised time of <see cref="CrawlBite"/> at which the head strikes: its state sends the bite to the relay
    /// there, so the clip carries no "AttackDone" of its own.
    /// </summary>
    public const float CrawlBiteStrike = 0.55f;

    /// <summary>
    /// The bite of one that lost a leg, from the ground: it rears up on straight arms with the head thrown back (the
    /// read), then throws itself forward, both hands clawing ahead and the head darting in at the legs, and sinks back
    /// onto its arms. Its crawl played fast, it read as a body twitching on the street.
    /// </summary>
    static AnimationClip CrawlBite(Style s)
    {
        // A runner's rears no quicker than a player reads a wind-up: at its own tempo it struck 0.39 s in.
        float k = MathF.Max(s.Tempo, 0.8f);
        var rear = HeldUp(0)
            .With(
                new Pose()
                    .Hips(0, 0.12f, -0.1f)
                    .Turn(HumanBone.Spine, -22, 0, 0)
                    .Turn(HumanBone.Chest, -18, 0, 0)
                    .Turn(HumanBone.Neck, -8, 0, 0)
                    .Turn(HumanBone.Head, -16, 0, 0)
                    .Both(HumanBone.LeftUpperArm, 0, -10, 10)
                    .Both(HumanBone.LeftLowerArm, 0, -12, 0)
            );
        var strike = HeldUp(0)
            .With(
                new Pose()
                    .Hips(0, 0.02f, 0.3f)
                    .Turn(HumanBone.Spine, 12, 0, 0)
                    .Turn(HumanBone.Chest, 8, 0, 0)
                    .Turn(HumanBone.Neck, 18, 0, 0)
                    .Turn(HumanBone.Head, 20, 0, 0)
                    .Both(HumanBone.LeftUpperArm, 0, -20, -10)
                    .Both(HumanBone.LeftLowerArm, 0, 25, 0)
            );
        return new ClipSheet("CrawlBite")
            .At(0, HeldUp(0))
            .At(0.38f * k, rear, Ease.Out)
            .At(0.45f * k, rear.With(new Pose().Turn(HumanBone.Head, -4, 0, 0)), Ease.InOut)
            .At(CrawlBiteStrike * k, strike, Ease.In)
            .At(0.68f * k, strike.With(new Pose().Hips(0, -0.02f, 0.04f)), Ease.Out)
            .At(1.0f * k, HeldUp(0), Ease.InOut)
            .Event(0.45f * k, ClipEvents.AttackCommit)
            .Event(CrawlBiteStrike * k, ClipEvents.AttackHit)
            .Event(1.0f * k, ClipEvents.Done)
            .Build();
    }

    /// <summary>
    /// A leg shot away: the body drops on that side, the arms fly out to catch it, and it lands on its belly held up
    /// on its arms in the first pose of <see cref="Crawl"/>, so the crawl picks up where the fall ends. The clip
    /// moves nothing.
    /// </summary>
    static AnimationClip LoseLeg(Style s)
    {
        var drop = new Pose()
            .Hips(0, -0.3f, 0.05f)
            .Turn(HumanBone.Hips, 18, 0, -14)
            .Turn(HumanBone.Spine, 20, 0, -10)
            .Turn(HumanBone.Head, -25, 0, 12)
            .Sides(HumanBone.LeftUpperArm, new(0, 40, 80), new(0, 10, 30))
            .Sides(HumanBone.LeftUpperLeg, new(-20, 0, 4), new(30, 0, -6))
            .Sides(HumanBone.LeftLowerLeg, new(40, 0, 0), new(10, 0, 0));
        var catchHands = new Pose()
            .Hips(0, -0.62f, 0.2f)
            .Turn(HumanBone.Hips, 55, 0, -8)
            .Turn(HumanBone.Spine, 10, 0, -4)
            .Turn(HumanBone.Neck, -25, 0, 0)
            .Turn(HumanBone.Head, -25, 0, 0)
            .Both(HumanBone.LeftUpperArm, 0, 80, 25)
            .Both(HumanBone.LeftLowerArm, 0, 15, 0)
            .Sides(HumanBone.LeftUpperLeg, new(-10, 0, 6), new(15, 0, -6))
            .Both(HumanBone.LeftLowerLeg, 35, 0, 0);
        var landed = HeldUp(1);
        return new ClipSheet("LoseLeg")
            .At(0, Stand(s, s.Upper))
            .At(0.18f, drop, Ease.Out)
            .At(0.5f, catchHands, Ease.In)
            .At(0.75f, landed.With(new Pose().Hips(0, -0.05f, 0).Turn(HumanBone.Spine, 8, 0, 0)), Ease.In)
            .At(0.9f, landed.With(new Pose().Hips(0, 0.02f, 0).Turn(HumanBone.Head, 6, 0, 0)), Ease.Out)
            .At(1.05f, landed, Ease.InOut)
            .Build();
    }

    /// <summary>Normalised times of <see cref="Leap"/> where the feet leave the ground and touch it again.</summary>
    public const float LeapTakeOff = 0.3f;
    public const float LeapTouchDown = 0.66f;

    /// <summary>
    /// A leap: a deep crouch that reads, the push off, the knees tucked in the air with the arms reaching ahead, the
    /// feet reaching down, and a heavy landing. The flight part (take-off to touch-down) is stretched by the jump to
    /// last as long as the real arc; the body is carried by the jump, so the clip has no root motion.
    /// </summary>
    static AnimationClip Leap(Style s, bool strike = false)
    {
        const float t = 1.6f;
        var crouch = Locomotion.Plant(
            s.Upper.With(
                new Pose()
                    .Hips(0, -0.42f, -0.05f)
                    .Turn(HumanBone.Spine, 32, 0, 0)
                    .Turn(HumanBone.Head, -28, 0, 0)
                    .Both(HumanBone.LeftUpperArm, 0, -20, 60)
            ),
            0.15f,
            0.1f,
            -0.1f
        );
        var push = new Pose()
            .Hips(0, 0.05f, 0.05f)
            .Turn(HumanBone.Spine, 12, 0, 0)
            .Turn(HumanBone.Head, -10, 0, 0)
            .Both(HumanBone.LeftUpperArm, 0, 70, 20)
            .Both(HumanBone.LeftUpperLeg, 15, 0, 0)
            .Both(HumanBone.LeftLowerLeg, 10, 0, 0);
        var tuck = new Pose()
            .Hips(0, 0.15f, 0)
            .Turn(HumanBone.Spine, 20, 0, 0)
            .Turn(HumanBone.Head, -15, 0, 0)
            .Sides(HumanBone.LeftUpperArm, new(0, 85, 10), new(0, 80, 25))
            .Both(HumanBone.LeftLowerArm, 0, 20, 0)
            .Sides(HumanBone.LeftUpperLeg, new(-75, 0, 5), new(-55, 0, -5))
            .Sides(HumanBone.LeftLowerLeg, new(95, 0, 0), new(70, 0, 0));
        var reach = new Pose()
            .Hips(0, 0.05f, 0)
            .Turn(HumanBone.Spine, 8, 0, 0)
            .Turn(HumanBone.Head, -5, 0, 0)
            .Both(HumanBone.LeftUpperArm, 0, 30, 55)
            .Sides(HumanBone.LeftUpperLeg, new(-25, 0, 5), new(-10, 0, -5))
            .Sides(HumanBone.LeftLowerLeg, new(25, 0, 0), new(15, 0, 0));
        var land = Locomotion.Plant(
            new Pose()
                .Hips(0, -0.5f, 0.08f)
                .Turn(HumanBone.Spine, 38, 0, 0)
                .Turn(HumanBone.Head, -30, 0, 0)
                .Sides(HumanBone.LeftUpperArm, new(0, 10, 70), new(0, 20, 60))
                .Both(HumanBone.LeftLowerArm, 0, 40, 0),
            0.18f,
            0.12f,
            -0.12f
        );
        if (strike)
            reach = reach.With(
                new Pose().Both(HumanBone.LeftUpperArm, 0, 95, 10).Both(HumanBone.LeftLowerArm, 0, 5, 0)
            );
        var sheet = new ClipSheet(strike ? "LeapStrike" : "Leap");
        if (strike)
            sheet.Event(t * LeapTouchDown, ClipEvents.AttackDone);
        return sheet
            .At(0, Stand(s, s.Upper))
            .At(t * 0.24f, crouch, Ease.InOut)
            .At(t * LeapTakeOff, push, Ease.In)
            .At(t * 0.47f, tuck, Ease.Out)
            .At(t * 0.6f, reach, Ease.InOut)
            .At(t * LeapTouchDown, land, Ease.In)
            .At(t, Stand(s, s.Upper), Ease.InOut)
            .Event(t * LeapTouchDown, ClipEvents.FootStep, 0)
            .Build(t);
    }

    /// <summary>
    /// The spit: the head rears back and the gut heaves (the read), then the whole body lurches forward and the
    /// venom leaves the mouth on "AttackDone"; a slow recovery.
    /// </summary>
    static AnimationClip Spit(Style s)
    {
        const float t = 1.6f;
        var rear = Stand(
            s,
            s.Upper.With(
                new Pose()
                    .Hips(0, -0.04f, -0.08f)
                    .Turn(HumanBone.Spine, -14, 0, 0)
                    .Turn(HumanBone.Chest, -12, 0, 0)
                    .Turn(HumanBone.Neck, -20, 0, 0)
                    .Turn(HumanBone.Head, -30, 0, 0)
                    .Sides(HumanBone.LeftUpperArm, new(0, -20, 60), new(0, 20, 60))
            )
        );
        var heave = Stand(
            s,
            s.Upper.With(
                new Pose()
                    .Hips(0, -0.1f, 0.1f)
                    .Turn(HumanBone.Spine, 30, 0, 0)
                    .Turn(HumanBone.Chest, 18, 0, 0)
                    .Turn(HumanBone.Neck, 15, 0, 0)
                    .Turn(HumanBone.Head, -5, 0, 0)
                    .Sides(HumanBone.LeftUpperArm, new(0, 20, 70), new(0, -20, 70))
            )
        );
        return new ClipSheet("Spit")
            .At(0, Stand(s, s.Upper))
            .At(t * 0.4f, rear, Ease.InOut)
            .At(t * 0.55f, heave, Ease.In)
            .At(t, Stand(s, s.Upper), Ease.InOut)
            .Event(t * 0.55f, ClipEvents.AttackDone)
            .Build(t);
    }

    /// <summary>Running while it burns: arms flailing overhead, head thrown back.</summary>
    static AnimationClip BurnRun(Style s) =>
        Locomotion.Cycle(
            "BurnRun",
            Gait.Lunge with
            {
                Lean = 10,
                ArmSwing = 10,
            },
            new Pose()
                .Turn(HumanBone.Head, -20, 0, 0)
                .Sides(HumanBone.LeftUpperArm, new(0, 120, 30), new(0, 100, 50))
                .Both(HumanBone.LeftLowerArm, 0, 40, 0)
        );

    /// <summary>The tank about to go: it doubles over, clutching at its chest, and shudders.</summary>
    static AnimationClip Explode(Style s)
    {
        const float t = 0.9f;
        var clutch = Locomotion.Plant(
            new Pose()
                .Hips(0, -0.25f, 0)
                .Turn(HumanBone.Spine, 35, 0, 0)
                .Turn(HumanBone.Head, 10, 0, 0)
                .Sides(HumanBone.LeftUpperArm, new(0, 40, -20), new(0, 40, -20))
                .Both(HumanBone.LeftLowerArm, 0, 110, 0),
            0.14f,
            0.08f,
            -0.08f
        );
        var shudder = clutch.With(new Pose().Turn(HumanBone.Spine, 5, 6, 4));
        return new ClipSheet("Explode")
            .At(0, Stand(s, s.Upper))
            .At(t * 0.4f, clutch, Ease.Out)
            .At(t * 0.7f, shudder)
            .At(t, clutch)
            .Build(t);
    }

    /// <summary>The roar before an attack leap: head thrown back, arms spread, chest out.</summary>
    static AnimationClip Roar(Style s)
    {
        const float t = 1.2f;
        var roar = Stand(
            s,
            new Pose()
                .Hips(0, -0.1f, -0.05f)
                .Turn(HumanBone.Spine, -18, 0, 0)
                .Turn(HumanBone.Chest, -12, 0, 0)
                .Turn(HumanBone.Head, -35, 0, 0)
                .Sides(HumanBone.LeftUpperArm, new(0, 20, 10), new(0, 20, 10))
                .Both(HumanBone.LeftLowerArm, 0, 30, 0)
        );
        return new ClipSheet("Roar")
            .At(0, Stand(s, s.Upper))
            .At(t * 0.35f, roar, Ease.Out)
            .At(t * 0.75f, roar.With(new Pose().Turn(HumanBone.Head, -5, 8, 0)))
            .At(t, Stand(s, s.Upper), Ease.InOut)
            .Build(t);
    }

    /// <summary>A crouched, swaying dance with the arms raised high, slow enough to read as a ritual.</summary>
    static AnimationClip Dance(Style s)
    {
        const float t = 2.4f;
        Pose Sway(float side) =>
            Locomotion.Plant(
                new Pose()
                    .Hips(0.08f * side, -0.3f, 0)
                    .Turn(HumanBone.Spine, 10, 15 * side, 10 * side)
                    .Turn(HumanBone.Head, -20, -10 * side, 0)
                    .Sides(HumanBone.LeftUpperArm, new(0, 150, -10 * side), new(0, 150, -10 * side))
                    .Both(HumanBone.LeftLowerArm, 0, 30, 0),
                0.2f,
                0.05f,
                -0.05f
            );
        return new ClipSheet("Dance", loop: true).At(0, Sway(1)).At(t / 2, Sway(-1)).At(t, Sway(1)).Build(t);
    }

    /// <summary>
    /// The taser shot: the right arm comes up straight at the target and holds while the arc crackles
    /// ("AttackTaserDone" fires it), then drops.
    /// </summary>
    static AnimationClip Taser(Style s)
    {
        const float t = 1.8f;
        var aim = Stand(
            s,
            new Pose()
                .Turn(HumanBone.Spine, 4, -10, 0)
                .Turn(HumanBone.Head, 5, 8, 0)
                .Sides(HumanBone.LeftUpperArm, new(0, 10, 70), new(0, 88, -6))
                .Sides(HumanBone.LeftLowerArm, new(0, 20, 0), new(0, 4, 0))
        );
        return new ClipSheet("Taser")
            .At(0, Stand(s, s.Upper))
            .At(t * 0.25f, aim, Ease.Out)
            .At(t * 0.8f, aim.With(new Pose().Turn(HumanBone.RightHand, 0, 0, 8)))
            .At(t, Stand(s, s.Upper), Ease.InOut)
            .Event(t * 0.3f, "AttackTaserDone")
            .Build(t);
    }

    /// <summary>
    /// The elite's dodge: it drops its shoulder, throws itself a long step to one side (<paramref name="side"/> -1
    /// left, 1 right) with the arms up over the head, and comes back to its feet facing the same way.
    /// </summary>
    static AnimationClip Avoid(Style s, string name, float side)
    {
        const float t = 0.75f;
        var load = Stand(
            s,
            new Pose()
                .Hips(-0.06f * side, -0.14f, 0)
                .Turn(HumanBone.Spine, 14, 0, -10 * side)
                .Turn(HumanBone.Head, -10, 0, 6 * side)
                .Sides(HumanBone.LeftUpperArm, new(0, 40, 30), new(0, 40, 30))
                .Both(HumanBone.LeftLowerArm, 0, 70, 0)
        );
        var lunge = Locomotion.Plant(
            new Pose()
                .Hips(0, -0.2f, 0)
                .Turn(HumanBone.Spine, 20, 0, 22 * side)
                .Turn(HumanBone.Chest, 8, 0, 10 * side)
                .Turn(HumanBone.Head, -15, 0, -12 * side)
                .Sides(HumanBone.LeftUpperArm, new(0, 60, 40), new(0, 60, 40))
                .Both(HumanBone.LeftLowerArm, 0, 90, 0)
                .Sides(HumanBone.LeftUpperLeg, new(-20 * side, 0, 18 * side), new(-20 * side, 0, 18 * side)),
            0.2f,
            0.06f,
            -0.05f
        );
        return new ClipSheet(name)
            .At(0, Stand(s, s.Upper))
            .At(t * 0.2f, load, Ease.Out)
            .At(t * 0.55f, lunge, Ease.InOut)
            .At(t, Stand(s, s.Upper), Ease.InOut)
            .Root(t * 0.2f, new Vector3(0, 0, 0))
            .Root(t * 0.6f, new Vector3(1.3f * side, 0, 0.1f), ease: Ease.Out)
            .Root(t, new Vector3(1.5f * side, 0, 0.1f))
            .Event(t * 0.55f, ClipEvents.FootStep, 0)
            .Build(t);
    }

    static AnimationClip DeathForward(Style s)
    {
        var buckle = Locomotion.Plant(
            new Pose()
                .Hips(0, -0.35f, 0.05f)
                .Turn(HumanBone.Spine, 25, 0, 8)
                .Turn(HumanBone.Head, 20, 0, 10)
                .Both(HumanBone.LeftUpperArm, 0, 20, 70),
            0.14f,
            0.1f,
            -0.1f
        );
        var kneel = new Pose()
            .Hips(0, -0.5f, 0.1f)
            .Turn(HumanBone.Hips, 20, 0, 0)
            .Turn(HumanBone.Spine, 30, 0, 0)
            .Turn(HumanBone.Head, 20, 0, 0)
            .Both(HumanBone.LeftUpperLeg, -70, 0, 0)
            .Both(HumanBone.LeftLowerLeg, 110, 0, 0)
            .Both(HumanBone.LeftUpperArm, 0, 30, 60);
        var down = new Pose()
            .Hips(0, -0.8f, 0.5f)
            .Turn(HumanBone.Hips, 88, 0, 6)
            .Turn(HumanBone.Spine, -4, 0, 0)
            .Turn(HumanBone.Head, -10, 30, 0)
            .Sides(HumanBone.LeftUpperArm, new(0, 70, 10), new(10, -10, 70))
            .Both(HumanBone.LeftLowerArm, 0, 20, 0)
            .Both(HumanBone.LeftUpperLeg, 2, 0, 4)
            .Sides(HumanBone.LeftLowerLeg, new(10, 0, 0), new(30, 0, 0));
        return new ClipSheet("DeathForward")
            .At(0, Stand(s, s.Upper))
            .At(0.25f, buckle, Ease.Out)
            .At(0.6f, kneel, Ease.In)
            .At(1.0f, down, Ease.In)
            .At(1.15f, down.With(new Pose().Turn(HumanBone.Head, 4, 0, 0).Hips(0, 0.02f, 0)), Ease.Out)
            .At(1.4f, down, Ease.InOut)
            .Event(1.0f, ClipEvents.DeathLanded)
            .Event(1.4f, ClipEvents.DeadDone)
            .Build();
    }

    static AnimationClip DeathBackward(Style s)
    {
        var reel = Locomotion.Plant(
            new Pose()
                .Hips(0, -0.08f, -0.1f)
                .Turn(HumanBone.Spine, -20, 0, 0)
                .Turn(HumanBone.Head, -30, 0, 0)
                .Both(HumanBone.LeftUpperArm, -20, -10, 40),
            0.14f,
            0.15f,
            -0.2f
        );
        var fall = new Pose()
            .Hips(0, -0.6f, -0.35f)
            .Turn(HumanBone.Hips, -50, 0, 0)
            .Turn(HumanBone.Spine, -10, 0, 0)
            .Turn(HumanBone.Head, -10, 0, 0)
            .Both(HumanBone.LeftUpperArm, -30, -20, 10)
            .Both(HumanBone.LeftUpperLeg, -50, 0, 0)
            .Both(HumanBone.LeftLowerLeg, 40, 0, 0);
        var down = new Pose()
            .Hips(0, -0.83f, -0.6f)
            .Turn(HumanBone.Hips, -88, 0, 0)
            .Turn(HumanBone.Head, 10, 35, 0)
            .Sides(HumanBone.LeftUpperArm, new(-10, -20, 20), new(0, 20, 60))
            .Both(HumanBone.LeftLowerArm, 0, 30, 0)
            .Sides(HumanBone.LeftUpperLeg, new(-10, 0, 8), new(-30, 0, -4))
            .Sides(HumanBone.LeftLowerLeg, new(10, 0, 0), new(50, 0, 0));
        return new ClipSheet("DeathBackward")
            .At(0, Stand(s, s.Upper))
            .At(0.2f, reel, Ease.Out)
            .At(0.6f, fall, Ease.In)
            .At(0.85f, down, Ease.In)
            .At(1.0f, down.With(new Pose().Turn(HumanBone.Spine, 4, 0, 0).Hips(0, 0.03f, 0)), Ease.Out)
            .At(1.25f, down, Ease.InOut)
            .Event(0.85f, ClipEvents.DeathLanded)
            .Event(1.25f, ClipEvents.DeadDone)
            .Build();
    }
}

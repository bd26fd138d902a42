using System.Numerics;
using Corvane.Content.Kit.Clips;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Skeleton;

namespace Corvane.Content.Characters;

/// <summary>
/// The hero's clips, all with a two-handed gun: both hands are solved onto the gun in every key, so it never
/// floats free of them. Events mark the shot, the magazine, the switch, the blow and the release of a grenade.
/// </summary>
public static class HeroClips
{
    static Quaternion Gun(float yawDeg, float pitchDeg, float rollDeg = 0) =>
        Quaternion.CreateFromYawPitchRoll(yawDeg * MathF.PI / 180, pitchDeg * MathF.PI / 180, rollDeg * MathF.PI / 180);

    static Pose Feet(Pose upper, float drop = -0.03f) =>
        Locomotion.Plant(upper.With(new Pose().Hips(0, drop, 0)), 0.13f, 0.06f, -0.1f);

    static Pose Aim(Vector3 nudge = default, Pose? body = null, float pitch = 0) =>
        Feet(Stances.Hold(body ?? Stances.AimBody(), Stances.AimGrip + nudge, Gun(0, pitch)));

    /// <summary>The clips of a hero who rests in <paramref name="stance"/>: its own idle, every other clip the same.</summary>
    public static IReadOnlyDictionary<string, AnimationClip> Build(HeroStance stance)
    {
        var clips = new Dictionary<string, AnimationClip>();
        void Add(AnimationClip clip) => clips[clip.Name] = clip;
        Add(Idle(stance));
        Add(Locomotion.Cycle("Move", Gait.Walk with { ArmSwing = 0, Lean = 5 }, Stances.LowReady()));
        Add(Locomotion.Cycle("Run", Gait.Run with { ArmSwing = 0 }, Stances.LowReady()));
        Add(AimHold());
        Add(Fire());
        Add(Reload());
        Add(ReloadDucked());
        Add(ReloadBack());
        Add(Switch());
        // One swing per melee weapon, each sounding its own whoosh; the animator picks it by "AttackType".
        for (int weapon = 0; weapon < MeleeWeapons; weapon++)
            Add(Melee(weapon));
        Add(Throw());
        Add(CoverIn());
        Add(CoverPeek());
        Add(CoverOut());
        Add(CoverCrouch());
        Add(CoverBack());
        Add(CoverStepIn());
        Add(CoverStepOut());
        Add(Jump());
        Add(Grabbed());
        Add(Win());
        Add(Die());
        return clips;
    }

    /// <summary>Breathing in the hero's own stance, with a glance aside.</summary>
    static AnimationClip Idle(HeroStance stance)
    {
        Pose Key(Pose body, Vector3 grip, Vector3 gun, float drop) =>
            Locomotion.Plant(
                Stances
                    .Hold(body, grip, Gun(gun.X, gun.Y, gun.Z))
                    .With(new Pose().Hips(stance.Hips.X, stance.Hips.Y + drop, stance.Hips.Z)),
                stance.Feet.X,
                stance.Feet.Y,
                stance.Feet.Z
            );
        var a = Key(stance.Body, stance.Grip, stance.Gun, 0);
        var b = Key(
            stance.Body.With(stance.Glance),
            stance.Grip + stance.GlanceGrip,
            stance.Gun + stance.GlanceGun,
            -0.005f
        );
        return new ClipSheet("Idle", loop: true).At(0, a).At(1.6f, b).At(3.2f, a).Build(3.2f);
    }

    static AnimationClip AimHold()
    {
        var a = Aim();
        var b = Aim(new Vector3(0, 0.004f, 0), Stances.AimBody().With(new Pose().Turn(HumanBone.Spine, 1, 0, 0)));
        return new ClipSheet("Aim", loop: true).At(0, a).At(1.2f, b).At(2.4f, a).Build(2.4f);
    }

    /// <summary>
    /// One shot: the gun kicks straight back and a little up into the shoulder, and settles. It kicks without tipping:
    /// the aim bones take the gun's line from the first frame after each shot, and a muzzle tipped up 7 degrees there
    /// left the rifle held that far below the crosshair once the kick had settled.
    /// </summary>
    static AnimationClip Fire()
    {
        var kick = Aim(
            new Vector3(0.005f, 0.025f, -0.05f),
            Stances.AimBody().With(new Pose().Turn(HumanBone.Head, -2, 0, 0))
        );
        return new ClipSheet("Fire")
            .At(0, Aim())
            .At(0.04f, kick, Ease.Out)
            .At(0.2f, Aim(), Ease.InOut)
            .Event(0, ClipEvents.Fire)
            .Event(0.2f, ClipEvents.Done)
            .Build();
    }

    /// <summary>Gun rolled and brought in, the old magazine dropped, a new one from the belt, seated with a slap.</summary>
    static AnimationClip Reload() => Reload("Reload", new Pose(), Vector3.Zero, p => Feet(p), Aim());

    /// <summary>The reload ducked behind a low cover: the same hands, the body kept down.</summary>
    static AnimationClip ReloadDucked() =>
        Reload(
            "ReloadDucked",
            new Pose().Hips(0, -0.56f, -0.1f).Turn(HumanBone.Spine, 24, 0, 0).Turn(HumanBone.Chest, 10, 0, 0),
            new Vector3(0, -0.36f, 0.02f),
            p => Locomotion.Plant(p, 0.17f, 0.16f, -0.26f),
            Ducked()
        );

    /// <summary>The reload pressed behind a tall cover, half a metre to the side it hides on.</summary>
    static AnimationClip ReloadBack() =>
        Reload(
            "ReloadBack",
            new Pose().Hips(-0.5f, -0.04f, -0.2f).Turn(HumanBone.Chest, 0, -8, 0),
            new Vector3(-0.48f, -0.03f, -0.1f),
            p => Locomotion.Plant(p, 0.14f, 0.08f, -0.12f),
            StoodBack()
        );

    /// <summary>
    /// A magazine change from a stance: the gun tilted, the old magazine out, a fresh one from the belt, seated.
    /// <paramref name="shift"/> moves the hands with the body; <paramref name="rest"/> begins and ends it.
    /// </summary>
    static AnimationClip Reload(string name, Pose stance, Vector3 shift, Func<Pose, Pose> plant, Pose rest)
    {
        var grip = new Vector3(0.1f, 1.2f, 0.25f) + shift;
        var tilted = Gun(-25, -8, 35);
        var magWell = grip + Vector3.Transform(new Vector3(0, -0.1f, 0.12f), tilted);
        Pose Body() =>
            stance.With(
                new Pose().Turn(HumanBone.Spine, 6, -8, 0).Turn(HumanBone.Neck, 12, 8, 0).Turn(HumanBone.Head, 12, 6, 0)
            );
        var inHand = plant(Stances.Hold(Body(), grip, tilted, magWell));
        var belt = plant(Stances.Hold(Body(), grip, tilted, new Vector3(-0.14f, 1.0f, 0.12f) + shift));
        var seat = plant(
            Stances.Hold(Body(), grip + new Vector3(0, 0.02f, 0), tilted, magWell + new Vector3(0, 0.015f, 0))
        );
        return new ClipSheet(name)
            .At(0, rest)
            .At(0.3f, inHand, Ease.InOut)
            .At(0.55f, belt, Ease.InOut)
            .At(0.85f, belt, Ease.InOut)
            .At(1.25f, inHand, Ease.InOut)
            .At(1.4f, seat, Ease.Out)
            .At(1.8f, rest, Ease.InOut)
            .Event(0.35f, ClipEvents.MagazineOut)
            .Event(1.4f, ClipEvents.MagazineIn)
            .Event(1.8f, ClipEvents.Done)
            .Build();
    }

    /// <summary>The gun dropped to the hip out of sight, changed at the bottom, and brought back up.</summary>
    static AnimationClip Switch()
    {
        var low = Feet(
            Stances.Hold(
                new Pose().Turn(HumanBone.Spine, 8, -12, 0).Turn(HumanBone.Neck, 10, 0, 0),
                new Vector3(0.2f, 1.0f, 0.12f),
                Gun(-40, 60)
            )
        );
        return new ClipSheet("Switch")
            .At(0, Aim())
            .At(0.3f, low, Ease.In)
            .At(0.45f, low, Ease.InOut)
            .At(0.8f, Aim(), Ease.Out)
            .Event(0.35f, ClipEvents.SwitchGun)
            .Event(0.8f, ClipEvents.Done)
            .Build();
    }

    /// <summary>
    /// Pinned by a hunter: rocked back on the heels, the gun jammed crosswise between the hero and the claws, the
    /// body bucking against the weight as the player taps to throw it off.
    /// </summary>
    static AnimationClip Grabbed()
    {
        Pose Brace(float twist) =>
            Locomotion.Plant(
                Stances.Hold(
                    new Pose()
                        .Hips(0, -0.14f, -0.12f)
                        .Turn(HumanBone.Spine, -14, twist, 0)
                        .Turn(HumanBone.Chest, -8, twist / 2, 0)
                        .Turn(HumanBone.Head, 12, -twist, 0),
                    new Vector3(0.05f, 1.3f, 0.3f),
                    Gun(-80, 10)
                ),
                0.16f,
                0.05f,
                -0.3f
            );
        return new ClipSheet("Grabbed", loop: true)
            .At(0, Brace(-8))
            .At(0.3f, Brace(10), Ease.InOut)
            .At(0.6f, Brace(-8), Ease.InOut)
            .Build(0.6f);
    }

    /// <summary>A butt stroke: gun drawn back across the right shoulder, then driven forward and across.</summary>
    /// <summary>The melee weapons the swings are made for: the machete, the katana, the tomahawk, the purple katana.</summary>
    public const int MeleeWeapons = 4;

    /// <summary>The name of the swing of melee weapon <paramref name="weapon"/>.</summary>
    public static string MeleeClip(int weapon) => weapon == 0 ? "Melee" : "Melee" + weapon;

    static AnimationClip Melee(int weapon)
    {
        var back = Feet(
            Stances.Hold(
                new Pose()
                    .Turn(HumanBone.Spine, -2, 28, 0)
                    .Turn(HumanBone.Chest, 0, 18, 0)
                    .Turn(HumanBone.Head, 0, -30, 0),
                new Vector3(0.2f, 1.42f, -0.05f),
                Gun(30, -30)
            ),
            -0.06f
        );
        var strike = Locomotion.Plant(
            Stances.Hold(
                new Pose()
                    .Hips(0, -0.1f, 0.12f)
                    .Turn(HumanBone.Spine, 14, -30, 0)
                    .Turn(HumanBone.Chest, 4, -16, 0)
                    .Turn(HumanBone.Head, 0, 30, 0),
                new Vector3(-0.05f, 1.32f, 0.42f),
                Gun(-70, -10)
            ),
            0.14f,
            0.28f,
            -0.15f
        );
        return new ClipSheet(MeleeClip(weapon))
            .At(0, Aim())
            .At(0.22f, back, Ease.Out)
            .At(0.34f, strike, Ease.In)
            .At(0.45f, strike.With(new Pose().Turn(HumanBone.Spine, 2, -4, 0)), Ease.Out)
            .At(0.85f, Aim(), Ease.InOut)
            .Event(0.02f, ClipEvents.ShowWeapon)
            .Event(0.26f, ClipEvents.PlaySoundMachete, weapon)
            .Event(0.34f, ClipEvents.MeleeHit)
            .Event(0.8f, ClipEvents.HideWeapon)
            .Event(0.85f, ClipEvents.Done)
            .Build();
    }

    /// <summary>The gun held low in the right hand; the left arm winds back over the shoulder and throws.</summary>
    static AnimationClip Throw()
    {
        var gunLow = new Vector3(0.2f, 1.08f, 0.2f);
        var gun = Gun(-10, 45);
        Pose Left(Pose p, Vector3 hand) => Stances.Hold(p, gunLow, gun, hand);
        var cock = Feet(
            Left(
                new Pose()
                    .Turn(HumanBone.Spine, -8, 25, 0)
                    .Turn(HumanBone.Chest, -4, 15, 0)
                    .Turn(HumanBone.Head, 0, -30, 0),
                new Vector3(-0.3f, 1.65f, -0.25f)
            ),
            -0.05f
        );
        var release = Locomotion.Plant(
            Left(
                new Pose()
                    .Hips(0, -0.08f, 0.1f)
                    .Turn(HumanBone.Spine, 16, -25, 0)
                    .Turn(HumanBone.Chest, 6, -12, 0)
                    .Turn(HumanBone.Head, -6, 25, 0),
                new Vector3(-0.15f, 1.75f, 0.45f)
            ),
            0.14f,
            0.28f,
            -0.15f
        );
        var follow = Locomotion.Plant(
            Left(
                new Pose().Hips(0, -0.1f, 0.12f).Turn(HumanBone.Spine, 22, -30, 0).Turn(HumanBone.Head, -10, 30, 0),
                new Vector3(0.15f, 1.1f, 0.35f)
            ),
            0.14f,
            0.28f,
            -0.15f
        );
        return new ClipSheet("Throw")
            .At(0, Aim())
            .At(0.35f, cock, Ease.Out)
            .At(0.6f, cock, Ease.InOut)
            .At(0.75f, release, Ease.In)
            .At(0.9f, follow, Ease.Out)
            .At(1.3f, Aim(), Ease.InOut)
            .Event(0.75f, ClipEvents.ThrowRelease)
            .Event(1.3f, ClipEvents.Done)
            .Build();
    }

    /// <summary>Crouched behind cover about a metre high, gun held upright to the chest.</summary>
    static Pose Crouched() =>
        Locomotion.Plant(
            Stances.Hold(
                new Pose()
                    .Hips(0, -0.42f, -0.05f)
                    .Turn(HumanBone.Spine, 20, 0, 0)
                    .Turn(HumanBone.Chest, 8, 0, 0)
                    .Turn(HumanBone.Neck, -12, 0, 0)
                    .Turn(HumanBone.Head, -10, 0, 0),
                new Vector3(0.1f, 0.98f, 0.22f),
                Gun(-10, -55)
            ),
            0.16f,
            0.12f,
            -0.22f
        );

    /// <summary>Risen over the cover's top, aiming.</summary>
    static Pose Peeking() =>
        Locomotion.Plant(
            Stances.Hold(
                Stances.AimBody().With(new Pose().Hips(0, -0.2f, 0)),
                Stances.AimGrip + new Vector3(0, -0.18f, 0.02f),
                Quaternion.Identity
            ),
            0.16f,
            0.12f,
            -0.22f
        );

    static AnimationClip CoverIn() =>
        new ClipSheet("CoverIn").At(0, Aim()).At(0.35f, Ducked(), Ease.InOut).Event(0.35f, ClipEvents.Done).Build();

    static AnimationClip CoverOut() =>
        new ClipSheet("CoverOut").At(0, Ducked()).At(0.35f, Aim(), Ease.InOut).Event(0.35f, ClipEvents.Done).Build();

    /// <summary>
    /// Stepped back behind a tall cover on the left: the body shifted half a metre that way and pressed flat, the
    /// gun held upright, the head turned toward the edge it will lean out of.
    /// </summary>
    static Pose StoodBack() =>
        Locomotion.Plant(
            Stances.Hold(
                new Pose()
                    .Hips(-0.5f, -0.04f, -0.2f)
                    .Turn(HumanBone.Spine, 2, -12, 0)
                    .Turn(HumanBone.Chest, 0, -8, 0)
                    .Turn(HumanBone.Head, 0, 28, 0),
                new Vector3(-0.36f, 1.16f, 0.12f),
                Gun(-15, -65)
            ),
            0.14f,
            0.08f,
            -0.12f
        );

    /// <summary>Ducked right down behind a low cover, head below its top, gun held upright between the knees.</summary>
    static Pose Ducked(float breath = 0, float glance = 0) =>
        Locomotion.Plant(
            Stances.Hold(
                new Pose()
                    .Hips(0, -0.56f - breath, -0.1f)
                    .Turn(HumanBone.Spine, 30 + breath * 40, 0, 0)
                    .Turn(HumanBone.Chest, 12, 0, 0)
                    .Turn(HumanBone.Neck, -14, glance, 0)
                    .Turn(HumanBone.Head, -6, 0, 0),
                new Vector3(0.1f, 0.82f - breath, 0.26f),
                Gun(-10, -60)
            ),
            0.17f,
            0.16f,
            -0.26f
        );

    /// <summary>Waiting ducked behind a low cover, breathing.</summary>
    static AnimationClip CoverCrouch()
    {
        var a = Ducked();
        var b = Ducked(0.01f, 8);
        return new ClipSheet("CoverCrouch", loop: true).At(0, a).At(1.4f, b).At(2.8f, a).Build(2.8f);
    }

    /// <summary>Waiting pressed behind a tall cover, breathing.</summary>
    static AnimationClip CoverBack()
    {
        var a = StoodBack();
        var b = Locomotion.Plant(
            Stances.Hold(
                new Pose()
                    .Hips(-0.5f, -0.05f, -0.2f)
                    .Turn(HumanBone.Spine, 3, -12, 0)
                    .Turn(HumanBone.Chest, 1, -8, 0)
                    .Turn(HumanBone.Head, 2, 20, 0),
                new Vector3(-0.36f, 1.15f, 0.12f),
                Gun(-15, -65)
            ),
            0.14f,
            0.08f,
            -0.12f
        );
        return new ClipSheet("CoverBack", loop: true).At(0, a).At(1.5f, b).At(3f, a).Build(3f);
    }

    static AnimationClip CoverStepIn() =>
        new ClipSheet("CoverStepIn")
            .At(0, Aim())
            .At(0.35f, StoodBack(), Ease.InOut)
            .Event(0.35f, ClipEvents.Done)
            .Build();

    static AnimationClip CoverStepOut() =>
        new ClipSheet("CoverStepOut")
            .At(0, StoodBack())
            .At(0.35f, Aim(), Ease.InOut)
            .Event(0.35f, ClipEvents.Done)
            .Build();

    static AnimationClip CoverPeek() =>
        new ClipSheet("CoverPeek")
            .At(0, Crouched())
            .At(0.3f, Peeking(), Ease.Out)
            .At(1.2f, Peeking(), Ease.InOut)
            .At(1.5f, Crouched(), Ease.InOut)
            .Event(0.3f, ClipEvents.Done)
            .Build();

    /// <summary>
    /// A jump across a gap or over a low wall: down into a crouch, the knees tucked in the air, a hard landing and
    /// up again. The body rides along the link between 0.3 and 0.7 of the clip.
    /// </summary>
    static AnimationClip Jump()
    {
        var tuck = Stances.Hold(
            new Pose()
                .Hips(0, 0.75f, 0) // clear of a waist-high wall
                .Turn(HumanBone.Spine, 18, 0, 0)
                .Turn(HumanBone.LeftUpperLeg, -70, 0, 0)
                .Turn(HumanBone.RightUpperLeg, -55, 0, 0)
                .Turn(HumanBone.LeftLowerLeg, 95, 0, 0)
                .Turn(HumanBone.RightLowerLeg, 80, 0, 0),
            new Vector3(0.1f, 1.45f, 0.3f),
            Gun(-10, -40)
        );
        return new ClipSheet("Jump")
            .At(0, Aim())
            .At(0.3f, Crouched(), Ease.InOut)
            .At(0.5f, tuck, Ease.Out)
            .At(0.7f, Crouched(), Ease.In)
            .At(1.0f, Aim(), Ease.InOut)
            .Build();
    }

    /// <summary>Gun raised one-handed above the head, the other fist pumping.</summary>
    static AnimationClip Win()
    {
        Pose Raise(float pump) =>
            Feet(
                Stances.Hold(
                    new Pose()
                        .Turn(HumanBone.Spine, -6, 0, 0)
                        .Turn(HumanBone.Neck, -10, 0, 0)
                        .Turn(HumanBone.Head, -10, 0, 0),
                    new Vector3(0.22f, 1.95f + pump * 0.05f, 0.05f),
                    Gun(0, -75),
                    new Vector3(-0.3f, 1.25f + pump * 0.35f, 0.15f)
                )
            );
        return new ClipSheet("Win", loop: true)
            .At(0, Raise(0))
            .At(0.35f, Raise(1), Ease.Out)
            .At(0.7f, Raise(0), Ease.In)
            .At(1.2f, Raise(0))
            .Build(1.2f);
    }

    /// <summary>Hit hard, the knees go, down onto the side, still holding the gun.</summary>
    static AnimationClip Die()
    {
        var hit = Feet(
            Stances.Hold(
                new Pose().Turn(HumanBone.Spine, -18, 10, 0).Turn(HumanBone.Head, -25, 0, 0),
                new Vector3(0.15f, 1.25f, 0.2f),
                Gun(-10, -30)
            ),
            -0.08f
        );
        var knees = new Pose()
            .Hips(0, -0.48f, 0.05f)
            .Turn(HumanBone.Hips, 10, 0, 0)
            .Turn(HumanBone.Spine, 25, 0, -10)
            .Turn(HumanBone.Head, 25, 0, 0)
            .Both(HumanBone.LeftUpperLeg, -80, 0, 0)
            .Both(HumanBone.LeftLowerLeg, 120, 0, 0);
        var kneel = Stances.Hold(knees, new Vector3(0.2f, 0.75f, 0.2f), Gun(-30, 50));
        var down = Stances.Hold(
            new Pose()
                .Hips(0.25f, -0.82f, 0.1f)
                .Turn(HumanBone.Hips, 0, 0, -86)
                .Turn(HumanBone.Head, 0, 0, 20)
                .Sides(HumanBone.LeftUpperLeg, new(-30, 0, 0), new(-50, 0, 0))
                .Sides(HumanBone.LeftLowerLeg, new(60, 0, 0), new(80, 0, 0)),
            new Vector3(0.45f, 0.25f, 0.5f),
            Gun(0, 0, 90)
        );
        return new ClipSheet("Die")
            .At(0, Aim())
            .At(0.2f, hit, Ease.Out)
            .At(0.7f, kneel, Ease.In)
            .At(1.2f, down, Ease.In)
            .At(1.6f, down, Ease.InOut)
            .Event(1.2f, ClipEvents.DeathLanded)
            .Event(1.6f, ClipEvents.Done)
            .Build();
    }
}

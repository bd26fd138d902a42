using System.Numerics;
using Corvane.Content.Kit.Clips;
using Corvane.Engine.Animation.Skeleton;

namespace Corvane.Content.Characters;

/// <summary>
/// How a hero stands at rest with the gun, the key of its idle: where the grip is and how the gun is turned, the
/// body's lean, where the weight sits and how wide the feet are, and the glance that the idle breathes into. Every
/// other clip is shared, so a hero's stance changes its idle and nothing that the battle's timing relies on.
/// </summary>
public sealed record HeroStance
{
    public required string Name { get; init; }

    /// <summary>The right hand's grip in figure space (1.8 m figure).</summary>
    public required Vector3 Grip { get; init; }

    /// <summary>The gun's yaw, pitch (positive dips the muzzle) and roll, in degrees.</summary>
    public required Vector3 Gun { get; init; }

    /// <summary>The upper body's turns at rest.</summary>
    public required Pose Body { get; init; }

    /// <summary>The hips' shift: sideways onto one leg, and down into the knees.</summary>
    public Vector3 Hips { get; init; } = new(0, -0.03f, 0);

    /// <summary>Half the distance between the feet, and how far the left one leads and the right one trails.</summary>
    public Vector3 Feet { get; init; } = new(0.13f, 0.06f, -0.1f);

    /// <summary>Turns added halfway through the idle: a look aside, a breath.</summary>
    public required Pose Glance { get; init; }

    /// <summary>Where the grip and the gun go during the glance.</summary>
    public Vector3 GlanceGrip { get; init; }

    public Vector3 GlanceGun { get; init; }

    /// <summary>Marlow: the sergeant's low ready, the rifle across the body and the muzzle low, square on his feet.</summary>
    public static readonly HeroStance LowReady = new()
    {
        Name = "LowReady",
        Grip = new(0.14f, 1.12f, 0.22f),
        Gun = new(-20, 26, 0),
        Body = new Pose().Turn(HumanBone.Spine, 3, -4, 0).Turn(HumanBone.Neck, 2, 4, 0),
        Glance = new Pose()
            .Turn(HumanBone.Spine, 1, -2, 0)
            .Turn(HumanBone.Neck, -2, 14, 0)
            .Turn(HumanBone.Head, 4, 8, 0),
        GlanceGrip = new(0, 0.015f, 0),
        GlanceGun = new(-2, -2, 0),
    };

    /// <summary>Hale: the rifle's stock braced on her right hip and the muzzle raised ahead, her weight on that hip.</summary>
    public static readonly HeroStance Hip = new()
    {
        Name = "Hip",
        Grip = new(0.16f, 1.03f, 0.14f),
        Gun = new(-10, -35, 0),
        Body = new Pose()
            .Turn(HumanBone.Spine, 0, -10, -5)
            .Turn(HumanBone.Chest, -2, -4, 3)
            .Turn(HumanBone.Neck, 0, 10, 4)
            .Turn(HumanBone.Head, 2, 6, 6),
        Hips = new(0.045f, -0.035f, 0),
        Feet = new(0.1f, 0.09f, -0.05f),
        Glance = new Pose().Turn(HumanBone.Neck, 0, -16, -2).Turn(HumanBone.Head, -2, -10, -4),
        GlanceGrip = new(0, 0.01f, 0.01f),
        GlanceGun = new(4, -3, 0),
    };

    /// <summary>Brandt: feet planted wide and chest out, the rifle held high across the chest, muzzle up to the left.</summary>
    public static readonly HeroStance PortArms = new()
    {
        Name = "PortArms",
        Grip = new(0.1f, 1.16f, 0.25f),
        Gun = new(-62, -32, 0),
        Body = new Pose()
            .Turn(HumanBone.Spine, -4, 0, 0)
            .Turn(HumanBone.Chest, -3, 0, 0)
            .Turn(HumanBone.Neck, 4, 0, 0)
            .Both(HumanBone.LeftShoulder, 0, -4, 4),
        Hips = new(0, -0.05f, 0),
        Feet = new(0.2f, 0.03f, -0.04f),
        Glance = new Pose().Turn(HumanBone.Spine, 0, 6, 0).Turn(HumanBone.Neck, 0, 12, 0),
        GlanceGrip = new(0, 0.012f, 0),
        GlanceGun = new(0, -2, 0),
    };

    /// <summary>Sable: the rifle held high before her right shoulder, muzzle up and ahead clear of her face, weight back on her heels.</summary>
    public static readonly HeroStance HighPort = new()
    {
        Name = "HighPort",
        Grip = new(0.16f, 1.18f, 0.2f),
        Gun = new(-20, -45, 0),
        Body = new Pose().Turn(HumanBone.Spine, -3, -6, 0).Turn(HumanBone.Neck, 3, 10, 0).Turn(HumanBone.Head, 4, 4, 0),
        Hips = new(-0.015f, -0.03f, -0.015f),
        Feet = new(0.14f, 0.1f, -0.08f),
        Glance = new Pose().Turn(HumanBone.Neck, 0, -14, 0).Turn(HumanBone.Head, -4, -6, 0),
        GlanceGrip = new(0, 0.01f, 0),
        GlanceGun = new(0, 3, 0),
    };

    /// <summary>Reyes: loose and hip-cocked onto his left leg, the rifle hung low before his right thigh, muzzle down.</summary>
    public static readonly HeroStance Loose = new()
    {
        Name = "Loose",
        Grip = new(0.15f, 1.14f, 0.18f),
        Gun = new(-15, 40, 0),
        Body = new Pose()
            .Turn(HumanBone.Spine, 4, 8, 4)
            .Turn(HumanBone.Chest, 2, 6, 2)
            .Turn(HumanBone.Neck, 2, -14, -3)
            .Turn(HumanBone.Head, 6, -6, -4),
        Hips = new(-0.05f, -0.04f, 0.01f),
        Feet = new(0.12f, -0.02f, 0.04f),
        Glance = new Pose().Turn(HumanBone.Neck, 0, 20, 0).Turn(HumanBone.Head, 2, 10, 0),
        GlanceGrip = new(0, 0.012f, 0),
        GlanceGun = new(-3, -3, 0),
    };
}

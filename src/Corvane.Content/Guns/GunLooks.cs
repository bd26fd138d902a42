/*
 * Holds the fixed looks of region 1's guns as data, each one a set of parts with finishes and
 * measurements, and gathers them with the later regions' guns into one list. The static fields
 * initialise from top to bottom, so order matters: the gold variants copy Rifle and Shotgun
 * through with expressions, and FirstRegion reads all eight looks, so each must stay below what it
 * reads. A gold variant replaces the name and some finishes and takes everything else from its
 * base. All joins FirstRegion to the lists of RegionGunLooks on first read and then returns the
 * same list.
 */
using Corvane.Content.Kit.Guns;

namespace Corvane.Content.Guns;

/// <summary>Region 1's guns, each known by its outline: a rifle, a pump shotgun, a belt-fed machine gun and a sniper rifle.</summary>
public static class GunLooks
{
    /// <summary>
    /// RifleGold starts as a copy of this look, so a changed measurement here reaches both guns:
    /// the curved magazine's 0.17 is also the gold one's. Finishes carry over only for the barrel
    /// and grip, because RifleGold sets its own on the receiver, handguard, magazine, stock and
    /// sight, even where the value matches this one.
    /// </summary>
    public static readonly GunLook Rifle = new()
    {
        Name = "Rifle",
        Receiver = new Receiver(GunFinish.Parkerized, 0.3f, 0.085f) { GripAt = 0.06f, MagazineAt = 0.15f },
        Barrel = new Barrel(GunFinish.Blued, 0.2f),
        Handguard = new Handguard(GunFinish.Polymer, 0.25f),
        Grip = new Grip(GunFinish.Polymer),
        Magazine = new Magazine(GunFinish.Parkerized, MagazineKind.Curved, 0.17f),
        Stock = new Stock(GunFinish.Polymer, 0.22f) { Drop = 0.03f },
        Sight = new Sight(GunFinish.Blued, SightKind.RedDot, 0.17f),
    };

    /// <summary>
    /// ShotgunGold takes its barrel, grip and stock unchanged from here, so a new stock finish
    /// shows on both guns, while the receiver, pump, magazine and sight keep their shape and turn
    /// gold. The rail is switched off explicitly, as on the Launcher; the other base looks leave it
    /// at its default. UnderTube, at 0.34, stays below the barrel's own 0.44.
    /// </summary>
    public static readonly GunLook Shotgun = new()
    {
        Name = "Shotgun",
        Receiver = new Receiver(GunFinish.Blued, 0.26f, 0.08f, 0.05f)
        {
            GripAt = 0.04f,
            MagazineAt = 0.13f,
            Rail = false,
        },
        Barrel = new Barrel(GunFinish.Blued, 0.44f, 0.016f) { Device = MuzzleDevice.Bead, UnderTube = 0.34f },
        Handguard = new Handguard(GunFinish.Walnut, 0.2f, 0.075f) { Pump = true, Offset = 0.06f },
        Grip = new Grip(GunFinish.Walnut, 24),
        Magazine = new Magazine(GunFinish.Blued, MagazineKind.Straight, 0.09f) { Width = 0.03f },
        Stock = new Stock(GunFinish.Walnut, 0.25f) { Drop = 0.05f },
        Sight = new Sight(GunFinish.Blued, SightKind.Iron, 0.2f),
    };

    /// <summary>
    /// No other look copies this one, so edits here stay with this gun. It alone in this class sets
    /// FeedCover, to go with its BeltBox magazine, and the Shroud of 0.26 stays below the barrel's
    /// 0.42.
    /// </summary>
    public static readonly GunLook MachineGun = new()
    {
        Name = "MachineGun",
        Receiver = new Receiver(GunFinish.Olive, 0.42f, 0.1f, 0.07f)
        {
            GripAt = 0.08f,
            MagazineAt = 0.22f,
            FeedCover = true,
        },
        Barrel = new Barrel(GunFinish.Blued, 0.42f, 0.014f) { Device = MuzzleDevice.FlashHider, Shroud = 0.26f },
        Handguard = new Handguard(GunFinish.Olive, 0.12f, 0.07f),
        Grip = new Grip(GunFinish.Polymer, 15),
        Magazine = new Magazine(GunFinish.Olive, MagazineKind.BeltBox, 0.12f),
        Stock = new Stock(GunFinish.Olive, 0.21f, StockKind.Skeleton) { Drop = 0.02f },
        Sight = new Sight(GunFinish.Olive, SightKind.CarryHandle, 0.2f),
        Bipod = new Bipod(GunFinish.Blued, 0.34f),
    };

    /// <summary>
    /// Bipod is set only here and on MachineGun; the other looks in this class leave it unset. The
    /// barrel's 0.58 is the largest in this class, and the scope's Length of 0.34 exceeds the 0.26
    /// of PiercingRifle.
    /// </summary>
    public static readonly GunLook SniperRifle = new()
    {
        Name = "SniperRifle",
        Receiver = new Receiver(GunFinish.Blued, 0.3f, 0.075f, 0.05f) { GripAt = 0.05f, MagazineAt = 0.14f },
        Barrel = new Barrel(GunFinish.Blued, 0.58f, 0.012f) { Device = MuzzleDevice.Brake, Fluted = true },
        Handguard = new Handguard(GunFinish.Tan, 0.32f, 0.06f),
        Grip = new Grip(GunFinish.Tan, 12),
        Magazine = new Magazine(GunFinish.Polymer, MagazineKind.Straight, 0.08f),
        Stock = new Stock(GunFinish.Tan, 0.23f, StockKind.Thumbhole) { Drop = 0.02f },
        Sight = new Sight(GunFinish.Polymer, SightKind.Scope, 0.15f) { Length = 0.34f },
        Bipod = new Bipod(GunFinish.Blued, 0.28f),
    };

    /// <summary>A long-barrelled marksman rifle whose rounds go through: a shrouded heavy barrel and brass furniture.</summary>
    public static readonly GunLook PiercingRifle = new()
    {
        Name = "PiercingRifle",
        Receiver = new Receiver(GunFinish.Blued, 0.32f, 0.09f, 0.06f) { GripAt = 0.06f, MagazineAt = 0.16f },
        Barrel = new Barrel(GunFinish.Blued, 0.5f, 0.013f) { Device = MuzzleDevice.Brake, Shroud = 0.3f },
        Handguard = new Handguard(GunFinish.Brass, 0.28f, 0.07f),
        Grip = new Grip(GunFinish.Polymer, 16),
        Magazine = new Magazine(GunFinish.Brass, MagazineKind.Straight, 0.13f),
        Stock = new Stock(GunFinish.Polymer, 0.23f) { Drop = 0.03f },
        Sight = new Sight(GunFinish.Blued, SightKind.Scope, 0.16f) { Length = 0.26f },
    };

    /// <summary>A shoulder launcher: a fat short tube over a small receiver, an olive drab finish and iron sights.</summary>
    public static readonly GunLook Launcher = new()
    {
        Name = "Launcher",
        Receiver = new Receiver(GunFinish.Olive, 0.3f, 0.12f, 0.09f)
        {
            GripAt = 0.07f,
            MagazineAt = 0.18f,
            Rail = false,
        },
        Barrel = new Barrel(GunFinish.Olive, 0.36f, 0.04f) { Device = MuzzleDevice.None },
        Handguard = new Handguard(GunFinish.Olive, 0.18f, 0.1f),
        Grip = new Grip(GunFinish.Polymer, 14),
        Magazine = new Magazine(GunFinish.Olive, MagazineKind.Straight, 0.1f) { Width = 0.05f },
        Stock = new Stock(GunFinish.Olive, 0.2f, StockKind.Skeleton) { Drop = 0.01f },
        Sight = new Sight(GunFinish.Blued, SightKind.Iron, 0.2f),
    };

    /// <summary>The premium rifle: a gold-plated receiver, handguard and magazine, with a black barrel, grip, stock and sight as trim.</summary>
    public static readonly GunLook RifleGold = Rifle with
    {
        Name = "RifleGold",
        Receiver = Rifle.Receiver with { Finish = GunFinish.Gold },
        Handguard = Rifle.Handguard with { Finish = GunFinish.Gold },
        Magazine = Rifle.Magazine with { Finish = GunFinish.Gold },
        Stock = Rifle.Stock! with { Finish = GunFinish.Polymer },
        Sight = Rifle.Sight! with { Finish = GunFinish.Blued },
    };

    /// <summary>The premium shotgun: gold receiver, pump and sight over a dark barrel, with walnut furniture.</summary>
    public static readonly GunLook ShotgunGold = Shotgun with
    {
        Name = "ShotgunGold",
        Receiver = Shotgun.Receiver with { Finish = GunFinish.Gold },
        Handguard = Shotgun.Handguard with { Finish = GunFinish.Gold },
        Magazine = Shotgun.Magazine with { Finish = GunFinish.Gold },
        Sight = Shotgun.Sight! with { Finish = GunFinish.Gold },
    };

    /// <summary>Region 1's guns, the ones the first battles carry.</summary>
    public static readonly IReadOnlyList<GunLook> FirstRegion =
    [
        Rifle,
        RifleGold,
        Shotgun,
        ShotgunGold,
        MachineGun,
        SniperRifle,
        PiercingRifle,
        Launcher,
    ];

    /// <summary>
    /// Null until All is first read, then kept for the life of the program. Building it on demand
    /// keeps RegionGunLooks from being touched while this class's own static fields are still being
    /// set. The spreads copy the entries in order, so FirstRegion fills indexes 0 to 7 and Harbour
    /// starts at 8.
    /// </summary>
    static IReadOnlyList<GunLook>? all;

    /// <summary>Every gun: region 1's, then each later region's (<see cref="RegionGunLooks"/>) in the order of its rows.</summary>
    public static IReadOnlyList<GunLook> All =>
        all ??= [
            .. FirstRegion,
            .. RegionGunLooks.Harbour,
            .. RegionGunLooks.Railyard,
            .. RegionGunLooks.Foundry,
            .. RegionGunLooks.Downtown,
        ];
}

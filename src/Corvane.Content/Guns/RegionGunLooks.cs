using Corvane.Content.Kit.Guns;

namespace Corvane.Content.Guns;

/// <summary>
/// The guns of regions 2 to 5, six a region, painted in the region's colours: navy and teak by the harbour, arctic
/// white and ice in the rail yard, ember and copper in the foundry, slate and teal downtown. Within a region each kind
/// has its own outline, and a region's gun of a kind differs from the other regions' in length, magazine, stock or sight.
/// </summary>
public static class RegionGunLooks
{
    // Region 2, the harbour.

    /// <summary>A long wooden-stocked rifle with a straight magazine and iron sights: a trench gun.</summary>
    public static readonly GunLook TrenchRifle = new()
    {
        Name = "TrenchRifle",
        Receiver = new Receiver(GunFinish.Blued, 0.3f, 0.08f)
        {
            GripAt = 0.06f,
            MagazineAt = 0.15f,
            Rail = false,
        },
        Barrel = new Barrel(GunFinish.Blued, 0.3f) { Device = MuzzleDevice.FlashHider },
        Handguard = new Handguard(GunFinish.Teak, 0.3f, 0.065f),
        Grip = new Grip(GunFinish.Teak, 22),
        Magazine = new Magazine(GunFinish.Blued, MagazineKind.Straight, 0.12f),
        Stock = new Stock(GunFinish.Teak, 0.23f) { Drop = 0.045f },
        Sight = new Sight(GunFinish.Blued, SightKind.Iron, 0.18f),
    };

    /// <summary>A short gilded carbine on a skeleton stock with a red dot over navy furniture.</summary>
    public static readonly GunLook HarbourCarbineGold = new()
    {
        Name = "HarbourCarbineGold",
        Receiver = new Receiver(GunFinish.Gold, 0.28f, 0.085f) { GripAt = 0.06f, MagazineAt = 0.14f },
        Barrel = new Barrel(GunFinish.Blued, 0.12f) { Device = MuzzleDevice.Brake },
        Handguard = new Handguard(GunFinish.Gold, 0.18f, 0.07f),
        Grip = new Grip(GunFinish.Navy),
        Magazine = new Magazine(GunFinish.Navy, MagazineKind.Curved, 0.19f),
        Stock = new Stock(GunFinish.Navy, 0.2f, StockKind.Skeleton) { Drop = 0.02f },
        Sight = new Sight(GunFinish.Blued, SightKind.RedDot, 0.15f),
    };

    /// <summary>A box-fed combat shotgun: no pump, a deep straight magazine, navy polymer and a red dot.</summary>
    public static readonly GunLook BoxShotgun = new()
    {
        Name = "BoxShotgun",
        Receiver = new Receiver(GunFinish.Navy, 0.3f, 0.095f, 0.06f) { GripAt = 0.05f, MagazineAt = 0.15f },
        Barrel = new Barrel(GunFinish.Blued, 0.3f, 0.018f) { Device = MuzzleDevice.Brake },
        Handguard = new Handguard(GunFinish.Navy, 0.22f, 0.08f),
        Grip = new Grip(GunFinish.Polymer, 16),
        Magazine = new Magazine(GunFinish.Polymer, MagazineKind.Straight, 0.15f) { Width = 0.04f },
        Stock = new Stock(GunFinish.Navy, 0.24f) { Drop = 0.03f },
        Sight = new Sight(GunFinish.Blued, SightKind.RedDot, 0.17f),
    };

    /// <summary>A teak-stocked bolt rifle with a long scope and no bipod: a hunter's rifle.</summary>
    public static readonly GunLook BoltRifle = new()
    {
        Name = "BoltRifle",
        Receiver = new Receiver(GunFinish.Blued, 0.28f, 0.07f, 0.045f)
        {
            GripAt = 0.05f,
            MagazineAt = 0.14f,
            Rail = false,
        },
        Barrel = new Barrel(GunFinish.Blued, 0.52f, 0.011f) { Device = MuzzleDevice.None },
        Handguard = new Handguard(GunFinish.Teak, 0.36f, 0.055f),
        Grip = new Grip(GunFinish.Teak, 26),
        Magazine = new Magazine(GunFinish.Blued, MagazineKind.Straight, 0.05f),
        Stock = new Stock(GunFinish.Teak, 0.24f) { Drop = 0.05f },
        Sight = new Sight(GunFinish.Blued, SightKind.Scope, 0.14f) { Length = 0.3f },
    };

    /// <summary>A light squad machine gun: belt box, short shrouded barrel, no bipod, navy paint.</summary>
    public static readonly GunLook SquadMachineGun = new()
    {
        Name = "SquadMachineGun",
        Receiver = new Receiver(GunFinish.Navy, 0.36f, 0.095f, 0.065f)
        {
            GripAt = 0.07f,
            MagazineAt = 0.19f,
            FeedCover = true,
        },
        Barrel = new Barrel(GunFinish.Blued, 0.3f, 0.013f) { Device = MuzzleDevice.FlashHider, Shroud = 0.18f },
        Handguard = new Handguard(GunFinish.Polymer, 0.14f, 0.075f),
        Grip = new Grip(GunFinish.Polymer, 15),
        Magazine = new Magazine(GunFinish.Navy, MagazineKind.BeltBox, 0.1f),
        Stock = new Stock(GunFinish.Polymer, 0.22f) { Drop = 0.025f },
        Sight = new Sight(GunFinish.Blued, SightKind.RedDot, 0.22f),
    };

    /// <summary>The premium pump gun of the harbour: gold receiver and pump over a long navy under-tube.</summary>
    public static readonly GunLook HarbourShotgunGold = new()
    {
        Name = "HarbourShotgunGold",
        Receiver = new Receiver(GunFinish.Gold, 0.27f, 0.085f, 0.055f)
        {
            GripAt = 0.04f,
            MagazineAt = 0.13f,
            Rail = false,
        },
        Barrel = new Barrel(GunFinish.Blued, 0.5f, 0.017f) { Device = MuzzleDevice.Bead, UnderTube = 0.44f },
        Handguard = new Handguard(GunFinish.Gold, 0.22f, 0.08f) { Pump = true, Offset = 0.08f },
        Grip = new Grip(GunFinish.Navy, 20),
        Magazine = new Magazine(GunFinish.Navy, MagazineKind.Straight, 0.08f) { Width = 0.03f },
        Stock = new Stock(GunFinish.Navy, 0.25f, StockKind.Thumbhole) { Drop = 0.04f },
        Sight = new Sight(GunFinish.Gold, SightKind.Iron, 0.2f),
    };

    // Region 3, the frozen rail yard.

    /// <summary>Arctic white with a carry-handle sight and a long curved magazine: a winter battle rifle.</summary>
    public static readonly GunLook WinterRifle = new()
    {
        Name = "WinterRifle",
        Receiver = new Receiver(GunFinish.Arctic, 0.32f, 0.09f) { GripAt = 0.07f, MagazineAt = 0.16f },
        Barrel = new Barrel(GunFinish.Blued, 0.24f, 0.012f) { Device = MuzzleDevice.FlashHider },
        Handguard = new Handguard(GunFinish.Arctic, 0.24f, 0.07f),
        Grip = new Grip(GunFinish.Polymer, 18),
        Magazine = new Magazine(GunFinish.Ice, MagazineKind.Curved, 0.2f),
        Stock = new Stock(GunFinish.Arctic, 0.22f) { Drop = 0.025f },
        Sight = new Sight(GunFinish.Polymer, SightKind.CarryHandle, 0.18f),
    };

    /// <summary>The rail yard's premium rifle: gold over ice blue with a short scope and a brake.</summary>
    public static readonly GunLook WinterRifleGold = new()
    {
        Name = "WinterRifleGold",
        Receiver = new Receiver(GunFinish.Gold, 0.31f, 0.09f) { GripAt = 0.06f, MagazineAt = 0.15f },
        Barrel = new Barrel(GunFinish.Blued, 0.26f, 0.012f) { Device = MuzzleDevice.Brake, Fluted = true },
        Handguard = new Handguard(GunFinish.Ice, 0.27f, 0.07f),
        Grip = new Grip(GunFinish.Ice, 18),
        Magazine = new Magazine(GunFinish.Gold, MagazineKind.Curved, 0.17f),
        Stock = new Stock(GunFinish.Ice, 0.23f, StockKind.Skeleton) { Drop = 0.02f },
        Sight = new Sight(GunFinish.Polymer, SightKind.Scope, 0.15f) { Length = 0.2f },
    };

    /// <summary>A long-barrelled white pump gun with a bead: the yard guard's goose gun.</summary>
    public static readonly GunLook YardShotgun = new()
    {
        Name = "YardShotgun",
        Receiver = new Receiver(GunFinish.Arctic, 0.25f, 0.08f, 0.05f)
        {
            GripAt = 0.04f,
            MagazineAt = 0.12f,
            Rail = false,
        },
        Barrel = new Barrel(GunFinish.Blued, 0.56f, 0.015f) { Device = MuzzleDevice.Bead, UnderTube = 0.46f },
        Handguard = new Handguard(GunFinish.Ice, 0.2f, 0.07f) { Pump = true, Offset = 0.1f },
        Grip = new Grip(GunFinish.Arctic, 24),
        Magazine = new Magazine(GunFinish.Blued, MagazineKind.Straight, 0.07f) { Width = 0.03f },
        Stock = new Stock(GunFinish.Arctic, 0.25f) { Drop = 0.05f },
        Sight = new Sight(GunFinish.Blued, SightKind.Iron, 0.2f),
    };

    /// <summary>A white thumbhole rifle with the longest barrel, a big scope and a bipod: the yard's long gun.</summary>
    public static readonly GunLook ArcticSniper = new()
    {
        Name = "ArcticSniper",
        Receiver = new Receiver(GunFinish.Arctic, 0.32f, 0.08f, 0.05f) { GripAt = 0.05f, MagazineAt = 0.15f },
        Barrel = new Barrel(GunFinish.Blued, 0.66f, 0.012f) { Device = MuzzleDevice.Brake, Fluted = true },
        Handguard = new Handguard(GunFinish.Arctic, 0.34f, 0.06f),
        Grip = new Grip(GunFinish.Arctic, 12),
        Magazine = new Magazine(GunFinish.Ice, MagazineKind.Straight, 0.09f),
        Stock = new Stock(GunFinish.Arctic, 0.23f, StockKind.Thumbhole) { Drop = 0.02f },
        Sight = new Sight(GunFinish.Polymer, SightKind.Scope, 0.14f) { Length = 0.4f },
        Bipod = new Bipod(GunFinish.Blued, 0.3f),
    };

    /// <summary>A heavy white machine gun with a long shroud, a belt box and a bipod.</summary>
    public static readonly GunLook YardMachineGun = new()
    {
        Name = "YardMachineGun",
        Receiver = new Receiver(GunFinish.Arctic, 0.44f, 0.105f, 0.07f)
        {
            GripAt = 0.08f,
            MagazineAt = 0.23f,
            FeedCover = true,
        },
        Barrel = new Barrel(GunFinish.Blued, 0.46f, 0.015f) { Device = MuzzleDevice.Brake, Shroud = 0.34f },
        Handguard = new Handguard(GunFinish.Ice, 0.1f, 0.075f),
        Grip = new Grip(GunFinish.Polymer, 14),
        Magazine = new Magazine(GunFinish.Ice, MagazineKind.BeltBox, 0.13f),
        Stock = new Stock(GunFinish.Arctic, 0.2f) { Drop = 0.02f },
        Sight = new Sight(GunFinish.Blued, SightKind.Iron, 0.24f),
        Bipod = new Bipod(GunFinish.Blued, 0.38f),
    };

    /// <summary>The premium long gun of the rail yard: gold receiver and stock, fluted barrel, ice-blue scope.</summary>
    public static readonly GunLook ArcticSniperGold = new()
    {
        Name = "ArcticSniperGold",
        Receiver = new Receiver(GunFinish.Gold, 0.3f, 0.085f, 0.05f) { GripAt = 0.05f, MagazineAt = 0.14f },
        Barrel = new Barrel(GunFinish.Blued, 0.6f, 0.014f) { Device = MuzzleDevice.Brake, Shroud = 0.2f },
        Handguard = new Handguard(GunFinish.Gold, 0.3f, 0.065f),
        Grip = new Grip(GunFinish.Polymer, 12),
        Magazine = new Magazine(GunFinish.Gold, MagazineKind.Straight, 0.1f),
        Stock = new Stock(GunFinish.Gold, 0.23f, StockKind.Thumbhole) { Drop = 0.015f },
        Sight = new Sight(GunFinish.Ice, SightKind.Scope, 0.13f) { Length = 0.36f },
        Bipod = new Bipod(GunFinish.Polymer, 0.26f),
    };

    // Region 4, the burning foundry.

    /// <summary>A squat ember-red rifle with a shrouded barrel and a drum-deep straight magazine.</summary>
    public static readonly GunLook FoundryRifle = new()
    {
        Name = "FoundryRifle",
        Receiver = new Receiver(GunFinish.Ember, 0.3f, 0.095f, 0.06f) { GripAt = 0.06f, MagazineAt = 0.15f },
        Barrel = new Barrel(GunFinish.Blued, 0.24f, 0.012f) { Device = MuzzleDevice.Brake, Shroud = 0.18f },
        Handguard = new Handguard(GunFinish.Polymer, 0.2f, 0.08f),
        Grip = new Grip(GunFinish.Ember, 16),
        Magazine = new Magazine(GunFinish.Copper, MagazineKind.Straight, 0.18f) { Width = 0.034f },
        Stock = new Stock(GunFinish.Ember, 0.22f) { Drop = 0.035f },
        Sight = new Sight(GunFinish.Blued, SightKind.RedDot, 0.16f),
    };

    /// <summary>The foundry's premium rifle: a gold receiver over copper furniture, a skeleton stock and a scope.</summary>
    public static readonly GunLook FoundryRifleGold = new()
    {
        Name = "FoundryRifleGold",
        Receiver = new Receiver(GunFinish.Gold, 0.32f, 0.09f, 0.058f) { GripAt = 0.06f, MagazineAt = 0.16f },
        Barrel = new Barrel(GunFinish.Blued, 0.3f, 0.012f) { Device = MuzzleDevice.FlashHider, Fluted = true },
        Handguard = new Handguard(GunFinish.Copper, 0.3f, 0.075f),
        Grip = new Grip(GunFinish.Polymer, 18),
        Magazine = new Magazine(GunFinish.Gold, MagazineKind.Curved, 0.18f),
        Stock = new Stock(GunFinish.Copper, 0.23f, StockKind.Skeleton) { Drop = 0.02f },
        Sight = new Sight(GunFinish.Polymer, SightKind.Scope, 0.15f) { Length = 0.24f },
    };

    /// <summary>A stubby breaching shotgun: a fat short barrel with a brake, a box magazine and a pistol stock.</summary>
    public static readonly GunLook BreacherShotgun = new()
    {
        Name = "BreacherShotgun",
        Receiver = new Receiver(GunFinish.Ember, 0.28f, 0.1f, 0.065f) { GripAt = 0.05f, MagazineAt = 0.14f },
        Barrel = new Barrel(GunFinish.Blued, 0.22f, 0.024f) { Device = MuzzleDevice.Brake },
        Handguard = new Handguard(GunFinish.Copper, 0.18f, 0.09f) { Pump = true, Offset = 0.02f },
        Grip = new Grip(GunFinish.Polymer, 12),
        Magazine = new Magazine(GunFinish.Polymer, MagazineKind.Straight, 0.12f) { Width = 0.045f },
        Stock = new Stock(GunFinish.Ember, 0.16f, StockKind.Skeleton) { Drop = 0.02f },
        Sight = new Sight(GunFinish.Blued, SightKind.Iron, 0.17f),
    };

    /// <summary>An anti-materiel rifle: a thick barrel with a big brake, copper furniture, a long scope and a bipod.</summary>
    public static readonly GunLook FoundrySniper = new()
    {
        Name = "FoundrySniper",
        Receiver = new Receiver(GunFinish.Ember, 0.36f, 0.095f, 0.06f) { GripAt = 0.06f, MagazineAt = 0.17f },
        Barrel = new Barrel(GunFinish.Blued, 0.6f, 0.018f) { Device = MuzzleDevice.Brake },
        Handguard = new Handguard(GunFinish.Copper, 0.28f, 0.07f),
        Grip = new Grip(GunFinish.Polymer, 14),
        Magazine = new Magazine(GunFinish.Copper, MagazineKind.Straight, 0.11f) { Width = 0.034f },
        Stock = new Stock(GunFinish.Ember, 0.23f) { Drop = 0.015f },
        Sight = new Sight(GunFinish.Polymer, SightKind.Scope, 0.15f) { Length = 0.38f },
        Bipod = new Bipod(GunFinish.Blued, 0.34f),
    };

    /// <summary>A heavy foundry machine gun: a wide receiver, a fat shroud over the barrel, belt box and bipod.</summary>
    public static readonly GunLook FoundryMachineGun = new()
    {
        Name = "FoundryMachineGun",
        Receiver = new Receiver(GunFinish.Ember, 0.46f, 0.11f, 0.075f)
        {
            GripAt = 0.09f,
            MagazineAt = 0.24f,
            FeedCover = true,
        },
        Barrel = new Barrel(GunFinish.Blued, 0.4f, 0.02f) { Device = MuzzleDevice.FlashHider, Shroud = 0.3f },
        Handguard = new Handguard(GunFinish.Copper, 0.14f, 0.08f),
        Grip = new Grip(GunFinish.Polymer, 15),
        Magazine = new Magazine(GunFinish.Copper, MagazineKind.BeltBox, 0.14f),
        Stock = new Stock(GunFinish.Ember, 0.2f, StockKind.Skeleton) { Drop = 0.02f },
        Sight = new Sight(GunFinish.Ember, SightKind.CarryHandle, 0.22f),
        Bipod = new Bipod(GunFinish.Blued, 0.36f),
    };

    /// <summary>The foundry's premium machine gun: gold receiver and feed over a copper shroud and a solid stock.</summary>
    public static readonly GunLook FoundryMachineGunGold = new()
    {
        Name = "FoundryMachineGunGold",
        Receiver = new Receiver(GunFinish.Gold, 0.44f, 0.105f, 0.072f)
        {
            GripAt = 0.08f,
            MagazineAt = 0.22f,
            FeedCover = true,
        },
        Barrel = new Barrel(GunFinish.Copper, 0.46f, 0.016f) { Device = MuzzleDevice.Brake, Shroud = 0.36f },
        Handguard = new Handguard(GunFinish.Polymer, 0.12f, 0.075f),
        Grip = new Grip(GunFinish.Polymer, 15),
        Magazine = new Magazine(GunFinish.Gold, MagazineKind.BeltBox, 0.13f),
        Stock = new Stock(GunFinish.Copper, 0.21f) { Drop = 0.02f },
        Sight = new Sight(GunFinish.Polymer, SightKind.RedDot, 0.24f),
        Bipod = new Bipod(GunFinish.Copper, 0.4f),
    };

    // Region 5, the flooded downtown.

    /// <summary>A slate bullet-hose carbine: a long curved magazine, a teal handguard and a skeleton stock.</summary>
    public static readonly GunLook StormCarbine = new()
    {
        Name = "StormCarbine",
        Receiver = new Receiver(GunFinish.Slate, 0.27f, 0.085f) { GripAt = 0.06f, MagazineAt = 0.14f },
        Barrel = new Barrel(GunFinish.Blued, 0.22f, 0.011f) { Device = MuzzleDevice.FlashHider },
        Handguard = new Handguard(GunFinish.Teal, 0.18f, 0.075f),
        Grip = new Grip(GunFinish.Polymer, 20),
        Magazine = new Magazine(GunFinish.Slate, MagazineKind.Curved, 0.23f),
        Stock = new Stock(GunFinish.Slate, 0.22f, StockKind.Skeleton) { Drop = 0.025f },
        Sight = new Sight(GunFinish.Teal, SightKind.RedDot, 0.15f),
    };

    /// <summary>The downtown's premium rifle: gold and teal, a long fluted barrel, a carry handle and a thumbhole stock.</summary>
    public static readonly GunLook StormRifleGold = new()
    {
        Name = "StormRifleGold",
        Receiver = new Receiver(GunFinish.Gold, 0.32f, 0.09f) { GripAt = 0.07f, MagazineAt = 0.16f },
        Barrel = new Barrel(GunFinish.Blued, 0.32f, 0.012f) { Device = MuzzleDevice.Brake, Fluted = true },
        Handguard = new Handguard(GunFinish.Teal, 0.3f, 0.07f),
        Grip = new Grip(GunFinish.Teal, 16),
        Magazine = new Magazine(GunFinish.Gold, MagazineKind.Curved, 0.18f),
        Stock = new Stock(GunFinish.Gold, 0.22f, StockKind.Thumbhole) { Drop = 0.025f },
        Sight = new Sight(GunFinish.Polymer, SightKind.CarryHandle, 0.18f),
    };

    /// <summary>A riot shotgun: slate and teal, a mid-length barrel with a flash hider, a pump and a red dot.</summary>
    public static readonly GunLook RiotShotgun = new()
    {
        Name = "RiotShotgun",
        Receiver = new Receiver(GunFinish.Slate, 0.27f, 0.09f, 0.058f) { GripAt = 0.04f, MagazineAt = 0.13f },
        Barrel = new Barrel(GunFinish.Blued, 0.38f, 0.019f) { Device = MuzzleDevice.FlashHider, UnderTube = 0.3f },
        Handguard = new Handguard(GunFinish.Teal, 0.2f, 0.085f) { Pump = true, Offset = 0.05f },
        Grip = new Grip(GunFinish.Polymer, 14),
        Magazine = new Magazine(GunFinish.Slate, MagazineKind.Straight, 0.08f) { Width = 0.032f },
        Stock = new Stock(GunFinish.Polymer, 0.25f, StockKind.Skeleton) { Drop = 0.03f },
        Sight = new Sight(GunFinish.Teal, SightKind.RedDot, 0.17f),
    };

    /// <summary>A slate marksman's rifle: a shrouded barrel, a teal stock, a long scope, no bipod.</summary>
    public static readonly GunLook StormSniper = new()
    {
        Name = "StormSniper",
        Receiver = new Receiver(GunFinish.Slate, 0.32f, 0.08f, 0.052f) { GripAt = 0.05f, MagazineAt = 0.15f },
        Barrel = new Barrel(GunFinish.Blued, 0.56f, 0.013f) { Device = MuzzleDevice.FlashHider, Shroud = 0.36f },
        Handguard = new Handguard(GunFinish.Teal, 0.3f, 0.062f),
        Grip = new Grip(GunFinish.Teal, 12),
        Magazine = new Magazine(GunFinish.Slate, MagazineKind.Curved, 0.12f),
        Stock = new Stock(GunFinish.Teal, 0.23f, StockKind.Thumbhole) { Drop = 0.02f },
        Sight = new Sight(GunFinish.Polymer, SightKind.Scope, 0.15f) { Length = 0.34f },
    };

    /// <summary>A storm machine gun: a slate receiver, a teal feed cover, a bare long barrel, belt box and bipod.</summary>
    public static readonly GunLook StormMachineGun = new()
    {
        Name = "StormMachineGun",
        Receiver = new Receiver(GunFinish.Slate, 0.4f, 0.1f, 0.068f)
        {
            GripAt = 0.08f,
            MagazineAt = 0.21f,
            FeedCover = true,
        },
        Barrel = new Barrel(GunFinish.Blued, 0.5f, 0.014f) { Device = MuzzleDevice.Brake, Fluted = true },
        Handguard = new Handguard(GunFinish.Teal, 0.16f, 0.075f),
        Grip = new Grip(GunFinish.Polymer, 16),
        Magazine = new Magazine(GunFinish.Teal, MagazineKind.BeltBox, 0.12f),
        Stock = new Stock(GunFinish.Slate, 0.21f) { Drop = 0.025f },
        Sight = new Sight(GunFinish.Blued, SightKind.Scope, 0.2f) { Length = 0.2f },
        Bipod = new Bipod(GunFinish.Blued, 0.4f),
    };

    /// <summary>The downtown's premium shotgun: gold and slate, a box magazine and a brake.</summary>
    public static readonly GunLook StormShotgunGold = new()
    {
        Name = "StormShotgunGold",
        Receiver = new Receiver(GunFinish.Gold, 0.31f, 0.095f, 0.06f) { GripAt = 0.05f, MagazineAt = 0.15f },
        Barrel = new Barrel(GunFinish.Slate, 0.34f, 0.02f) { Device = MuzzleDevice.Brake, Shroud = 0.16f },
        Handguard = new Handguard(GunFinish.Slate, 0.22f, 0.085f),
        Grip = new Grip(GunFinish.Polymer, 16),
        Magazine = new Magazine(GunFinish.Gold, MagazineKind.Straight, 0.16f) { Width = 0.042f },
        Stock = new Stock(GunFinish.Slate, 0.24f, StockKind.Thumbhole) { Drop = 0.03f },
        Sight = new Sight(GunFinish.Gold, SightKind.RedDot, 0.17f),
    };

    public static readonly IReadOnlyList<GunLook> Harbour =
    [
        TrenchRifle,
        HarbourCarbineGold,
        BoxShotgun,
        BoltRifle,
        SquadMachineGun,
        HarbourShotgunGold,
    ];

    public static readonly IReadOnlyList<GunLook> Railyard =
    [
        WinterRifle,
        WinterRifleGold,
        YardShotgun,
        ArcticSniper,
        YardMachineGun,
        ArcticSniperGold,
    ];

    public static readonly IReadOnlyList<GunLook> Foundry =
    [
        FoundryRifle,
        FoundryRifleGold,
        BreacherShotgun,
        FoundrySniper,
        FoundryMachineGun,
        FoundryMachineGunGold,
    ];

    public static readonly IReadOnlyList<GunLook> Downtown =
    [
        StormCarbine,
        StormRifleGold,
        RiotShotgun,
        StormSniper,
        StormMachineGun,
        StormShotgunGold,
    ];
}

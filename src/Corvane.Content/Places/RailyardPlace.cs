using System.Numerics;
using Corvane.Content.Kit.Places;
using Corvane.Game.Battle;

namespace Corvane.Content.Places;

/// <summary>
/// "scene_railyard": a goods yard frozen under snow at night, seen from the south end looking north (+Z) along the
/// lines. Near the hero: snowed-in crates, sleepers and a barrier between the rails; the fighting ground: sixty
/// metres of tracks between a line of stopped wagons and the goods shed, under floodlights; beyond: the engine shed
/// at the far end and the town's chimneys on the hill.
/// Zombies come out of the engine shed, the goods shed's doors, the gaps between the wagons, an inspection pit and
/// over the yard wall. Three grounds: the south end (0), the points half way up (1), and the engine shed's apron
/// looking back south at the station (2).
/// </summary>
public static class RailyardPlace
{
    public const string Name = "scene_railyard";

    public const int Grounds = 3;

    static readonly PlacePalette Palette = new()
    {
        Wall = new(0.33f, 0.2f, 0.16f, 1), // soot-dark brick
        Trim = new(0.5f, 0.52f, 0.55f, 1), // frosted concrete
        Ground = new(0.19f, 0.2f, 0.23f, 1), // trodden cinders
        Metal = new(0.17f, 0.2f, 0.24f, 1),
        Wood = new(0.36f, 0.27f, 0.2f, 1),
        Accent = new(0.55f, 0.1f, 0.08f, 1), // wagon red
        WarmLight = new(1.0f, 0.72f, 0.42f),
        CoolLight = new(0.62f, 0.82f, 1.0f), // floodlights on snow
        SignLight = new(0.35f, 1.0f, 0.45f), // signal green
    };

    static readonly PlaceLighting Lighting = new()
    {
        AmbientSky = new(0.07f, 0.09f, 0.14f),
        AmbientGround = new(0.05f, 0.055f, 0.07f),
        SkyTop = new(0.01f, 0.015f, 0.035f),
        SkyHorizon = new(0.16f, 0.19f, 0.26f),
        SkyBottom = new(0.05f, 0.06f, 0.08f),
        FogDensity = 0.012f,
        FogColour = new(0.09f, 0.105f, 0.15f),
        KeyColour = new(0.75f, 0.85f, 1.0f), // a cold moon through the snow cloud
        KeyIntensity = 0.7f,
        KeyYaw = 220,
        KeyPitch = 32,
        Exposure = 1.05f,
    };

    /// <summary>Snow, a little blue in the shade.</summary>
    public static readonly Vector4 Snow = new(0.72f, 0.76f, 0.84f, 1);

    // The yard: x -16..16 between the goods shed's front (x = -16) and the yard wall (x = 16), from the station at
    // z = -12 (x -12..12, lanes past either end) to the engine shed at z = 72 (x -17..13, its door at x = -4). The
    // lines run at x = -9, -4.5, 4.5 and 9; the wagons stand on x = 9 with gaps at z = 25.5 and 48.3, and on x = -9
    // from z = 38 to 62.6; the signal gantry spans the yard at z = 38.
    const float ShedFront = -16;
    const float Wall = 15.6f;
    const float WagonLine = 9;

    public static Place Create(int ground) =>
        new(
            Name,
            Palette,
            Lighting,
            [
                .. Yard(),
                .. ground switch
                {
                    1 => ThePoints(),
                    2 => TheShedApron(),
                    _ => TheSouthEnd(),
                },
            ]
        )
        {
            // The dead rise out of snow here.
            RiseEffects = (EffectID.ig_zombie_standclimbup_channelling_snow, EffectID.ig_zombie_snow_dropping),
            BackdropView = (new Vector3(-2.5f, 3, -5.5f), new Vector3(1, 2, 16)),
        };

    static IPlacePiece[] Yard()
    {
        var pieces = new List<IPlacePiece>
        {
            new Lot(new Vector3(0, 0, -12), 2 * Wall + 0.8f, 84) { Drift = Snow, Drifts = 7 },
            new Tracks(new Vector3(-9, 0, -12), 84) { Drift = Snow },
            new Tracks(new Vector3(-4.5f, 0, -12), 84) { Drift = Snow },
            new Tracks(new Vector3(4.5f, 0, -12), 84) { Drift = Snow },
            new Tracks(new Vector3(WagonLine, 0, -12), 84) { Drift = Snow, Rusted = true },
            // The goods shed along the west side, its loading doors facing the lines.
            new Building(new Vector3(ShedFront, 0, 4), 90, 22, 2)
            {
                Front = Storefront.Shutter,
                DoorAt = -6,
                Depth = 14,
                Lit = 0.1f,
            },
            new Building(new Vector3(ShedFront, 0, 28), 90, 24, 2)
            {
                Front = Storefront.OpenDoor,
                DoorAt = 2,
                Depth = 14,
                Lit = 0.12f,
                Tint = new(0.9f, 0.95f, 1.05f, 1),
            },
            new Building(new Vector3(ShedFront, 0, 52), 90, 22, 3)
            {
                Front = Storefront.Door,
                DoorAt = -4,
                Depth = 14,
                Tint = new(1.1f, 1.05f, 1, 1),
            },
            // The engine shed across the north end and the station behind the hero.
            new Building(new Vector3(-2, 0, 72), 180, 30, 3)
            {
                Front = Storefront.Shutter,
                DoorAt = 2,
                Lit = 0.2f,
                Depth = 16,
            },
            new Building(new Vector3(0, 0, -12), 0, 24, 2)
            {
                Front = Storefront.OpenDoor,
                DoorAt = 0,
                Lit = 0.3f,
                Tint = new(1.15f, 1.1f, 1.05f, 1),
            },
            new Fence(new Vector3(Wall + 0.2f, 0, 30), 90, 84) { Height = 2.6f, WallHeight = 1.6f },
            // The town on the hill beyond the sheds: low blocks and a few chimneys, most windows dark.
            new Skyline(new Vector3(0, 0, 82), 0, 180)
            {
                Near = 6,
                Far = 60,
                Tallest = 26,
                Towers = 28,
                Lit = 0.5f,
            },
            new Skyline(new Vector3(0, 0, -24), 180, 180)
            {
                Near = 6,
                Far = 60,
                Tallest = 24,
                Towers = 24,
                Lit = 0.5f,
            },
            new Skyline(new Vector3(30, 0, 30), 90, 120)
            {
                Near = 4,
                Far = 40,
                Towers = 14,
                Tallest = 20,
                Lit = 0.5f,
            },
            new Smokestack(new Vector3(-24, 0, 96), 30) { Burning = false },
            new Smokestack(new Vector3(20, 0, 104), 26) { Burning = false },
            new StreetLamp(new Vector3(-13.5f, 0, 8), 90)
            {
                Height = 9,
                Range = 18,
                Colour = Palette.CoolLight,
            },
            new StreetLamp(new Vector3(-13.5f, 0, 40), 90)
            {
                Height = 9,
                Range = 18,
                Colour = Palette.CoolLight,
            },
            new StreetLamp(new Vector3(13.4f, 0, 22), -90) { Height = 9, Range = 18 },
            new StreetLamp(new Vector3(13.4f, 0, 56), -90)
            {
                Height = 9,
                Range = 18,
                Broken = true,
            },
            new NeonSign(new Vector3(-2, 8.2f, 71.9f), 180, 6) { Colour = Palette.SignLight, Words = "DEPOT" },
        };
        // The stopped train along the east line: wagons end to end, with two gaps where the yard opens; and a rake of
        // three on the west line by the engine shed.
        (float Z, float Length)[] wagons =
        [
            (-5.2f, 12),
            (7.6f, 7),
            (17.2f, 12),
            (33.8f, 12),
            (43.4f, 7),
            (56.5f, 12),
            (66.5f, 7),
        ];
        foreach (var (z, length) in wagons)
            pieces.Add(new Wagon(new Vector3(WagonLine, 0, z), 0) { Drift = Snow, Length = length });
        foreach (float z in (ReadOnlySpan<float>)[44, 56.6f])
            pieces.Add(new Wagon(new Vector3(-9, 0, z), 180) { Drift = Snow });
        pieces.Add(
            new SignalGantry(new Vector3(0.4f, 0, 38), 180, 23) { Lines = [9.4f, 4.9f, -4.1f, -8.6f], Height = 7 }
        );
        pieces.Add(new Weather(WeatherKind.Snow, new Vector3(0, 0, -8), 80));
        return [.. pieces];
    }

    /// <summary>Ground 0: the south end, behind a barrier across the lines, the whole yard ahead.</summary>
    static IPlacePiece[] TheSouthEnd() =>
        [
            new RoadBarrier(new Vector3(-1.8f, 0, 2.6f), 6),
            new Sandbags(new Vector3(1.9f, 0, 2.9f), -4),
            new Clutter(ClutterKind.Pallets, new Vector3(-6.6f, 0, 3.6f), 80),
            new Clutter(ClutterKind.Crates, new Vector3(2.6f, 0, 8.5f), -10),
            new Clutter(ClutterKind.Barrels, new Vector3(-2.4f, 0, 15), 30),
            new BurningBarrel(new Vector3(-6.8f, 0, 19)),
            new Wreck(new Vector3(1.8f, 0, 30), 12) { Burnt = true },
            new Clutter(ClutterKind.Crates, new Vector3(-6.6f, 0, 36), 25),
            new Drain(new Vector3(-1.8f, 0, 24)),
            new Clutter(ClutterKind.Tyres, new Vector3(6.7f, 0, 41)),
            new HeroPosition(new Vector3(0, 0, 0)),
            new HeroPosition(new Vector3(-1.6f, 0, 10)),
            new CoverPoint(CoverFirePosType.CrouchRight, new Vector3(-1.5f, 0, 1.8f)),
            new CoverPoint(CoverFirePosType.StandLeft, new Vector3(1.0f, 0, 4.6f)),
            new ZombieDoor(AppearType.Wander, new Vector3(-4, 0, 70.6f)),
            new ZombieDoor(AppearType.Wander, new Vector3(-14.6f, 0, 67), 90),
            new ZombieDoor(AppearType.Wander, new Vector3(WagonLine, 0, 25.5f), -90),
            new ZombieDoor(AppearType.Wander, new Vector3(WagonLine, 0, 48.3f), -90),
            new ZombieDoor(AppearType.Wander, new Vector3(ShedFront + 0.8f, 0, 26), 90),
            new ZombieDoor(AppearType.RespondToGunfire, new Vector3(14.2f, 0, 69)),
            new ZombieDoor(AppearType.Climb, new Vector3(Wall - 0.4f, 0, 36), -90),
            new ZombieDoor(AppearType.Crawl, new Vector3(-1.8f, 0, 24), 180),
            // Where the dead rise out of the drifted lot between the lines, in the open ahead of the barrier.
            new ZombieDoor(AppearType.StandClimbUp, new Vector3(2.4f, 0, 20)),
            new ZombieDoor(AppearType.StandClimbUp, new Vector3(-7f, 0, 25)),
        ];

    /// <summary>Ground 1: at the points half way up, the wagons' second gap and the engine shed close ahead.</summary>
    static IPlacePiece[] ThePoints() =>
        [
            new Clutter(ClutterKind.Pallets, new Vector3(-6.6f, 0, 3.6f), 80),
            new Clutter(ClutterKind.Barrels, new Vector3(-2.4f, 0, 15), 30),
            new Wreck(new Vector3(2.6f, 0, 31.5f), 10) { Burnt = true },
            new RoadBarrier(new Vector3(-2.6f, 0, 30.8f), 4),
            new Sandbags(new Vector3(-6.4f, 0, 31), 0),
            new BurningBarrel(new Vector3(-6.8f, 0, 44)),
            new Clutter(ClutterKind.Crates, new Vector3(2.4f, 0, 46), 20),
            new Drain(new Vector3(-1.8f, 0, 52)),
            new Clutter(ClutterKind.Tyres, new Vector3(6.7f, 0, 41)),
            new Clutter(ClutterKind.Cones, new Vector3(-4.5f, 0, 58), 30),
            new HeroPosition(new Vector3(-1.5f, 0, 28)),
            new HeroPosition(new Vector3(-2.5f, 0, 40)),
            new CoverPoint(CoverFirePosType.CrouchRight, new Vector3(-3.4f, 0, 29.6f)),
            new CoverPoint(CoverFirePosType.StandLeft, new Vector3(0.4f, 0, 29.4f)),
            new ZombieDoor(AppearType.Wander, new Vector3(-4, 0, 70.6f)),
            new ZombieDoor(AppearType.Wander, new Vector3(-14.6f, 0, 67), 90),
            new ZombieDoor(AppearType.Wander, new Vector3(WagonLine, 0, 48.3f), -90),
            new ZombieDoor(AppearType.Wander, new Vector3(ShedFront + 0.8f, 0, 56), 90),
            new ZombieDoor(AppearType.RespondToGunfire, new Vector3(14.2f, 0, 69)),
            new ZombieDoor(AppearType.Climb, new Vector3(Wall - 0.4f, 0, 56), -90),
            new ZombieDoor(AppearType.Crawl, new Vector3(-1.8f, 0, 52), 180),
        ];

    /// <summary>Ground 2: on the engine shed's apron, looking back south down the lines at the lit station.</summary>
    static IPlacePiece[] TheShedApron() =>
        [
            new RoadBarrier(new Vector3(1.8f, 0, 59.4f), 184),
            new Clutter(ClutterKind.Crates, new Vector3(-2.2f, 0, 59.8f), 170),
            new Clutter(ClutterKind.Pallets, new Vector3(-6.6f, 0, 60), 80),
            new Clutter(ClutterKind.Barrels, new Vector3(2.6f, 0, 46), 20),
            new Wreck(new Vector3(-1.8f, 0, 38), 200),
            new BurningBarrel(new Vector3(-6.8f, 0, 30)),
            new Drain(new Vector3(1.8f, 0, 20)),
            new Clutter(ClutterKind.Crates, new Vector3(-2.4f, 0, 12), 25),
            new HeroPosition(new Vector3(0, 0, 62), 180),
            new HeroPosition(new Vector3(1.2f, 0, 50), 180),
            new CoverPoint(CoverFirePosType.CrouchRight, new Vector3(1.5f, 0, 60.8f), 180),
            new CoverPoint(CoverFirePosType.StandLeft, new Vector3(-1.2f, 0, 61), 180),
            new ZombieDoor(AppearType.Wander, new Vector3(0, 0, -10.6f), 0),
            new ZombieDoor(AppearType.Wander, new Vector3(-14, 0, -11), 0),
            new ZombieDoor(AppearType.Wander, new Vector3(WagonLine, 0, 25.5f), -90),
            new ZombieDoor(AppearType.Wander, new Vector3(ShedFront + 0.8f, 0, 10), 90),
            new ZombieDoor(AppearType.RespondToGunfire, new Vector3(14, 0, -11), 0),
            new ZombieDoor(AppearType.Climb, new Vector3(Wall - 0.4f, 0, 16), -90),
            new ZombieDoor(AppearType.Crawl, new Vector3(1.8f, 0, 20), 0),
        ];
}

using System.Numerics;
using Corvane.Content.Kit.Places;
using Corvane.Game.Battle;

namespace Corvane.Content.Places;

/// <summary>
/// "scene_harbour": the container quay at night, seen from the south end looking north (+Z) along a lane between
/// the water's edge and the stacked containers. Near the hero: concrete barriers, sandbags and crates; the
/// fighting ground: the quay under two cranes, lit by sodium lamps and the cranes' floodlights; beyond: warehouses
/// at either end, a freighter moored across the water and the city's lights on the far shore.
/// Zombies come out of the warehouses, the gaps between the stacks, a manhole, a skip, and up over the quay's edge
/// from the water. Three grounds: the south end (0), between the cranes (1), and the north end looking back south (2).
/// </summary>
public static class HarbourPlace
{
    public const string Name = "scene_harbour";

    public const int Grounds = 3;

    static readonly PlacePalette Palette = new()
    {
        Wall = new(0.2f, 0.25f, 0.29f, 1), // corrugated sheds
        Trim = new(0.4f, 0.41f, 0.42f, 1), // concrete
        Ground = new(0.13f, 0.14f, 0.15f, 1), // quay slabs
        Metal = new(0.15f, 0.21f, 0.26f, 1),
        Wood = new(0.36f, 0.26f, 0.17f, 1),
        Accent = new(0.62f, 0.3f, 0.06f, 1), // crane orange
        WarmLight = new(1.0f, 0.66f, 0.3f), // sodium
        CoolLight = new(0.5f, 0.82f, 1.0f),
        SignLight = new(0.3f, 1.0f, 0.62f),
    };

    static readonly PlaceLighting Lighting = new()
    {
        AmbientSky = new(0.035f, 0.055f, 0.1f),
        AmbientGround = new(0.02f, 0.025f, 0.035f),
        SkyTop = new(0.003f, 0.006f, 0.02f),
        SkyHorizon = new(0.05f, 0.085f, 0.15f),
        SkyBottom = new(0.01f, 0.015f, 0.025f),
        FogDensity = 0.012f,
        FogColour = new(0.035f, 0.06f, 0.1f),
        KeyColour = new(0.6f, 0.74f, 1.0f), // the moon
        KeyIntensity = 0.55f,
        KeyYaw = 60,
        KeyPitch = 38,
        Exposure = 1.05f,
    };

    // The quay: from the water's edge at x = -12 to x = 18, from z = -14 to 72. The containers stand in rows at
    // x = 6.5 (with gaps at z = 9, 25.2 and 47.6) and x = 9.1, from z = -5.4 to 62; the cranes' legs at x = -9.5 and
    // 4.5.
    const float Edge = -12;
    const float Row = 6.5f;
    const float GapIn = Row - 0.3f;

    public static Place Create(int ground) =>
        new(
            Name,
            Palette,
            Lighting,
            [
                .. Quayside(),
                .. ground switch
                {
                    1 => BetweenTheCranes(),
                    2 => TheNorthEnd(),
                    _ => TheSouthEnd(),
                },
            ]
        )
        {
            BackdropView = (new Vector3(-2.5f, 2.8f, -5), new Vector3(1, 2, 14)),
        };

    /// <summary>The top of the quay's bollard at <paramref name="z"/> (one stands every nine metres).</summary>
    static Vector3 Bollard(float z) => new(Edge + 0.55f, 0.6f, z);

    static IPlacePiece[] Quayside()
    {
        var pieces = new List<IPlacePiece>
        {
            new Quay(new Vector3(Edge, 0, -14), 30, 86) { Rails = [2.5f, 16.5f] },
            new Water(new Vector3(-50, -1.6f, 30), 76, 220),
            new Ship(new Vector3(-31, -1.6f, 26), 0, 96),
            // Stern line, aft spring, fore spring and head line, from the ship's rail to the quay's bollards.
            new Mooring(
                (new Vector3(-23.3f, 7.6f, -12), Bollard(-9.5f)),
                (new Vector3(-23.3f, 7.6f, 2), Bollard(17.5f)),
                (new Vector3(-23.3f, 7.6f, 50), Bollard(35.5f)),
                (new Vector3(-23.3f, 7.6f, 64), Bollard(71.5f))
            ),
            new Skyline(new Vector3(-100, 0, 30), -90, 240) { Near = 10, Far = 70 },
            new Skyline(new Vector3(4, 0, 80), 0, 160) { Near = 4, Far = 60 },
            new Skyline(new Vector3(4, 0, -26), 180, 160) { Near = 4, Far = 60 },
            // The warehouses at either end, facing down the quay.
            new Building(new Vector3(-5, 0, 66), 180, 14, 3) { Front = Storefront.Shutter, Lit = 0.08f },
            new Building(new Vector3(10, 0, 66), 180, 16, 4)
            {
                Front = Storefront.OpenDoor,
                DoorAt = 2,
                Lit = 0.12f,
                Tint = new(1.15f, 1.05f, 0.95f, 1),
            },
            new Building(new Vector3(-5, 0, -12), 0, 14, 2) { Front = Storefront.Shutter, Lit = 0.08f },
            new Building(new Vector3(10, 0, -12), 0, 16, 3)
            {
                Front = Storefront.OpenDoor,
                DoorAt = -2,
                Tint = new(0.9f, 1, 1.1f, 1),
            },
            new Crane(new Vector3(Edge + 2.5f, 0, 16), 0),
            new Crane(new Vector3(Edge + 2.5f, 0, 36), 0) { Height = 29, Boom = 38 },
            new StreetLamp(new Vector3(-7.5f, 0, 4), 90) { Height = 7, Range = 15 },
            new StreetLamp(new Vector3(-7.5f, 0, 28), 90) { Height = 7, Range = 15 },
            new StreetLamp(new Vector3(-7.5f, 0, 52), 90) { Height = 7, Range = 15 },
            new StreetLamp(new Vector3(4.4f, 0, 0), -90) { Height = 7, Range = 15 },
            new StreetLamp(new Vector3(4.4f, 0, 56), -90)
            {
                Height = 7,
                Range = 15,
                Broken = true,
            },
            new NeonSign(new Vector3(-5, 7.2f, 65.9f), 180, 5)
            {
                Colour = new Vector3(0.3f, 1.0f, 0.62f),
                Words = "DOCK 9",
            },
        };
        // The container rows: the first with gaps where the yard opens onto the lane, the second behind it.
        int[] high = [3, 1, 2, 3, 2, 1, 3, 2, 2];
        float[] first = [-2.3f, 3.9f, 14.0f, 20.2f, 30.2f, 36.4f, 42.6f, 52.6f, 58.8f];
        for (int i = 0; i < first.Length; i++)
            pieces.Add(new Container(new Vector3(Row, 0, first[i]), 0, high[i]));
        for (int i = 0; i < 10; i++)
            pieces.Add(new Container(new Vector3(Row + 2.6f, 0, -2.3f + i * 6.2f), 180, 2 + i % 2));
        return [.. pieces];
    }

    /// <summary>Ground 0: the south end, the hero behind barriers with the whole quay ahead.</summary>
    static IPlacePiece[] TheSouthEnd() =>
        [
            new RoadBarrier(new Vector3(-1.7f, 0, 2.6f), 8),
            new Sandbags(new Vector3(1.95f, 0, 2.9f), -6),
            new Clutter(ClutterKind.Pallets, new Vector3(-4.6f, 0, 3.4f), 10),
            new Clutter(ClutterKind.Crates, new Vector3(4.0f, 0, 3.0f), -15),
            new Wreck(new Vector3(-3.6f, 0, 12), 20),
            new Clutter(ClutterKind.Barrels, new Vector3(1.6f, 0, 17.5f), 30),
            new Clutter(ClutterKind.Cones, new Vector3(0.8f, 0, 23.5f), 40),
            new Clutter(ClutterKind.Tyres, new Vector3(-6, 0, 28)),
            new Drain(new Vector3(1.5f, 0, 28)),
            new Clutter(ClutterKind.Dumpster, new Vector3(Edge + 1.6f, 0, 25), 90),
            new Clutter(ClutterKind.Crates, new Vector3(-2, 0, 40), 25),
            new Wreck(new Vector3(2, 0, 50), -15) { Burnt = true },
            new HeroPosition(new Vector3(0, 0, 0)),
            new HeroPosition(new Vector3(-1.4f, 0, 9.5f)),
            new CoverPoint(CoverFirePosType.CrouchRight, new Vector3(-1.4f, 0, 1.8f)),
            new CoverPoint(CoverFirePosType.StandLeft, new Vector3(1.0f, 0, 4.5f)),
            new ZombieDoor(AppearType.Wander, new Vector3(-5, 0, 65.3f)),
            new ZombieDoor(AppearType.Wander, new Vector3(8, 0, 65.3f)),
            new ZombieDoor(AppearType.Wander, new Vector3(GapIn, 0, 25.2f), -90),
            new ZombieDoor(AppearType.Wander, new Vector3(GapIn, 0, 47.6f), -90),
            new ZombieDoor(AppearType.RespondToGunfire, new Vector3(-3.5f, 0, 65.3f)),
            new ZombieDoor(AppearType.Climb, new Vector3(Edge + 0.4f, 0, 34), 90),
            new ZombieDoor(AppearType.Crawl, new Vector3(1.5f, 0, 28), 180),
            new ZombieDoor(AppearType.Dumpster, new Vector3(Edge + 2.5f, 0, 25), 90),
        ];

    /// <summary>Ground 1: between the cranes' legs, the north warehouses close and the yard's last gap ahead.</summary>
    static IPlacePiece[] BetweenTheCranes() =>
        [
            new Clutter(ClutterKind.Pallets, new Vector3(-4.6f, 0, 3.4f), 10),
            new Wreck(new Vector3(-3.6f, 0, 12), 20),
            new RoadBarrier(new Vector3(-3.9f, 0, 29.6f), 6),
            new Sandbags(new Vector3(0.3f, 0, 29.8f), -4),
            // The covers ahead: a low line of sandbags and a barrier, and a crate stack on each side past them.
            new Sandbags(new Vector3(-2.6f, 0, 33.6f), 4),
            new RoadBarrier(new Vector3(2.4f, 0, 33.8f), -6),
            new Clutter(ClutterKind.Crates, new Vector3(-2.2f, 0, 37.5f), 8),
            new Clutter(ClutterKind.Crates, new Vector3(1.8f, 0, 37.7f), -12),
            new Clutter(ClutterKind.Crates, new Vector3(-5.2f, 0, 45), 15),
            new Drain(new Vector3(1.5f, 0, 40)),
            new Clutter(ClutterKind.Barrels, new Vector3(2.8f, 0, 46), 20),
            new Clutter(ClutterKind.Cones, new Vector3(-1, 0, 50), 40),
            new Wreck(new Vector3(1.5f, 0, 53), -15) { Burnt = true },
            new Clutter(ClutterKind.Dumpster, new Vector3(Edge + 1.6f, 0, 58), 90),
            new HeroPosition(new Vector3(-2, 0, 27)),
            new HeroPosition(new Vector3(-5.6f, 0, 42.5f)),
            new CoverPoint(CoverFirePosType.CrouchRight, new Vector3(-3.2f, 0, 28.6f)),
            new CoverPoint(CoverFirePosType.StandLeft, new Vector3(-0.6f, 0, 28.8f)),
            new CoverPoint(CoverFirePosType.CrouchLeft, new Vector3(-2.8f, 0, 32.6f)),
            new CoverPoint(CoverFirePosType.CrouchRight, new Vector3(1.8f, 0, 32.8f)),
            new CoverPoint(CoverFirePosType.StandBehindLeft, new Vector3(-3.0f, 0, 36.4f)),
            new CoverPoint(CoverFirePosType.StandBehindRight, new Vector3(2.4f, 0, 36.6f)),
            new ZombieDoor(AppearType.Wander, new Vector3(-5, 0, 65.3f)),
            new ZombieDoor(AppearType.Wander, new Vector3(8, 0, 65.3f)),
            new ZombieDoor(AppearType.Wander, new Vector3(GapIn, 0, 47.6f), -90),
            new ZombieDoor(AppearType.Wander, new Vector3(Row, 0, 63.6f)),
            new ZombieDoor(AppearType.RespondToGunfire, new Vector3(-3.5f, 0, 65.3f)),
            new ZombieDoor(AppearType.Climb, new Vector3(Edge + 0.4f, 0, 52), 90),
            new ZombieDoor(AppearType.Crawl, new Vector3(1.5f, 0, 40), 180),
            new ZombieDoor(AppearType.Dumpster, new Vector3(Edge + 2.5f, 0, 58), 90),
        ];

    /// <summary>Ground 2: the north end by the sheds, looking back south down the quay past the cranes.</summary>
    static IPlacePiece[] TheNorthEnd() =>
        [
            new RoadBarrier(new Vector3(-2.2f, 0, 55.4f), 186),
            new Wreck(new Vector3(2.4f, 0, 55), 95),
            new Clutter(ClutterKind.Pallets, new Vector3(-7.5f, 0, 56), 10),
            new Clutter(ClutterKind.Crates, new Vector3(-4.5f, 0, 41.5f), 15),
            new Clutter(ClutterKind.Barrels, new Vector3(2.6f, 0, 33), 20),
            new Drain(new Vector3(0.5f, 0, 30)),
            new Clutter(ClutterKind.Cones, new Vector3(-2, 0, 18), 40),
            new Clutter(ClutterKind.Dumpster, new Vector3(Edge + 1.6f, 0, 5), 90),
            new Clutter(ClutterKind.Crates, new Vector3(-1.5f, 0, 8), 25),
            new HeroPosition(new Vector3(-4, 0, 58), 180),
            new HeroPosition(new Vector3(-3, 0, 44), 180),
            new CoverPoint(CoverFirePosType.CrouchRight, new Vector3(-3.4f, 0, 56.6f), 180),
            new CoverPoint(CoverFirePosType.StandLeft, new Vector3(-0.6f, 0, 56.9f), 180),
            new ZombieDoor(AppearType.Wander, new Vector3(-5, 0, -11.3f), 0),
            new ZombieDoor(AppearType.Wander, new Vector3(8, 0, -11.3f), 0),
            new ZombieDoor(AppearType.Wander, new Vector3(GapIn, 0, 9), -90),
            new ZombieDoor(AppearType.Wander, new Vector3(GapIn, 0, 25.2f), -90),
            new ZombieDoor(AppearType.RespondToGunfire, new Vector3(-3.5f, 0, -11.3f), 0),
            new ZombieDoor(AppearType.Climb, new Vector3(Edge + 0.4f, 0, 20), 90),
            new ZombieDoor(AppearType.Crawl, new Vector3(0.5f, 0, 30), 0),
            new ZombieDoor(AppearType.Dumpster, new Vector3(Edge + 2.5f, 0, 5), 90),
        ];
}

using System.Numerics;
using Corvane.Content.Kit.Places;
using Corvane.Game.Battle;

namespace Corvane.Content.Places;

/// <summary>
/// "scene_downtown": a flooded avenue downtown under a storm at night, seen from the south end looking north (+Z)
/// to a crossing under tall, dark blocks. Near the hero: sandbags, a barrier and a swamped car; the fighting ground:
/// fifty metres of avenue under a hand's depth of water, the kerbs just showing, shop signs still lit; beyond: the
/// crossing's towers and the city's skyline.
/// Zombies wade in from both arms of the crossing, out of shop doors and lobbies, up from a drain and over a
/// builders' hoarding. Three grounds: the south end (0), the bus stop half way up (1), and the crossing looking
/// back south down the avenue (2).
/// </summary>
public static class DowntownPlace
{
    public const string Name = "scene_downtown";

    public const int Grounds = 3;

    static readonly PlacePalette Palette = new()
    {
        Wall = new(0.22f, 0.24f, 0.27f, 1), // rain-dark concrete and stone
        Trim = new(0.42f, 0.43f, 0.44f, 1),
        Ground = new(0.1f, 0.11f, 0.12f, 1), // wet asphalt
        Metal = new(0.16f, 0.19f, 0.22f, 1),
        Wood = new(0.34f, 0.25f, 0.18f, 1),
        Accent = new(0.1f, 0.45f, 0.55f, 1), // teal shop paint
        WarmLight = new(1.0f, 0.75f, 0.45f),
        CoolLight = new(0.3f, 0.85f, 1.0f),
        SignLight = new(1.0f, 0.25f, 0.7f),
    };

    static readonly PlaceLighting Lighting = new()
    {
        AmbientSky = new(0.045f, 0.06f, 0.09f),
        AmbientGround = new(0.025f, 0.03f, 0.04f),
        SkyTop = new(0.012f, 0.016f, 0.025f),
        SkyHorizon = new(0.09f, 0.12f, 0.16f), // storm cloud lit from below by the city
        SkyBottom = new(0.02f, 0.025f, 0.035f),
        FogDensity = 0.015f,
        FogColour = new(0.07f, 0.09f, 0.12f),
        KeyColour = new(0.65f, 0.75f, 0.95f),
        KeyIntensity = 0.6f,
        KeyYaw = 150,
        KeyPitch = 40,
        Exposure = 1.1f,
    };

    // The avenue: road x -6..6, pavements to |x| = 9.22 where the blocks stand, from z = -14 to the crossing at
    // z = 48..58, whose street runs east-west between the blocks at z = 60.2; all of it under water to y = 0.07.
    // Gaps open between the blocks: west at z = 2..3 and 21..26 (a hoarding), east at 6..9 and 46..48 (another).
    const float Front = 9.22f;
    const float Pavement = 0.14f;
    const float Flood = 0.07f;

    /// <summary>Brown-grey flood water, lighter than the asphalt under it so that the flood reads.</summary>
    static readonly Vector4 FloodWater = new(0.15f, 0.17f, 0.19f, 1);

    public static Place Create(int ground) =>
        new(
            Name,
            Palette,
            Lighting,
            [
                .. Avenue(),
                .. ground switch
                {
                    1 => TheBusStop(),
                    2 => TheCrossing(),
                    _ => TheSouthEnd(),
                },
            ]
        )
        {
            BackdropView = (new Vector3(-2.5f, 2.6f, -5), new Vector3(1, 3, 16)),
        };

    static IPlacePiece[] Avenue() =>
        [
            new Street(new Vector3(0, 0, -14), 62, RoadWidth: 12, PavementWidth: 3) { Puddles = 0, Litter = 4 },
            new Street(new Vector3(-60, 0, 53), 120, RoadWidth: 10)
            {
                Yaw = 90,
                Puddles = 0,
                Litter = 3,
            },
            new Water(new Vector3(0, Flood, 17), 2 * Front, 62) { Colour = FloodWater, Debris = 1.5f },
            new Water(new Vector3(0, Flood, 53), 120, 10.9f) { Colour = FloodWater, Debris = 1 },
            new Weather(WeatherKind.Rain, new Vector3(0, 0, -10), 70) { Radius = 10, Ground = Flood },
            new Lightning(),
            // West blocks, fronts facing east (+X); a door's place runs towards -Z.
            new Building(new Vector3(-Front, 0, -6), 90, 16, 7)
            {
                Front = Storefront.Shop,
                DoorAt = 2,
                Lit = 0.2f,
            },
            new Building(new Vector3(-Front, 0, 12), 90, 18, 9)
            {
                Front = Storefront.Door,
                DoorAt = -2,
                Lit = 0.15f,
                Tint = new(0.9f, 0.95f, 1.05f, 1),
            },
            new Building(new Vector3(-Front, 0, 36), 90, 20, 8)
            {
                Front = Storefront.Shop,
                DoorAt = 4,
                Lit = 0.18f,
                Tint = new(1.15f, 1.1f, 1.05f, 1),
            },
            // East blocks, fronts facing west (-X); a door's place runs towards +Z.
            new Building(new Vector3(Front, 0, -4), -90, 20, 8)
            {
                Front = Storefront.Door,
                DoorAt = 3,
                Lit = 0.15f,
                Tint = new(1.05f, 1, 0.95f, 1),
            },
            new Building(new Vector3(Front, 0, 17), -90, 16, 6)
            {
                Front = Storefront.Shop,
                DoorAt = 0,
                Lit = 0.2f,
            },
            new Building(new Vector3(Front, 0, 37), -90, 18, 10)
            {
                Front = Storefront.OpenDoor,
                DoorAt = -3,
                Lit = 0.12f,
                Tint = new(0.85f, 0.9f, 1, 1),
            },
            // Across the crossing, facing the hero, and across the avenue's south end behind it.
            new Building(new Vector3(-16, 0, 60.2f), 180, 20, 9) { Front = Storefront.Shop, DoorAt = -3 },
            new Building(new Vector3(3, 0, 60.2f), 180, 18, 12)
            {
                Front = Storefront.Door,
                DoorAt = 1,
                Tint = new(0.85f, 0.9f, 1.05f, 1),
            },
            new Building(new Vector3(21, 0, 60.2f), 180, 18, 8)
            {
                Front = Storefront.Shop,
                DoorAt = 2,
                Tint = new(1.1f, 1.05f, 1, 1),
            },
            new Building(new Vector3(0, 0, -14.2f), 0, 2 * Front, 8)
            {
                Front = Storefront.Shop,
                DoorAt = 0,
                Lit = 0.2f,
            },
            new Skyline(new Vector3(0, 0, 70), 0, 200)
            {
                Near = 2,
                Far = 45,
                Towers = 30,
                Lit = 0.4f,
                Tallest = 70,
            },
            new Skyline(new Vector3(0, 0, -26), 180, 200)
            {
                Near = 4,
                Far = 50,
                Towers = 26,
                Lit = 0.4f,
                Tallest = 65,
            },
            new StreetLamp(new Vector3(-8.4f, Pavement, 4), 90) { Height = 6.5f, Range = 14 },
            new StreetLamp(new Vector3(8.4f, Pavement, 22), -90)
            {
                Height = 6.5f,
                Range = 14,
                Colour = Palette.CoolLight,
            },
            new StreetLamp(new Vector3(-8.4f, Pavement, 40), 90)
            {
                Height = 6.5f,
                Range = 14,
                Broken = true,
            },
            new StreetLamp(new Vector3(8.4f, Pavement, 47), -90) { Height = 6.5f, Range = 14 },
            new NeonSign(new Vector3(-Front - 0.05f, 7.5f, 30), 90, 3) { Colour = Palette.SignLight, Vertical = true },
            new NeonSign(new Vector3(Front + 0.05f, 6.5f, 12), -90, 2.6f)
            {
                Colour = Palette.CoolLight,
                Vertical = true,
            },
            new NeonSign(new Vector3(3, 13, 60.1f), 180, 7) { Colour = Palette.CoolLight, Words = "DINER" },
            new Wreck(new Vector3(4.6f, -0.2f, 40), -12),
            new Wreck(new Vector3(-12, -0.2f, 51.5f), 80) { Burnt = true },
            new TrafficLight(new Vector3(-8.4f, Pavement, 46.2f), 0),
            new TrafficLight(new Vector3(8.4f, Pavement, 59.4f), 0) { Reach = -3.5f },
            // Sandbags banked against the shop doors, too late.
            new Sandbags(new Vector3(-Front + 0.5f, Pavement, 8), 90, 2.4f),
            new Sandbags(new Vector3(Front - 0.5f, Pavement, 40), -90, 2.4f),
            new Sandbags(new Vector3(-Front + 0.5f, Pavement, 38), 90, 2.4f),
        ];

    /// <summary>Ground 0: the avenue's south end, behind sandbags and a swamped car, the whole avenue ahead.</summary>
    static IPlacePiece[] TheSouthEnd() =>
        [
            new Sandbags(new Vector3(-1.9f, 0, 2.8f), 4, 2.4f),
            new RoadBarrier(new Vector3(2.1f, 0, 2.6f), -6),
            new Wreck(new Vector3(-4.2f, 0, 6), 14),
            new Clutter(ClutterKind.Crates, new Vector3(3.6f, 0, 9), -15),
            new Clutter(ClutterKind.Cones, new Vector3(-2, 0, 18), 30),
            new Drain(new Vector3(1.8f, 0, 24)),
            new Clutter(ClutterKind.Barrels, new Vector3(-4, 0, 29), 20),
            new Fence(new Vector3(-Front + 0.3f, 0, 22.5f), 90, 2.6f) { Height = 2.8f, WallHeight = 0.6f },
            new HeroPosition(new Vector3(0, 0, 0)),
            new HeroPosition(new Vector3(1.4f, 0, 11)),
            new CoverPoint(CoverFirePosType.CrouchRight, new Vector3(-1.8f, 0, 1.6f)),
            new CoverPoint(CoverFirePosType.StandLeft, new Vector3(1.2f, 0, 4.4f)),
            new ZombieDoor(AppearType.Wander, new Vector3(-14, 0, 53), 110),
            new ZombieDoor(AppearType.Wander, new Vector3(14, 0, 53), -110),
            new ZombieDoor(AppearType.Wander, new Vector3(2, 0, 58.8f)),
            new ZombieDoor(AppearType.Wander, new Vector3(Front - 0.6f, 0, 17), -90),
            new ZombieDoor(AppearType.Wander, new Vector3(-Front + 0.6f, 0, 32), 90),
            new ZombieDoor(AppearType.RespondToGunfire, new Vector3(-13, 0, 58.8f)),
            new ZombieDoor(AppearType.Climb, new Vector3(-Front + 0.9f, 0, 22.5f), 90),
            new ZombieDoor(AppearType.Crawl, new Vector3(1.8f, 0, 24), 180),
        ];

    /// <summary>Ground 1: at the bus stop half way up, the crossing close ahead and the shops at the hero's sides.</summary>
    static IPlacePiece[] TheBusStop() =>
        [
            new Wreck(new Vector3(-4.2f, 0, 6), 14),
            new Sandbags(new Vector3(-2.2f, 0, 25.8f), 2, 2.4f),
            new RoadBarrier(new Vector3(2.2f, 0, 25.8f), -4),
            new Clutter(ClutterKind.Crates, new Vector3(-5.2f, 0, 27), 10),
            new Clutter(ClutterKind.Barrels, new Vector3(3.4f, 0, 34), 20),
            new Drain(new Vector3(-1.8f, 0, 42)),
            new Fence(new Vector3(Front - 0.3f, 0, 47), 90, 1.8f) { Height = 2.8f, WallHeight = 0.6f },
            new BusShelter(new Vector3(-7.6f, Pavement, 22), 90),
            new HeroPosition(new Vector3(0, 0, 23)),
            new HeroPosition(new Vector3(-1.2f, 0, 34)),
            new CoverPoint(CoverFirePosType.CrouchRight, new Vector3(-2, 0, 24.6f)),
            new CoverPoint(CoverFirePosType.StandLeft, new Vector3(1.6f, 0, 24.8f)),
            new ZombieDoor(AppearType.Wander, new Vector3(-14, 0, 53), 110),
            new ZombieDoor(AppearType.Wander, new Vector3(14, 0, 53), -110),
            new ZombieDoor(AppearType.Wander, new Vector3(2, 0, 58.8f)),
            new ZombieDoor(AppearType.Wander, new Vector3(Front - 0.6f, 0, 34), -90),
            new ZombieDoor(AppearType.RespondToGunfire, new Vector3(-13, 0, 58.8f)),
            new ZombieDoor(AppearType.Climb, new Vector3(Front - 0.9f, 0, 47), -90),
            new ZombieDoor(AppearType.Crawl, new Vector3(-1.8f, 0, 42), 180),
        ];

    /// <summary>Ground 2: at the crossing's edge, looking back south down the avenue.</summary>
    static IPlacePiece[] TheCrossing() =>
        [
            new Sandbags(new Vector3(1.8f, 0, 44.2f), 184, 2.4f),
            new RoadBarrier(new Vector3(-2.2f, 0, 44.4f), 176),
            new Clutter(ClutterKind.Crates, new Vector3(-5, 0, 47), 10),
            new Clutter(ClutterKind.Barrels, new Vector3(-3.4f, 0, 30), 20),
            new Drain(new Vector3(1.8f, 0, 24)),
            new Wreck(new Vector3(-4.2f, 0, 6), 14),
            new Fence(new Vector3(-Front + 0.3f, 0, 22.5f), 90, 2.6f) { Height = 2.8f, WallHeight = 0.6f },
            new HeroPosition(new Vector3(0, 0, 47), 180),
            new HeroPosition(new Vector3(1.2f, 0, 36), 180),
            new CoverPoint(CoverFirePosType.CrouchRight, new Vector3(1.6f, 0, 45.6f), 180),
            new CoverPoint(CoverFirePosType.StandLeft, new Vector3(-1.8f, 0, 45.8f), 180),
            new ZombieDoor(AppearType.Wander, new Vector3(0, 0, -12.6f), 0),
            new ZombieDoor(AppearType.Wander, new Vector3(-Front + 0.6f, 0, -8), 90),
            new ZombieDoor(AppearType.Wander, new Vector3(Front - 0.6f, 0, -1), -90),
            new ZombieDoor(AppearType.Wander, new Vector3(Front - 0.6f, 0, 17), -90),
            new ZombieDoor(AppearType.RespondToGunfire, new Vector3(-Front + 0.6f, 0, 14), 90),
            new ZombieDoor(AppearType.Climb, new Vector3(-Front + 0.9f, 0, 22.5f), 90),
            new ZombieDoor(AppearType.Crawl, new Vector3(1.8f, 0, 24), 0),
        ];
}

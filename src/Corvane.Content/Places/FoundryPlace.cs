using System.Numerics;
using Corvane.Content.Kit.Places;
using Corvane.Game.Battle;

namespace Corvane.Content.Places;

/// <summary>
/// "scene_foundry": a street of the industrial quarter burning at night, seen from the works gate looking north
/// (+Z) at the foundry's hall. Near the hero: a burnt lorry's cab, sandbags and drums; the fighting ground: eighty
/// metres of cracked road between soot-black halls, fires in the gutters and a glow from every broken window;
/// beyond: the foundry's open door throwing out orange light and the smokestacks over it.
/// Zombies come out of the hall's door, the halls' doors and shutters, the lanes between them, a drain and over the
/// scrapyard wall. Three grounds: the works gate (0), the crossing half way up (1), and the foundry's forecourt
/// looking back south at the gate (2).
/// </summary>
public static class FoundryPlace
{
    public const string Name = "scene_foundry";

    public const int Grounds = 3;

    static readonly PlacePalette Palette = new()
    {
        Wall = new(0.26f, 0.14f, 0.1f, 1), // sooted brick
        Trim = new(0.34f, 0.31f, 0.28f, 1), // blackened stone
        Ground = new(0.12f, 0.11f, 0.11f, 1), // oily asphalt
        Metal = new(0.2f, 0.18f, 0.17f, 1), // rusted iron
        Wood = new(0.3f, 0.2f, 0.13f, 1),
        Accent = new(0.75f, 0.45f, 0.05f, 1), // hazard yellow under the soot
        WarmLight = new(1.0f, 0.5f, 0.16f), // fire
        CoolLight = new(0.45f, 0.6f, 0.9f),
        SignLight = new(1.0f, 0.3f, 0.12f),
    };

    static readonly PlaceLighting Lighting = new()
    {
        AmbientSky = new(0.07f, 0.04f, 0.035f),
        AmbientGround = new(0.05f, 0.025f, 0.015f),
        SkyTop = new(0.02f, 0.01f, 0.012f),
        SkyHorizon = new(0.34f, 0.105f, 0.035f), // the glow of the fires on the smoke
        SkyBottom = new(0.06f, 0.03f, 0.02f),
        // A thinner, darker smoke than the sky's glow, so the dead coming down the works street stand lit in it.
        FogDensity = 0.0105f,
        FogColour = new(0.11f, 0.05f, 0.03f),
        KeyColour = new(1.0f, 0.5f, 0.22f),
        KeyIntensity = 0.85f,
        KeyYaw = 170,
        KeyPitch = 20,
        Exposure = 1.05f,
    };

    // The street: road x -5..5, pavements to |x| = 7.22 where the halls stand, from the works gate at z = -10 to
    // the foundry's hall at z = 74. Lanes open between the halls: west at z = 11, 29.5 and 46, east at z = 14, 31
    // (the scrapyard wall) and 52.5.
    const float Front = 7.22f;
    const float Pavement = 0.14f;

    public static Place Create(int ground) =>
        new(
            Name,
            Palette,
            Lighting,
            [
                .. Quarter(),
                .. ground switch
                {
                    1 => TheCrossing(),
                    2 => TheForecourt(),
                    _ => TheGate(),
                },
            ]
        )
        {
            BackdropView = (new Vector3(-2.4f, 2.8f, -5), new Vector3(1, 2.4f, 16)),
        };

    static IPlacePiece[] Quarter() =>
        [
            new Street(new Vector3(0, 0, -10), 84, RoadWidth: 10) { Puddles = 0.8f, Litter = 8 },
            // West halls, fronts facing east (+X); a door's place runs towards -Z.
            new Building(new Vector3(-Front, 0, 2), 90, 16, 3)
            {
                Front = Storefront.Shutter,
                DoorAt = -2,
                Lit = 0.3f,
                Broken = 0.4f,
            },
            new Building(new Vector3(-Front, 0, 20), 90, 16, 4)
            {
                Front = Storefront.OpenDoor,
                DoorAt = 1,
                Lit = 0.35f,
                Broken = 0.4f,
                Tint = new(0.85f, 0.9f, 0.95f, 1),
            },
            new Building(new Vector3(-Front, 0, 38), 90, 14, 3)
            {
                Front = Storefront.Door,
                DoorAt = 2,
                Lit = 0.25f,
                Broken = 0.5f,
                Tint = new(1.15f, 1.05f, 1, 1),
            },
            new Building(new Vector3(-Front, 0, 56), 90, 18, 5) { Lit = 0.3f, Broken = 0.4f },
            // East halls, fronts facing west (-X); a door's place runs towards +Z.
            new Building(new Vector3(Front, 0, 4), -90, 18, 4)
            {
                Front = Storefront.Shutter,
                DoorAt = 3,
                Lit = 0.3f,
                Broken = 0.4f,
                Tint = new(1.1f, 1.05f, 1, 1),
            },
            new Building(new Vector3(Front, 0, 22), -90, 14, 3)
            {
                Front = Storefront.OpenDoor,
                DoorAt = -2,
                Lit = 0.4f,
                Broken = 0.5f,
            },
            new Building(new Vector3(Front, 0, 42), -90, 18, 4)
            {
                Front = Storefront.Shutter,
                DoorAt = 0,
                Lit = 0.25f,
                Broken = 0.4f,
                Tint = new(0.85f, 0.85f, 0.9f, 1),
            },
            new Building(new Vector3(Front, 0, 62), -90, 16, 3)
            {
                Front = Storefront.Door,
                DoorAt = -1,
                Lit = 0.3f,
                Broken = 0.4f,
            },
            // The foundry's hall across the north end, and the works' gatehouse behind the hero.
            new Building(new Vector3(0, 0, 74), 180, 30, 5)
            {
                Front = Storefront.OpenDoor,
                DoorAt = 0,
                Lit = 0.55f,
                Broken = 0.3f,
                Depth = 18,
            },
            new Building(new Vector3(0, 0, -10), 0, 2 * Front, 3)
            {
                Front = Storefront.Shutter,
                DoorAt = 0,
                Lit = 0.2f,
                Tint = new(0.9f, 0.9f, 0.95f, 1),
            },
            new Fence(new Vector3(Front - 0.2f, 0, 31), 90, 3.6f) { Height = 2.8f, WallHeight = 1.4f },
            new Skyline(new Vector3(0, 0, 92), 0, 180) { Near = 4, Far = 70 },
            new Skyline(new Vector3(0, 0, -20), 180, 180) { Near = 6, Far = 70 },
            new StreetLamp(new Vector3(-6.6f, Pavement, 8), 90) { Colour = new Vector3(1, 0.6f, 0.3f) },
            new StreetLamp(new Vector3(6.6f, Pavement, 30), -90) { Broken = true },
            new StreetLamp(new Vector3(-6.6f, Pavement, 46), 90) { Colour = new Vector3(1, 0.6f, 0.3f) },
            new StreetLamp(new Vector3(6.6f, Pavement, 64), -90) { Colour = new Vector3(1, 0.6f, 0.3f) },
            new BurningBarrel(new Vector3(-6.3f, Pavement, 15)),
            new BurningBarrel(new Vector3(6.2f, Pavement, 48)),
            new Wreck(new Vector3(-3.4f, 0, 48), 160) { Burnt = true },
            new Clutter(ClutterKind.Tyres, new Vector3(6.3f, Pavement, 19)),
            new Clutter(ClutterKind.TrashBags, new Vector3(-6.3f, Pavement, 33)),
            new NeonSign(new Vector3(0, 12.5f, 73.9f), 180, 7) { Colour = Palette.SignLight, Words = "FOUNDRY" },
            // The foundry's stacks over its hall, and more over the quarter behind the gate.
            new Smokestack(new Vector3(-9, 0, 88), 40),
            new Smokestack(new Vector3(5, 0, 92), 50),
            new Smokestack(new Vector3(17, 0, 86), 34) { Burning = false },
            new Smokestack(new Vector3(-12, 0, -30), 38),
            new Smokestack(new Vector3(10, 0, -36), 44) { Burning = false },
            new PipeBridge(new Vector3(-Front, 8.4f, 26), new Vector3(Front, 8.4f, 30)),
            new PipeBridge(new Vector3(-Front, 10.5f, 58), new Vector3(Front, 9.6f, 56)),
            new Weather(WeatherKind.Embers, new Vector3(0, 0, -8), 80),
            new Blaze(new Vector3(-5.9f, Pavement, 26.5f)),
            new Blaze(new Vector3(5.9f, Pavement, 46), 1.6f),
            new Wires(new Vector3(-Front, 9, 10), new Vector3(Front, 10, 14)),
            new Wires(new Vector3(-Front, 11, 44), new Vector3(Front, 10, 40), 2),
        ];

    /// <summary>Ground 0: the works gate, behind a burnt lorry's wreck and sandbags, the whole street ahead.</summary>
    static IPlacePiece[] TheGate() =>
        [
            new RoadBarrier(new Vector3(-1.9f, 0, 2.6f), 4),
            new Sandbags(new Vector3(2, 0, 2.9f), -6),
            new Barricade(new Vector3(-4.4f, 0, 3.4f), 6),
            new Clutter(ClutterKind.Barrels, new Vector3(3.6f, 0, 7), 20),
            new Wreck(new Vector3(-2, 0, 13), -30) { Burnt = true },
            new BurningBarrel(new Vector3(2.6f, 0, 21)),
            new Drain(new Vector3(1.6f, 0, 26)),
            new Clutter(ClutterKind.Crates, new Vector3(-3, 0, 34), 15),
            new Clutter(ClutterKind.Cones, new Vector3(2.8f, 0, 40), 40),
            new Blaze(new Vector3(3.6f, 0, 53), 2.6f),
            new HeroPosition(new Vector3(0, 0, 0)),
            new HeroPosition(new Vector3(0.8f, 0, 10)),
            new CoverPoint(CoverFirePosType.CrouchRight, new Vector3(-1.5f, 0, 1.8f)),
            new CoverPoint(CoverFirePosType.StandLeft, new Vector3(1.1f, 0, 4.5f)),
            new ZombieDoor(AppearType.Wander, new Vector3(0, 0, 72.6f)),
            new ZombieDoor(AppearType.Wander, new Vector3(-3, 0, 72)),
            new ZombieDoor(AppearType.Wander, new Vector3(-Front + 0.6f, 0, 19), 90),
            new ZombieDoor(AppearType.Wander, new Vector3(Front - 0.6f, 0, 20), -90),
            new ZombieDoor(AppearType.Wander, new Vector3(Front - 0.6f, 0, 42), -90),
            new ZombieDoor(AppearType.RespondToGunfire, new Vector3(3, 0, 72)),
            new ZombieDoor(AppearType.Climb, new Vector3(Front - 0.8f, 0, 31), -90),
            new ZombieDoor(AppearType.Crawl, new Vector3(1.6f, 0, 26), 180),
        ];

    /// <summary>Ground 1: the crossing half way up, the hall's glowing door close ahead.</summary>
    static IPlacePiece[] TheCrossing() =>
        [
            new Wreck(new Vector3(-2, 0, 13), -30) { Burnt = true },
            new RoadBarrier(new Vector3(-1.8f, 0, 32.6f), 6),
            new Sandbags(new Vector3(2.2f, 0, 32.8f), -8),
            new Clutter(ClutterKind.Barrels, new Vector3(-4.2f, 0, 34), 10),
            new BurningBarrel(new Vector3(2.4f, 0, 44)),
            new Drain(new Vector3(-1.6f, 0, 52)),
            new Clutter(ClutterKind.Crates, new Vector3(3, 0, 58), -20),
            new Clutter(ClutterKind.Pallets, new Vector3(-3.4f, 0, 62), 30),
            new Blaze(new Vector3(3.2f, 0, 64), 2.4f),
            new HeroPosition(new Vector3(0, 0, 30)),
            new HeroPosition(new Vector3(-0.8f, 0, 42)),
            new CoverPoint(CoverFirePosType.CrouchRight, new Vector3(-1.4f, 0, 31.8f)),
            new CoverPoint(CoverFirePosType.StandLeft, new Vector3(1.2f, 0, 32)),
            new ZombieDoor(AppearType.Wander, new Vector3(0, 0, 72.6f)),
            new ZombieDoor(AppearType.Wander, new Vector3(-3, 0, 72)),
            new ZombieDoor(AppearType.Wander, new Vector3(-Front + 0.6f, 0, 36), 90),
            new ZombieDoor(AppearType.Wander, new Vector3(Front - 0.6f, 0, 61), -90),
            new ZombieDoor(AppearType.RespondToGunfire, new Vector3(3, 0, 72)),
            new ZombieDoor(AppearType.Climb, new Vector3(-Front + 0.8f, 0, 46), 90),
            new ZombieDoor(AppearType.Crawl, new Vector3(-1.6f, 0, 52), 180),
            new Fence(new Vector3(-Front + 0.2f, 0, 46), 90, 2) { Height = 2.8f, WallHeight = 1.4f },
        ];

    /// <summary>Ground 2: the foundry's forecourt, its fire at the hero's back, looking south at the gatehouse.</summary>
    static IPlacePiece[] TheForecourt() =>
        [
            new RoadBarrier(new Vector3(1.9f, 0, 63.4f), 184),
            new Barricade(new Vector3(-2.4f, 0, 63.6f), 176),
            new Clutter(ClutterKind.Barrels, new Vector3(-4.4f, 0, 66), 10),
            new BurningBarrel(new Vector3(4.2f, 0, 67)),
            new Clutter(ClutterKind.Crates, new Vector3(3, 0, 54), -20),
            new Wreck(new Vector3(2.4f, 0, 36), 170),
            new Drain(new Vector3(-1.6f, 0, 26)),
            new Clutter(ClutterKind.Cones, new Vector3(2.8f, 0, 20), 40),
            new Blaze(new Vector3(-3.2f, 0, 12), 2.6f),
            new HeroPosition(new Vector3(0, 0, 66), 180),
            new HeroPosition(new Vector3(-1, 0, 55), 180),
            new CoverPoint(CoverFirePosType.CrouchRight, new Vector3(1.4f, 0, 64.8f), 180),
            new CoverPoint(CoverFirePosType.StandLeft, new Vector3(-1.6f, 0, 65), 180),
            new ZombieDoor(AppearType.Wander, new Vector3(0, 0, -8.6f), 0),
            new ZombieDoor(AppearType.Wander, new Vector3(-Front + 0.6f, 0, 4), 90),
            new ZombieDoor(AppearType.Wander, new Vector3(Front - 0.6f, 0, 7), -90),
            new ZombieDoor(AppearType.Wander, new Vector3(-Front + 0.6f, 0, 19), 90),
            new ZombieDoor(AppearType.RespondToGunfire, new Vector3(3, 0, -8.6f), 0),
            new ZombieDoor(AppearType.Climb, new Vector3(Front - 0.8f, 0, 31), -90),
            new ZombieDoor(AppearType.Crawl, new Vector3(-1.6f, 0, 26), 0),
        ];
}

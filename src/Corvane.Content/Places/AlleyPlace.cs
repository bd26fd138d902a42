using System.Numerics;
using Corvane.Content.Kit.Places;
using Corvane.Game.Battle;

namespace Corvane.Content.Places;

/// <summary>
/// "scene_alley": a back alley at dusk, seen from the hero's end looking north (+Z) towards a lit cross street.
/// Near the hero: a barrier, a wreck and crates to take cover behind; the fighting ground: thirty metres of wet
/// asphalt between brick fronts; beyond: the cross street's signs and a skyline against the last of the light.
/// Zombies come from the alley's mouth, two doorways, a drain and over the yard wall.
/// Five grounds share the street: the defenders' line at the alley's dead end (ground 0), a line half way up the
/// alley with the fight at the cross street's end (1), the alley's mouth held against what comes out of the dead
/// end (2), the hero looking south, and the dead end's line again in a cold night rain (3) and in the grey of dawn
/// with a works chimney smoking over the roofs (4). A mission picks its ground by its scene index.
/// </summary>
public static class AlleyPlace
{
    public const string Name = "scene_alley";

    static readonly PlacePalette Palette = new()
    {
        Wall = new(0.40f, 0.23f, 0.18f, 1), // old brick
        Trim = new(0.44f, 0.42f, 0.39f, 1), // stone
        Ground = new(0.17f, 0.17f, 0.19f, 1), // asphalt
        Metal = new(0.20f, 0.24f, 0.26f, 1), // painted steel
        Wood = new(0.45f, 0.31f, 0.18f, 1),
        Accent = new(0.85f, 0.62f, 0.12f, 1), // road paint, hazard stripes
        WarmLight = new(1.0f, 0.62f, 0.3f),
        CoolLight = new(0.25f, 0.75f, 1.0f),
        SignLight = new(1.0f, 0.2f, 0.45f),
    };

    static readonly PlaceLighting Lighting = new()
    {
        AmbientSky = new(0.04f, 0.05f, 0.1f),
        AmbientGround = new(0.03f, 0.025f, 0.035f),
        SkyTop = new(0.008f, 0.012f, 0.04f),
        SkyHorizon = new(0.32f, 0.12f, 0.09f),
        FogDensity = 0.011f,
        FogColour = new(0.12f, 0.065f, 0.075f),
        KeyColour = new(1.0f, 0.58f, 0.32f),
        KeyIntensity = 0.9f,
        KeyYaw = 130,
        KeyPitch = 26,
        Exposure = 1.0f,
    };

    /// <summary>Ground 1: later in the evening, the last of the sunset gone to a colder blue over the cross street.</summary>
    static readonly PlaceLighting EveningLighting = Lighting with
    {
        AmbientSky = new(0.045f, 0.06f, 0.12f),
        SkyHorizon = new(0.16f, 0.1f, 0.16f),
        FogColour = new(0.07f, 0.065f, 0.1f),
        KeyColour = new(0.85f, 0.62f, 0.5f),
        KeyIntensity = 0.75f,
        KeyYaw = 160,
    };

    /// <summary>Ground 2: the sun low behind the hero at the alley's mouth, lighting the dead end's warehouse.</summary>
    static readonly PlaceLighting SunsetLighting = Lighting with
    {
        SkyHorizon = new(0.42f, 0.17f, 0.08f),
        FogColour = new(0.15f, 0.08f, 0.06f),
        KeyColour = new(1.0f, 0.55f, 0.28f),
        KeyIntensity = 1.05f,
        KeyYaw = 20,
        KeyPitch = 14,
    };

    /// <summary>Ground 3: a cold night rain, the street black and wet under the lamps.</summary>
    static readonly PlaceLighting RainLighting = Lighting with
    {
        AmbientSky = new(0.05f, 0.065f, 0.1f),
        AmbientGround = new(0.02f, 0.025f, 0.035f),
        SkyTop = new(0.01f, 0.014f, 0.025f),
        SkyHorizon = new(0.08f, 0.1f, 0.14f),
        FogDensity = 0.014f,
        FogColour = new(0.06f, 0.075f, 0.1f),
        KeyColour = new(0.6f, 0.72f, 0.95f),
        KeyIntensity = 0.55f,
        KeyYaw = 100,
        KeyPitch = 40,
        Exposure = 1.1f,
    };

    /// <summary>Ground 4: dawn, a pale grey sky and a flat, cool light down the alley from the cross street.</summary>
    static readonly PlaceLighting DawnLighting = Lighting with
    {
        AmbientSky = new(0.2f, 0.21f, 0.25f),
        AmbientGround = new(0.08f, 0.08f, 0.085f),
        SkyTop = new(0.16f, 0.2f, 0.3f),
        SkyHorizon = new(0.5f, 0.44f, 0.42f),
        SkyBottom = new(0.1f, 0.1f, 0.11f),
        FogDensity = 0.012f,
        FogColour = new(0.3f, 0.29f, 0.3f),
        KeyColour = new(1.0f, 0.88f, 0.75f),
        KeyIntensity = 0.95f,
        KeyYaw = 180,
        KeyPitch = 14,
        Exposure = 0.95f,
        Glow = 0.4f,
    };

    // The alley: road x -3.5..3.5, kerbs and pavements to |x| = 5.72 where the fronts stand, from the dead end at
    // z = -8 to the cross street at z = 46..56.
    const float Front = 5.72f;
    const float Pavement = 0.14f;

    public const int Grounds = 5;

    public static Place Create() => Create(0);

    public static Place Create(int ground) =>
        new(
            Name,
            Palette,
            ground switch
            {
                1 => EveningLighting,
                2 => SunsetLighting,
                3 => RainLighting,
                4 => DawnLighting,
                _ => Lighting,
            },
            [
                .. Street(ground),
                .. ground switch
                {
                    1 => MiddleOfTheAlley(),
                    2 => TheMouth(),
                    3 => [.. TheDeadEnd(), .. InTheRain()],
                    4 => [.. TheDeadEnd(), .. AtDawn()],
                    _ => TheDeadEnd(),
                },
            ]
        )
        {
            // Behind the barrier, a little above the hero, looking up the alley to the lit cross street.
            BackdropView = (new Vector3(-2.2f, 2.6f, -4.5f), new Vector3(1.5f, 1.6f, 12)),
        };

    /// <summary>
    /// What every ground shares, first, so that each building varies the same way on every ground; only the piece where
    /// the burnt car lies changes with the ground.
    /// </summary>
    static IPlacePiece[] Street(int ground) =>
        [
            new Street(new Vector3(0, 0, -8), 54),
            new Street(new Vector3(-50, 0, 51), 100, RoadWidth: 8)
            {
                Yaw = 90,
                Puddles = 0.5f,
                Litter = 3,
            },
            // West side, fronts facing east (+X); a door's place along the front runs towards -Z.
            new Building(new Vector3(-Front, 0, -2), 90, 12, 3)
            {
                Front = Storefront.Door,
                DoorAt = 2,
                Tint = new(0.9f, 0.95f, 1, 1),
            },
            new Building(new Vector3(-Front, 0, 9), 90, 10, 4) { Front = Storefront.OpenDoor, DoorAt = -1.5f },
            new Building(new Vector3(-Front, 0, 21), 90, 14, 3)
            {
                Front = Storefront.Shutter,
                DoorAt = 1,
                Tint = new(1.15f, 1.1f, 1.05f, 1),
            },
            new Building(new Vector3(-Front, 0, 36.5f), 90, 17, 5) { Tint = new(0.8f, 0.85f, 0.95f, 1) },
            // East side, fronts facing west (-X); a door's place runs towards +Z.
            new Building(new Vector3(Front, 0, 0), -90, 14, 4) { Tint = new(1.1f, 1.05f, 1, 1) },
            new Building(new Vector3(Front, 0, 13.5f), -90, 13, 3) { Front = Storefront.Shop, DoorAt = 1.5f },
            new Building(new Vector3(Front, 0, 26), -90, 12, 4)
            {
                Front = Storefront.OpenDoor,
                DoorAt = 2,
                Tint = new(0.8f, 0.85f, 0.9f, 1),
            },
            new Building(new Vector3(Front, 0, 38.5f), -90, 13, 6)
            {
                Front = Storefront.Door,
                DoorAt = -2,
                Tint = new(1.2f, 1.15f, 1.1f, 1),
            },
            // Across the cross street, facing the hero.
            new Building(new Vector3(-14, 0, 57.5f), 180, 16, 5)
            {
                Front = Storefront.Shop,
                DoorAt = -3,
                Lit = 0.4f,
            },
            new Building(new Vector3(2, 0, 57.5f), 180, 14, 7)
            {
                Front = Storefront.Shutter,
                DoorAt = 1,
                Lit = 0.35f,
                Tint = new(0.85f, 0.9f, 1, 1),
            },
            new Building(new Vector3(17, 0, 57.5f), 180, 14, 4)
            {
                Front = Storefront.Shop,
                DoorAt = 2,
                Lit = 0.4f,
                Tint = new(1.1f, 1, 0.95f, 1),
            },
            new Skyline(new Vector3(0, 0, 66), 0, 160) { Near = 8, Far = 80 },
            // The dead end: a warehouse across the alley, its shutter forced, and the towers beyond it.
            new Building(new Vector3(0, 0, -8.2f), 0, 2 * Front, 4)
            {
                Front = Storefront.Shutter,
                DoorAt = 0,
                Lit = 0.1f,
                Tint = new(0.85f, 0.8f, 0.78f, 1),
            },
            new Skyline(new Vector3(0, 0, -20), 180, 160) { Near = 8, Far = 70 },
            new Clutter(ClutterKind.TrashBags, new Vector3(4.7f, Pavement, 8)),
            new StreetLamp(new Vector3(-5.0f, Pavement, 5), 90),
            new Drain(new Vector3(1.3f, 0, 13)),
            new Clutter(ClutterKind.Dumpster, new Vector3(-4.7f, Pavement, 15.5f), 90),
            new StreetLamp(new Vector3(5.0f, Pavement, 22), -90)
            {
                Colour = new Vector3(0.55f, 0.75f, 1.0f),
                Intensity = 2.0f,
            },
            new Clutter(ClutterKind.Tyres, new Vector3(-4.8f, Pavement, 25)),
            // The burnt car lies 32 m up the alley, along the road. Slewed across it, the car stood on the line of
            // every shot from the dead end at the dead coming down from the cross street, and a crawler, or a walker
            // whose leg was shot off, went ten metres behind it with only its health bar in sight; along the road the
            // dead pass it on either side in sight. The grounds that stand half way up or at the mouth would have it
            // three metres before the hero's second step, under every shot, and the first dead-end line keeps its road
            // clear: on those three grounds a heap of tyres on the pavement takes its place.
            ground is 0 or 1 or 2
                ? new Clutter(ClutterKind.Tyres, new Vector3(-4.8f, Pavement, 33))
                : new Wreck(new Vector3(-1.2f, 0, 32), -4) { Burnt = true },
            new Clutter(ClutterKind.Pallets, new Vector3(4.6f, Pavement, 31), 15),
            new StreetLamp(new Vector3(-5.0f, Pavement, 37), 90) { Broken = true },
            new StreetLamp(new Vector3(5.0f, Pavement, 47), -90),
            new StreetLamp(new Vector3(-9.0f, Pavement, 55), 180) { Colour = new Vector3(1, 0.5f, 0.25f) },
            new BurningBarrel(new Vector3(4.2f, 0, 50.5f)),
            new NeonSign(new Vector3(2, 9.5f, 57.4f), 180, 5.5f)
            {
                Colour = new Vector3(1, 0.2f, 0.45f),
                Words = "HOTEL",
            },
            new NeonSign(new Vector3(-Front - 0.05f, 6.5f, 27), 90, 2.2f)
            {
                Colour = new Vector3(0.25f, 0.75f, 1.0f),
                Vertical = true,
            },
            // The survivors' mark over the pavement beside the defenders' line, turned to them and lit by their own
            // work lamp: the base's name, in the player's language.
            new PaintedSign(new Vector3(Front - 1.05f, 3.05f, 5), 180, 1.8f, "UI_MainBase_Title") { WallAt = -1.04f },
            new Wires(new Vector3(-Front, 9.5f, 12), new Vector3(Front, 8.5f, 16)),
            new Wires(new Vector3(-Front, 8f, 30), new Vector3(Front, 9f, 27), 2),
        ];

    /// <summary>
    /// Ground 0: the defenders' line across the dead end, the fight coming down thirty metres of alley from the
    /// cross street, two doorways, the drain, the dumpster and the yard wall.
    /// </summary>
    static IPlacePiece[] TheDeadEnd() =>
        [
            new RoadBarrier(new Vector3(-1.7f, 0, 2.6f), 8),
            new RoadBarrier(new Vector3(3.2f, 0, 12.5f), -25),
            new Wreck(new Vector3(2.2f, 0, 6.5f), 18) { Paint = new(0.2f, 0.3f, 0.32f, 1) },
            new Clutter(ClutterKind.Crates, new Vector3(-2.6f, 0, 5.2f), 10),
            new Barricade(new Vector3(-4.4f, 0, 3.2f), 4),
            new Barricade(new Vector3(4.4f, 0, 3.2f), -5),
            new Sandbags(new Vector3(1.95f, 0, 2.9f), -6),
            new BurningBarrel(new Vector3(-2.3f, 0, 19)),
            new Clutter(ClutterKind.Barrels, new Vector3(3.1f, 0, 18.5f), 30),
            new Clutter(ClutterKind.Cones, new Vector3(-2.2f, 0, 27.5f), 40),
            new Fence(new Vector3(3.35f, 0, 41), 0, 4.7f),
            new Clutter(ClutterKind.Crates, new Vector3(1.6f, 0, 39.8f), -20),
            // Markers: the hero's steps, cover, and every way the zombies come in.
            new HeroPosition(new Vector3(0, 0, 0)),
            new HeroPosition(new Vector3(-1.4f, 0, 9.5f)),
            // The hero vaults the barrier here, between the first step and the fighting ground.
            new JumpLink(new Vector3(-1.95f, 0, 1.35f), new Vector3(-2.3f, 0, 3.9f)),
            new CoverPoint(CoverFirePosType.CrouchRight, new Vector3(-1.4f, 0, 1.8f)),
            new CoverPoint(CoverFirePosType.StandLeft, new Vector3(1.0f, 0, 4.5f)),
            new ZombieDoor(AppearType.Wander, new Vector3(0, 0, 49)),
            new ZombieDoor(AppearType.Wander, new Vector3(-3, 0, 50)),
            new ZombieDoor(AppearType.RespondToGunfire, new Vector3(3, 0, 48.5f)),
            new ZombieDoor(AppearType.Wander, new Vector3(-Front + 0.6f, 0, 10.5f), 90),
            new ZombieDoor(AppearType.Wander, new Vector3(Front - 0.6f, 0, 28), -90),
            new ZombieDoor(AppearType.Crawl, new Vector3(1.3f, 0, 13), 180),
            new ZombieDoor(AppearType.Dumpster, new Vector3(-3.8f, 0, 15.5f), 150),
            new ZombieDoor(AppearType.Climb, new Vector3(3.35f, 0, 41.6f), 180),
        ];

    /// <summary>
    /// Ground 3's weather: rain down the whole alley, and the cross street's lamps and a patrol car's lights left on
    /// as cold pools in it.
    /// </summary>
    static IPlacePiece[] InTheRain() =>
        [
            new Weather(WeatherKind.Rain, new Vector3(0, 0, -6), 60) { Radius = 9 },
            new StreetLamp(new Vector3(-5.0f, Pavement, 30), 90)
            {
                Colour = new Vector3(0.55f, 0.75f, 1.0f),
                Intensity = 1.6f,
            },
        ];

    /// <summary>
    /// Ground 4's dawn: a works chimney's smoke over the roofs beyond the cross street and the litter of the night's
    /// fight on the pavements.
    /// </summary>
    static IPlacePiece[] AtDawn() =>
        [
            new Smokestack(new Vector3(8, 0, 74)),
            new Clutter(ClutterKind.TrashBags, new Vector3(-4.6f, Pavement, 6.5f)),
            new Clutter(ClutterKind.Tyres, new Vector3(4.6f, Pavement, 34)),
        ];

    /// <summary>
    /// Ground 1: a line thrown across the alley half way up, level with the dumpster; the ground ahead is shorter
    /// and the doorways of the east side open close to the line.
    /// </summary>
    static IPlacePiece[] MiddleOfTheAlley() =>
        [
            new Wreck(new Vector3(2.2f, 0, 6.5f), 18) { Paint = new(0.2f, 0.3f, 0.32f, 1) },
            new BurningBarrel(new Vector3(-2.7f, 0, 13.8f)),
            new RoadBarrier(new Vector3(-1.7f, 0, 19.1f), 8) { Beacon = true },
            new Sandbags(new Vector3(1.95f, 0, 19.4f), -6),
            new Barricade(new Vector3(-4.4f, 0, 19.7f), 4),
            new Barricade(new Vector3(4.4f, 0, 19.7f), -5),
            new Clutter(ClutterKind.Barrels, new Vector3(3.1f, 0, 24.5f), 30),
            new Clutter(ClutterKind.Cones, new Vector3(2.3f, 0, 27.2f), -20),
            new RoadBarrier(new Vector3(-2.6f, 0, 36.5f), -35),
            new Fence(new Vector3(3.35f, 0, 41), 0, 4.7f),
            new Clutter(ClutterKind.Crates, new Vector3(1.6f, 0, 39.8f), -20),
            new HeroPosition(new Vector3(0, 0, 16.5f)),
            new HeroPosition(new Vector3(-0.6f, 0, 28.6f)),
            new CoverPoint(CoverFirePosType.CrouchRight, new Vector3(-1.4f, 0, 18.3f)),
            new CoverPoint(CoverFirePosType.StandLeft, new Vector3(1.2f, 0, 18.6f)),
            new ZombieDoor(AppearType.Wander, new Vector3(0, 0, 49)),
            new ZombieDoor(AppearType.Wander, new Vector3(-3, 0, 50)),
            new ZombieDoor(AppearType.RespondToGunfire, new Vector3(3, 0, 48.5f)),
            new ZombieDoor(AppearType.Wander, new Vector3(Front - 0.6f, 0, 36.5f), -90),
            new ZombieDoor(AppearType.Wander, new Vector3(Front - 0.6f, 0, 28), -90),
            new ZombieDoor(AppearType.Climb, new Vector3(3.35f, 0, 41.6f), 180),
        ];

    /// <summary>
    /// Ground 2: the alley's mouth held against the dead end, the hero looking south past the burnt car; they come
    /// out of the warehouse's forced shutter, the doorways on both sides, the drain, the dumpster and over the
    /// builders' fence.
    /// </summary>
    static IPlacePiece[] TheMouth() =>
        [
            // A car pushed across the east half of the road, a barrier beside its nose.
            new Wreck(new Vector3(2.5f, 0, 41.4f), 97) { Paint = new(0.3f, 0.1f, 0.09f, 1) },
            new RoadBarrier(new Vector3(-2.4f, 0, 42.1f), 186),
            new Barricade(new Vector3(-4.6f, 0, 41.6f), 178),
            new Clutter(ClutterKind.Crates, new Vector3(-2.9f, 0, 37.2f), 15),
            new Clutter(ClutterKind.Cones, new Vector3(2.6f, 0, 29.5f), 40),
            new BurningBarrel(new Vector3(-2.3f, 0, 19)),
            new Clutter(ClutterKind.Barrels, new Vector3(3.1f, 0, 18.5f), 30),
            new Fence(new Vector3(-3.35f, 0, 8), 0, 4.7f),
            new Wreck(new Vector3(2.2f, 0, 6.5f), 18) { Paint = new(0.2f, 0.3f, 0.32f, 1) },
            new Clutter(ClutterKind.Crates, new Vector3(-2.6f, 0, 4.6f), 10),
            new HeroPosition(new Vector3(0.5f, 0, 44.5f), 180),
            new HeroPosition(new Vector3(1.0f, 0, 35), 180),
            new CoverPoint(CoverFirePosType.CrouchRight, new Vector3(-1.8f, 0, 43.1f), 180),
            new CoverPoint(CoverFirePosType.StandLeft, new Vector3(1.2f, 0, 43.4f), 180),
            new ZombieDoor(AppearType.Wander, new Vector3(0, 0, -7.2f), 0),
            new ZombieDoor(AppearType.Wander, new Vector3(-Front + 0.6f, 0, 10.5f), 90),
            new ZombieDoor(AppearType.Wander, new Vector3(Front - 0.6f, 0, 15), -90),
            new ZombieDoor(AppearType.Wander, new Vector3(-Front + 0.6f, 0, 20), 90),
            new ZombieDoor(AppearType.RespondToGunfire, new Vector3(-2.5f, 0, -6.6f), 0),
            new ZombieDoor(AppearType.Crawl, new Vector3(1.3f, 0, 13), 0),
            new ZombieDoor(AppearType.Dumpster, new Vector3(-3.8f, 0, 15.5f), 30),
            new ZombieDoor(AppearType.Climb, new Vector3(-3.35f, 0, 7.4f), 0),
        ];
}

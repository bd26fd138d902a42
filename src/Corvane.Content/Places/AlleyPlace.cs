using System.Numerics;
using Corvane.Content.Kit.Places;
using Corvane.Game.Battle;

namespace Corvane.Content.Places;

/// <summary>
/// "scene_alley": a back alley at dusk, seen from the hero's end looking north (+Z) towards a lit cross street.
/// Near the hero: a barrier, a wreck and crates to take cover behind; the fighting ground: thirty metres of wet
/// asphalt between brick fronts; beyond: the cross street's signs and a skyline against the last of the light.
/// Zombies come from the alley's mouth, two doorways, a drain and over the yard wall.
/// </summary>
public static class AlleyPlace
{
    public const string Name = "scene_alley";

    static readonly PlacePalette Palette = new()
    {
        Wall = new(0.42f, 0.25f, 0.19f, 1), // old brick
        Trim = new(0.55f, 0.52f, 0.47f, 1), // stone
        Ground = new(0.17f, 0.17f, 0.19f, 1), // asphalt
        Metal = new(0.20f, 0.24f, 0.26f, 1), // painted steel
        Wood = new(0.45f, 0.31f, 0.18f, 1),
        Accent = new(0.85f, 0.62f, 0.12f, 1), // road paint, hazard stripes
        WarmLight = new(1.0f, 0.62f, 0.3f),
        CoolLight = new(0.25f, 0.75f, 1.0f),
        SignLight = new(1.0f, 0.2f, 0.45f),
    };

    static readonly PlaceLighting Lighting = new();

    // The alley: road x -3.5..3.5, kerbs and pavements to |x| = 5.7, fronts at |x| = 5.7, from z = -8 to z = 46.
    const float Front = 5.72f;

    public static Place Create() =>
        new(
            Name,
            Palette,
            Lighting,
            [
                new Street(new Vector3(0, 0, -8), 54),
                // West side, fronts facing east (+X).
                new Building(new Vector3(-Front, 0, -2), 90, 12, 3) { Front = Storefront.Door, DoorAt = 2, Tint = new(0.9f, 0.95f, 1, 1) },
                new Building(new Vector3(-Front, 0, 10), 90, 10, 4) { Front = Storefront.OpenDoor, DoorAt = -1.5f, Lit = 0.35f },
                new Building(new Vector3(-Front, 0, 22), 90, 14, 3) { Front = Storefront.Shutter, DoorAt = 1, Tint = new(1.15f, 1.1f, 1.05f, 1) },
                new Building(new Vector3(-Front, 0, 34), 90, 10, 5) { Front = Storefront.Plain, Tint = new(0.85f, 0.9f, 0.95f, 1) },
                // East side, fronts facing west (-X).
                new Building(new Vector3(Front, 0, 0), -90, 14, 4) { Front = Storefront.Plain, Tint = new(1.1f, 1.05f, 1, 1) },
                new Building(new Vector3(Front, 0, 14), -90, 12, 3) { Front = Storefront.Shop, DoorAt = 1.5f },
                new Building(new Vector3(Front, 0, 28), -90, 12, 4) { Front = Storefront.OpenDoor, DoorAt = 2, Tint = new(0.8f, 0.85f, 0.9f, 1) },
                // Across the cross street, facing the hero.
                new Building(new Vector3(-6, 0, 56), 180, 14, 5) { Front = Storefront.Shop, DoorAt = 2, Lit = 0.45f },
                new Building(new Vector3(8, 0, 57), 180, 12, 6) { Front = Storefront.Shutter, DoorAt = -1, Lit = 0.4f, Tint = new(0.85f, 0.9f, 1, 1) },

                new HeroPosition(new Vector3(0, 0, 0)),
                new HeroPosition(new Vector3(-1.6f, 0, 9)),
                new ZombieDoor(AppearType.Wander, new Vector3(0, 0, 44)),
                new ZombieDoor(AppearType.Wander, new Vector3(-2.5f, 0, 43)),
                new ZombieDoor(AppearType.Wander, new Vector3(2.5f, 0, 45)),
                new ZombieDoor(AppearType.Wander, new Vector3(-Front + 0.8f, 0, 10 + 1.5f), 90),
                new ZombieDoor(AppearType.Wander, new Vector3(Front - 0.8f, 0, 28 + 2), -90),
            ]
        );
}

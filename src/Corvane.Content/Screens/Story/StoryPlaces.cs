using Corvane.Content.Places;
using Corvane.Engine.Rendering;

namespace Corvane.Content.Screens.Story;

/// <summary>What lies under a story place's horizon: the ground the speakers stand on, or the room they are in.</summary>
public enum StoryGround
{
    /// <summary>An open street running to the horizon.</summary>
    Street,

    /// <summary>A narrow alley between two brick walls, open at its far end.</summary>
    Alley,

    /// <summary>The alley closed at its far end by a wall with a door in it.</summary>
    DeadEnd,

    /// <summary>A quay: black water on the left, the stone edge and bollards on the right.</summary>
    Quay,

    /// <summary>Rails and sleepers converging on the horizon.</summary>
    Tracks,

    /// <summary>A street under water, the lit windows drawn down into it.</summary>
    Flood,

    /// <summary>A flat roof behind its parapet, high over the street.</summary>
    Roof,

    /// <summary>Inside a warehouse: pillars, tall windows and roof beams.</summary>
    Hall,

    /// <summary>Inside the station: a sandbagged window on the night, a lamp-lit wall.</summary>
    Room,
}

/// <summary>A thing that tells a story place from the next one, painted in the place's middle ground.</summary>
public enum StoryFeature
{
    BackDoor,
    ClinicDoor,
    Sandbags,
    Crates,
    FuelTanks,
    Truck,
    Bridge,
    PatrolCar,
    Boat,
    Containers,
    PumpHouse,
    TankWagons,
    Wagons,
    Furnace,
    Gate,
    Tower,
    MapBoard,

    /// <summary>Oil drums along the kerbs, two still burning, one rolled into the road.</summary>
    Barrels,

    /// <summary>A guard post: two floodlights on poles glaring at the ground before them, wire strung between.</summary>
    Floodlights,
}

public enum StoryWeather
{
    Clear,
    Rain,
    Snow,
    Embers,
}

/// <summary>
/// Where a story happens: the region whose palette, sky and skyline it takes, the ground, what stands there and the
/// weather. A story line names its place by <see cref="Id"/>; the picture is painted once, on first use, and kept.
/// </summary>
public sealed record StoryPlace(
    string Id,
    int Region,
    StoryGround Ground,
    IReadOnlyList<StoryFeature> Features,
    StoryWeather Weather = StoryWeather.Clear
);

/// <summary>The places the stories happen in, and their painted backdrops.</summary>
public static class StoryPlaces
{
    public static readonly IReadOnlyList<StoryPlace> All =
    [
        // The Tanner's Quarter.
        new("station_backdoor", 1, StoryGround.Alley, [StoryFeature.BackDoor, StoryFeature.Sandbags]),
        new("clinic_alley", 1, StoryGround.DeadEnd, [StoryFeature.ClinicDoor, StoryFeature.Crates]),
        new("fuel_depot", 1, StoryGround.Street, [StoryFeature.FuelTanks, StoryFeature.Truck]),
        new("bridge_street", 1, StoryGround.Street, [StoryFeature.Bridge, StoryFeature.Sandbags]),
        new("barrel_lane", 1, StoryGround.Street, [StoryFeature.Bridge, StoryFeature.Barrels], StoryWeather.Embers),
        new("warehouse", 1, StoryGround.Hall, [StoryFeature.Crates]),
        new("side_door", 1, StoryGround.Alley, [StoryFeature.BackDoor, StoryFeature.Crates], StoryWeather.Rain),
        new("alley_mouth", 1, StoryGround.Street, [StoryFeature.Truck, StoryFeature.Crates]),
        new("patrol_car", 1, StoryGround.Street, [StoryFeature.PatrolCar, StoryFeature.Sandbags]),
        new("safehouse", 1, StoryGround.Room, [StoryFeature.MapBoard, StoryFeature.Sandbags]),
        new("station_garage", 1, StoryGround.Hall, [StoryFeature.Truck]),
        new("convoy_yard", 1, StoryGround.Street, [StoryFeature.Floodlights, StoryFeature.Truck]),
        new("clinic_coldstore", 1, StoryGround.Room, [StoryFeature.ClinicDoor, StoryFeature.Crates]),
        // The harbour.
        new("docks", 2, StoryGround.Quay, [StoryFeature.Boat]),
        new("crane_yard", 2, StoryGround.Street, [StoryFeature.Containers]),
        new("company_quay", 2, StoryGround.Quay, [StoryFeature.Containers, StoryFeature.Floodlights]),
        new("pump_house", 2, StoryGround.Quay, [StoryFeature.PumpHouse]),
        new("boat_shed", 2, StoryGround.Hall, [StoryFeature.Boat]),
        new("pump_hall", 2, StoryGround.Hall, [StoryFeature.FuelTanks]),
        // The rail yard.
        new("rail_sidings", 3, StoryGround.Tracks, [StoryFeature.TankWagons], StoryWeather.Snow),
        new("yard_post", 3, StoryGround.Tracks, [StoryFeature.Sandbags, StoryFeature.Floodlights], StoryWeather.Snow),
        new("rail_yard", 3, StoryGround.Tracks, [StoryFeature.Wagons], StoryWeather.Snow),
        new("engine_shed", 3, StoryGround.Hall, [StoryFeature.Wagons]),
        // The foundry.
        new("foundry_works", 4, StoryGround.Street, [StoryFeature.Furnace], StoryWeather.Embers),
        new(
            "shift_yard",
            4,
            StoryGround.Street,
            // Painted from the back: the posts and their wire, the drums at the wall's ends, the wall nearest.
            [StoryFeature.Floodlights, StoryFeature.Barrels, StoryFeature.Sandbags],
            StoryWeather.Embers
        ),
        new("foundry_gate", 4, StoryGround.Street, [StoryFeature.Gate], StoryWeather.Embers),
        new("casting_hall", 4, StoryGround.Hall, [StoryFeature.Furnace], StoryWeather.Embers),
        // Downtown.
        new("flooded_street", 5, StoryGround.Flood, [], StoryWeather.Rain),
        new("tower_roof", 5, StoryGround.Roof, [StoryFeature.Tower, StoryFeature.Floodlights], StoryWeather.Rain),
        new("kessel_tower", 5, StoryGround.Flood, [StoryFeature.Tower], StoryWeather.Rain),
        new("homeward", 5, StoryGround.Flood, [StoryFeature.Tower, StoryFeature.Boat]),
    ];

    static readonly Dictionary<string, StoryPlace> byId = All.ToDictionary(p => p.Id, StringComparer.Ordinal);
    static readonly Dictionary<string, Texture2D> painted = new(StringComparer.Ordinal);

    public static bool IsKnown(string id) => byId.ContainsKey(id);

    /// <summary>The painted backdrop of a place; null for an unknown id.</summary>
    public static Texture2D? Picture(string id)
    {
        if (!byId.TryGetValue(id, out var place))
            return null;
        lock (painted)
        {
            if (!painted.TryGetValue(id, out var texture))
                painted[id] = texture = StoryPlacePainter.Paint(
                    place,
                    PlaceAssets.ByRegion[Math.Clamp(place.Region, 1, PlaceAssets.ByRegion.Length) - 1].Create(0)
                );
            return texture;
        }
    }
}

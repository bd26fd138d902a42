using Corvane.Content.Kit.Places;
using Corvane.Engine.Assets;

namespace Corvane.Content.Places;

/// <summary>
/// Registers the places by path, one path per fighting ground, in the order of their place's bundle:
/// "Places/scene_alley", "Places/scene_alley_1", "Places/scene_alley_2", then each other place likewise.
/// </summary>
public static class PlaceAssets
{
    public const string Alley = "Places/" + AlleyPlace.Name;
    public const string Harbour = "Places/" + HarbourPlace.Name;
    public const string Railyard = "Places/" + RailyardPlace.Name;
    public const string Foundry = "Places/" + FoundryPlace.Name;
    public const string Downtown = "Places/" + DowntownPlace.Name;

    /// <summary>Every place by region: its name, its number of grounds and how a ground is built.</summary>
    public static readonly (string Name, int Grounds, Func<int, Place> Create)[] ByRegion =
    [
        (AlleyPlace.Name, AlleyPlace.Grounds, AlleyPlace.Create),
        (HarbourPlace.Name, HarbourPlace.Grounds, HarbourPlace.Create),
        (RailyardPlace.Name, RailyardPlace.Grounds, RailyardPlace.Create),
        (FoundryPlace.Name, FoundryPlace.Grounds, FoundryPlace.Create),
        (DowntownPlace.Name, DowntownPlace.Grounds, DowntownPlace.Create),
    ];

    /// <summary>The asset path of a place's ground: "Places/" + the name for the first, then "_1", "_2".</summary>
    public static string PathOf(string name, int ground) =>
        "Places/"
        + name
        + (ground == 0 ? "" : "_" + ground.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static void Register()
    {
        Sounds.PropSounds.Register(); // the pieces' own sounds (a burning drum's crackle)
        foreach (var (name, grounds, create) in ByRegion)
            for (int ground = 0; ground < grounds; ground++)
            {
                string path = PathOf(name, ground);
                int g = ground;
                if (!Assets.IsRegistered(path))
                    Assets.Register(path, () => create(g));
            }
    }
}

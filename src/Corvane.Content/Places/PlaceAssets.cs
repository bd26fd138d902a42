using Corvane.Content.Kit.Places;
using Corvane.Engine.Assets;

namespace Corvane.Content.Places;

/// <summary>
/// Registers the places by path, one path per fighting ground, in the order of their place's bundle:
/// "Places/scene_alley", "Places/scene_alley_1", "Places/scene_alley_2", then the harbour's likewise.
/// </summary>
public static class PlaceAssets
{
    public const string Alley = "Places/" + AlleyPlace.Name;
    public const string Harbour = "Places/" + HarbourPlace.Name;

    public static void Register()
    {
        for (int ground = 0; ground < AlleyPlace.Grounds; ground++)
        {
            string path = AlleyPlace.AssetPath(ground);
            int g = ground;
            if (!Assets.IsRegistered(path))
                Assets.Register(path, () => AlleyPlace.Create(g));
        }
        for (int ground = 0; ground < HarbourPlace.Grounds; ground++)
        {
            string path = HarbourPlace.AssetPath(ground);
            int g = ground;
            if (!Assets.IsRegistered(path))
                Assets.Register(path, () => HarbourPlace.Create(g));
        }
    }
}

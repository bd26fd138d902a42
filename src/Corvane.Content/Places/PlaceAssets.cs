using Corvane.Content.Kit.Places;
using Corvane.Engine.Assets;

namespace Corvane.Content.Places;

/// <summary>Registers the places by path: "Places/scene_alley".</summary>
public static class PlaceAssets
{
    public const string Alley = "Places/" + AlleyPlace.Name;

    public static void Register()
    {
        if (!Assets.IsRegistered(Alley))
            Assets.Register(Alley, AlleyPlace.Create);
    }
}

using Corvane.Content.Characters;
using Corvane.Content.Data;
using Corvane.Content.Effects;
using Corvane.Content.Guns;
using Corvane.Content.Places;
using Corvane.Content.Sounds;
using Corvane.Engine.Assets;
using Corvane.Framework.Tables;

namespace Corvane.Content;

/// <summary>
/// Registers every content set's builders by asset path. The game, the gallery and the content check all call
/// this one entry point, so nothing that ships can be left out of the check. Safe to call more than once.
/// </summary>
public static class ContentCatalogue
{
    public static void RegisterAll()
    {
        if (!Assets.IsRegistered(Cast.HeroMale))
            Cast.Register();
        GunAssets.Register();
        PlaceAssets.Register();
        EffectAssets.Register();
        SoundCatalogue.Register();
        if (!Assets.IsRegistered(ConfigStackNames.PathOf(ConfigStackNames.Early[0])))
            ConfigStacks.Register();
    }
}

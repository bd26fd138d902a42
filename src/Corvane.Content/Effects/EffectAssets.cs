/*
 * Turns each look in EffectLooks.All into an asset path with a factory for its template, skipping
 * paths already registered, so a repeated call or a duplicate name keeps the first entry.
 */
using Corvane.Content.Kit.Effects;
using Corvane.Engine.Assets;

namespace Corvane.Content.Effects;

/// <summary>Registers the effects by path: "Effects/MuzzleFlash", "Effects/ImpactMetal", ...</summary>
public static class EffectAssets
{
    public const string Folder = "Effects/";

    public static string PathOf(EffectLook look) => Folder + look.Name;

    public static void Register()
    {
        foreach (var look in EffectLooks.All)
            if (!Assets.IsRegistered(PathOf(look)))
                Assets.Register(PathOf(look), () => new EffectTemplate(look));
    }
}

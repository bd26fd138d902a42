using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>
/// Lays a skin skill's materials over the hero's skin and gives the skin its own back. Only the requester that laid
/// them (or anyone, when none is remembered) may restore, so a later effect keeps its look when an earlier one ends.
/// </summary>
public sealed class SkinPerkMaterialController : Behaviour
{
    public SkinnedMeshRenderer? heroCurSkin;
    public Material?[]? arrSkinOriginalMats;
    public object? lastObjectRequest;

    /// <summary>Remembers the skin and a copy of its own materials, one per slot (empty slots stay empty).</summary>
    public void SetOriginalHeroSkin(SkinnedMeshRenderer? skin)
    {
        heroCurSkin = skin;
        if (skin is not null && skin.Materials is { } materials)
            arrSkinOriginalMats = [.. materials];
    }

    public void ApplyPerkMaterialsToHeroSkin(Material[]? materials, object? requester)
    {
        if (materials is null || heroCurSkin is null || !heroCurSkin || arrSkinOriginalMats is null)
            return;
        heroCurSkin.Materials = materials;
        lastObjectRequest = requester;
    }

    public void RestoreHeroOriginalSkinMaterials(object? requester)
    {
        if (heroCurSkin is null || !heroCurSkin || arrSkinOriginalMats is null)
            return;
        if (lastObjectRequest is not null && !ReferenceEquals(lastObjectRequest, requester))
            return;
        heroCurSkin.Materials = [.. arrSkinOriginalMats!];
    }

    /// <summary>The skin's slot count; 0 before a skin was given.</summary>
    public int GetCountSkinOriginalMats() => arrSkinOriginalMats?.Length ?? 0;
}

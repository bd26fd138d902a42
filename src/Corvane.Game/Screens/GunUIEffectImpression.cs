using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Weapons;

namespace Corvane.Game.Screens;

/// <summary>
/// Lays a gun's animated perk overlay around its picture: one copy drawn above the image and one below, both fitted
/// to the image. The overlays come from the downloaded 2D content; a gun without them gets none.
/// </summary>
public class GunUIEffectImpression : Behaviour
{
    /// <summary>Removes the old overlay before every placement, even when none follows.</summary>
    public bool IsAlwaysRemoveEffectFirst;

    [NotCopied]
    [MayBeEmpty("made at run time from the gun's downloaded overlay, above the gun image; none until then")]
    public SceneObject? uIEffect;

    [NotCopied]
    [MayBeEmpty("made at run time from the gun's downloaded overlay, below the gun image; none until then")]
    public SceneObject? uIEffectBelow;

    [NotCopied]
    public string curGunName = "";

    public void SetGunEffect(ActiveGun gun, Image? image) => SetGunEffect(gun.GunConfig, image);

    /// <summary>Fits the gun's perk overlay to the image, keeping one already in place on the gun's own card.</summary>
    public void SetGunEffect(GunConfigData row, Image? image)
    {
        if (IsAlwaysRemoveEffectFirst)
            RemoveAllEffects();
        if (image is null || image.IsDestroyed || IsPlaceholder(image.Sprite))
            return;
        string gunName = row.GunName ?? "";
        var parent = image.Transform.Parent;
        // A gun card names its own object after its gun, so a refresh with the same gun keeps its overlay.
        if (gunName == curGunName && parent is not null && parent.SceneObject.Name == gunName)
            return;
        curGunName = gunName;
        float fit = FitFactor(image);
        RemoveAllEffects();
        if (parent is null)
            return;
        if (Resource2DCDNManager.GetGunEffect2DOnCDN(gunName) is { } above)
        {
            uIEffect = Place(above, image, parent, fit);
            uIEffect.Transform.SetSiblingIndex(image.Transform.GetSiblingIndex() + 1);
        }
        if (Resource2DCDNManager.GetGunEffect2DBelowCDN(gunName) is { } below)
        {
            uIEffectBelow = Place(below, image, parent, fit);
            uIEffectBelow.Transform.SetSiblingIndex(image.Transform.GetSiblingIndex());
        }
    }

    /// <summary>Destroys both overlay objects when present.</summary>
    public void RemoveAllEffects()
    {
        if (uIEffect is not null && !uIEffect.IsDestroyed)
            SceneObject.World.Destroy(uIEffect);
        if (uIEffectBelow is not null && !uIEffectBelow.IsDestroyed)
            SceneObject.World.Destroy(uIEffectBelow);
        uIEffect = null;
        uIEffectBelow = null;
    }

    protected override void OnDestroy() => RemoveAllEffects();

    static bool IsPlaceholder(Sprite? sprite) =>
        sprite is not null
        && MainGameGun.GetGunResourceData() is { } data
        && (
            ReferenceEquals(sprite, data.SpGunDefaultAR)
            || ReferenceEquals(sprite, data.SpGunDefaultMG)
            || ReferenceEquals(sprite, data.SpGunDefaultSG)
            || ReferenceEquals(sprite, data.SpGunDefaultSR)
        );

    /// <summary>The scale that fits the sprite's pixel rectangle into the image's layout rectangle.</summary>
    internal static float FitFactor(Image image)
    {
        var size = RectTransform.Of(image.SceneObject).Size;
        var sprite = image.Sprite?.PixelRect;
        if (sprite is not { Width: > 0, Height: > 0 } rect)
            return 1f;
        return MathF.Min(size.X / rect.Width, size.Y / rect.Height);
    }

    // Particle systems of an overlay take their object's scale, so the scaled copy needs no further change.
    SceneObject Place(SceneObject template, Image image, Transform parent, float fit)
    {
        var copy = SceneObject.World.Instantiate(template, parent);
        var scale = image.Transform.LocalScale;
        copy.Transform.LocalScale = new Vector3(fit * scale.X, fit * scale.Y, fit * scale.Z);
        copy.Transform.LocalPosition = image.Transform.LocalPosition;
        return copy;
    }
}

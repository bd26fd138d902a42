using System.Numerics;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Screens.Battle;
using SkiaSharp;

namespace Corvane.Content.Screens.Battle;

/// <summary>
/// The flashes over the battle screen when the hero is hurt: a tinted rim that flares and fades, one tint per kind
/// of hit (blood, poison, violet poison, fire, the ripper's and its boss's poison, the boss's rock), and the red pulse
/// of low health. They lie under the controls, keep the middle clear and never take a click.
/// </summary>
public static class HitOverlays
{
    public const string Alpha = "Overlay.Alpha";
    const float FlashSeconds = 0.7f,
        PulseSeconds = 1.2f;
    const int Width = 256,
        Height = 160;

    static Sprite? rim;

    /// <summary>Fills <paramref name="into"/> with overlays placed as the first children of <paramref name="parent"/>.</summary>
    public static void Build(Transform parent, HUDEffectsRef into)
    {
        into.IgHudBehitRockRipperBoss = Flash(parent, "IgHudBehitRockRipperBoss", new(0.55f, 0.45f, 0.34f), 0.8f);
        into.IgHudBehitPoisonedRipperBoss = Flash(
            parent,
            "IgHudBehitPoisonedRipperBoss",
            new(0.3f, 0.75f, 0.2f),
            0.85f
        );
        into.IgHudBehitPoisonedRipper = Flash(parent, "IgHudBehitPoisonedRipper", new(0.62f, 0.85f, 0.16f), 0.7f);
        into.IgHudBehitBurned = Flash(parent, "IgHudBehitBurned", new(1f, 0.45f, 0.1f), 0.75f);
        into.IgHudBehitPoisonedViolet = Flash(parent, "IgHudBehitPoisonedViolet", new(0.6f, 0.22f, 0.85f), 0.7f);
        into.IgHudBehitPoisoned = Flash(parent, "IgHudBehitPoisoned", new(0.35f, 0.82f, 0.22f), 0.7f);
        into.IgHudBehitBloodshed = Flash(parent, "IgHudBehitBloodshed", new(0.78f, 0.04f, 0.04f), 0.75f);
        into.IgHudWarningLowHp = Pulse(parent, "IgHudWarningLowHp", new(0.85f, 0.02f, 0.02f), 0.55f);
    }

    // A hit: the rim flares at once and fades over the flash.
    static ClipPlayer Flash(Transform parent, string name, Vector3 tint, float peak)
    {
        var (player, _) = Overlay(parent, name, tint);
        player.Clip = new ClipBuilder("Flash")
            .Float(0, Alpha, 0)
            .Float(0.06f, Alpha, peak)
            .Float(FlashSeconds, Alpha, 0, Ease.Out)
            .Build(FlashSeconds);
        return player;
    }

    // Low health: the HUD replays the pulse whenever it has ended, so it beats while the hero is near death.
    static ClipPlayer Pulse(Transform parent, string name, Vector3 tint, float peak)
    {
        var (player, o) = Overlay(parent, name, tint);
        player.Clip = new ClipBuilder("Pulse")
            .Float(0, Alpha, 0)
            .Float(PulseSeconds * 0.4f, Alpha, peak, Ease.Out)
            .Float(PulseSeconds, Alpha, 0, Ease.InOut)
            .Build(PulseSeconds);
        o.SetActive(false);
        return player;
    }

    static (ClipPlayer, SceneObject) Overlay(Transform parent, string name, Vector3 tint)
    {
        var o = new SceneObject(parent.SceneObject.World, name);
        var rt = o.AddComponent<RectTransform>();
        o.Transform.SetParent(parent, false);
        o.Transform.SetAsFirstSibling();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        var image = o.AddComponent<Image>();
        image.Sprite = rim ??= DrawRim();
        image.RaycastTarget = false;
        image.Color = new Vector4(tint, 0);
        image.Enabled = false; // a clear overlay costs no draw
        var player = o.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        player.UseUnscaledTime = true; // a hit in a slowed moment still shows
        player.BindFloat(
            Alpha,
            v =>
            {
                image.Color = new Vector4(tint, v);
                image.Enabled = v > 0.002f;
            }
        );
        return (player, o);
    }

    // White, clear in the middle and dense at the edges; the overlay's colour tints it.
    static Sprite DrawRim()
    {
        var texture = new Texture2D(Width, Height, "hit-rim") { Filtered = true };
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            float cx = Width / 2f,
                cy = Height / 2f;
            using var shader = SKShader.CreateRadialGradient(
                new SKPoint(cx, cy),
                MathF.Sqrt(cx * cx + cy * cy),
                [new SKColor(255, 255, 255, 0), new SKColor(255, 255, 255, 110), new SKColor(255, 255, 255, 255)],
                [0.55f, 0.8f, 1],
                SKShaderTileMode.Clamp
            );
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            canvas.DrawRect(0, 0, Width, Height, paint);
        }
        bitmap.GetPixelSpan().CopyTo(texture.Pixels);
        texture.Apply();
        return Sprite.Create(texture);
    }
}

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
/// The battle screen's overlays for hits on the hero: a rim of colour that flares over the screen's edges and fades,
/// one tint for each kind of hit (blood, poisons, fire, a boss's rock) and a slow red pulse while the hero's HP is
/// low. None takes a click.
/// </summary>
public static class HitOverlays
{
    const int Width = 320,
        Height = 200;

    /// <summary>Seconds of a hit's flare: up at once, then gone.</summary>
    public const float HitSeconds = 0.55f;

    /// <summary>Seconds of one beat of the low-HP pulse.</summary>
    public const float PulseSeconds = 1.1f;

    static Sprite? rim,
        splatter;

    /// <summary>Adds the overlays under <paramref name="parent"/>, behind its controls, and wires them into the record.</summary>
    public static void Build(Transform parent, HUDEffectsRef record)
    {
        rim ??= Draw(splashes: false);
        splatter ??= Draw(splashes: true);
        var root = Stretched(parent, "HitOverlays");
        root.SetAsFirstSibling();
        record.IgHudBehitBloodshed = Hit(root, "Bloodshed", splatter, new Vector4(0.75f, 0.04f, 0.03f, 0.75f));
        BloodColours(record.IgHudBehitBloodshed.SceneObject, new Vector4(0.3f, 0.62f, 0.08f, 0.75f));
        record.IgHudBehitPoisoned = Hit(root, "Poisoned", rim, new Vector4(0.35f, 0.85f, 0.15f, 0.75f));
        record.IgHudBehitPoisonedViolet = Hit(root, "PoisonedViolet", rim, new Vector4(0.55f, 0.2f, 0.85f, 0.75f));
        record.IgHudBehitBurned = Hit(root, "Burned", rim, new Vector4(1, 0.45f, 0.08f, 0.8f));
        record.IgHudBehitPoisonedRipper = Hit(root, "PoisonedRipper", splatter, new Vector4(0.5f, 0.9f, 0.3f, 0.8f));
        record.IgHudBehitPoisonedRipperBoss = Hit(
            root,
            "PoisonedRipperBoss",
            splatter,
            new Vector4(0.75f, 0.95f, 0.2f, 0.85f)
        );
        record.IgHudBehitRockRipperBoss = Hit(root, "RockRipperBoss", splatter, new Vector4(0.45f, 0.38f, 0.32f, 0.9f));
        record.IgHudWarningLowHp = LowHp(root);
    }

    // The blood of a hit in the player's blood colour: the red splatter, or the same splatter in green when red
    // blood is switched off, chosen as the battle's screen opens.
    static void BloodColours(SceneObject overlay, Vector4 green)
    {
        var red = overlay.GetComponent<Image>()!;
        var redLayer = Stretched(overlay.Transform, "RedBlood").SceneObject;
        var greenLayer = Stretched(overlay.Transform, "GreenBlood").SceneObject;
        foreach (
            var (layer, tint) in (ReadOnlySpan<(SceneObject, Vector4)>)[(redLayer, red.Color), (greenLayer, green)]
        )
        {
            var image = layer.AddComponent<Image>();
            image.Sprite = red.Sprite;
            image.Color = tint;
            image.RaycastTarget = false;
        }
        red.Enabled = false; // the two layers draw it
        var choice = overlay.AddComponent<Game.Shell.Widgets.Visibility.AutoActiveRedGreenBlood>();
        choice.RedBlood = redLayer;
        choice.GreenBlood = greenLayer;
    }

    static ClipPlayer Hit(Transform root, string name, Sprite sprite, Vector4 tint)
    {
        var (player, group) = Overlay(root, name, sprite, tint);
        player.BindFloat("Hit.Alpha", v => group.Alpha = v);
        player.Clip = new ClipBuilder("Hit")
            .Float(0, "Hit.Alpha", 0.2f)
            .Float(0.05f, "Hit.Alpha", 1)
            .Float(0.2f, "Hit.Alpha", 0.85f)
            .Float(HitSeconds, "Hit.Alpha", 0)
            .Build(HitSeconds);
        return player;
    }

    // Hidden until the HP runs low: the battle screen shows it then and plays its beat again and again.
    static ClipPlayer LowHp(Transform root)
    {
        var (player, group) = Overlay(root, "WarningLowHp", rim!, new Vector4(0.8f, 0.05f, 0.05f, 0.7f));
        player.BindFloat("Pulse.Alpha", v => group.Alpha = v);
        player.Clip = new ClipBuilder("Pulse")
            .Float(0, "Pulse.Alpha", 0.25f)
            .Float(0.3f, "Pulse.Alpha", 0.9f)
            .Float(PulseSeconds, "Pulse.Alpha", 0.25f)
            .Build(PulseSeconds);
        player.SceneObject.SetActive(false);
        return player;
    }

    static (ClipPlayer Player, CanvasGroup Group) Overlay(Transform root, string name, Sprite sprite, Vector4 tint)
    {
        var rt = Stretched(root, name);
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = tint;
        image.RaycastTarget = false;
        var group = rt.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        group.Interactable = false;
        var player = rt.SceneObject.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        return (player, group);
    }

    static Transform Stretched(Transform parent, string name)
    {
        var o = new SceneObject(parent.SceneObject.World, name);
        var rt = o.AddComponent<RectTransform>();
        o.Transform.SetParent(parent, false);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        return o.Transform;
    }

    /// <summary>A white rim that is clear in the middle and thick at the corners; with splashes, drops reach in from it.</summary>
    static Sprite Draw(bool splashes)
    {
        var texture = new Texture2D(Width, Height, splashes ? "hit-splatter" : "hit-rim") { Filtered = true };
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            float cx = Width / 2f,
                cy = Height / 2f,
                r = MathF.Sqrt(cx * cx + cy * cy);
            using var shader = SKShader.CreateRadialGradient(
                new SKPoint(cx, cy),
                r,
                [new SKColor(255, 255, 255, 0), new SKColor(255, 255, 255, 150), new SKColor(255, 255, 255, 240)],
                [0.52f, 0.78f, 1],
                SKShaderTileMode.Clamp
            );
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            canvas.DrawRect(0, 0, Width, Height, paint);
            if (splashes)
            {
                using var drop = new SKPaint { Color = new SKColor(255, 255, 255, 200), IsAntialias = true };
                uint seed = 2166136261u;
                for (int i = 0; i < 70; i++)
                {
                    seed = seed * 1664525u + 1013904223u;
                    float a = (seed >> 8) / 16777216f * MathF.Tau;
                    seed = seed * 1664525u + 1013904223u;
                    float along = 0.7f + (seed >> 8) / 16777216f * 0.3f;
                    seed = seed * 1664525u + 1013904223u;
                    float size = 1.5f + (seed >> 8) / 16777216f * 5 * along;
                    canvas.DrawCircle(cx + MathF.Cos(a) * r * along, cy + MathF.Sin(a) * r * along, size, drop);
                }
            }
        }
        bitmap.GetPixelSpan().CopyTo(texture.Pixels);
        texture.Apply();
        return Sprite.Create(texture);
    }
}

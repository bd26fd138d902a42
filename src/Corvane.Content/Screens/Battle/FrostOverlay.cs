/*
 * Builds a stack of full-screen frost images and hands them, weakest first, to an
 * AffectFreezeUIIngame component. Build draws the sprites with Skia on its first call and keeps
 * them in a static field, so later overlays reuse them. It then makes one hidden child per sprite
 * and passes the array of steps to the component it returns. Nothing here shows the frost: a step
 * stays invisible until other code activates its object and raises its image's alpha.
 */
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Screens.Battle;
using SkiaSharp;

namespace Corvane.Content.Screens.Battle;

/// <summary>
/// The frost over the battle screen while the hero is frozen: three strengths, each an icy rim that reaches
/// further in, laid over the whole screen and never taking a click.
/// </summary>
public static class FrostOverlay
{
    /// <summary>
    /// Size in texture pixels, not screen units; the sprite is stretched to its parent. Half the
    /// diagonal is about 189 pixels, the length that the shares below are measured against.
    /// </summary>
    const int Width = 320,
        Height = 200;

    // How far the clear middle reaches at each strength, as a share of the half-diagonal.
    static readonly float[] clearShare = [0.78f, 0.62f, 0.46f];

    /// <summary>
    /// Null until the first Build. Its length, taken from clearShare, also sets how many steps an
    /// overlay gets.
    /// </summary>
    static Sprite[]? sprites;

    /// <summary>Adds the overlay as the first child of <paramref name="parent"/>, so the controls stay over it.</summary>
    public static AffectFreezeUIIngame Build(Transform parent)
    {
        var world = parent.SceneObject.World;
        var root = Stretched(world, parent, "AffectFreezeUIIngame");
        root.Transform.SetAsFirstSibling();
        var overlay = root.SceneObject.AddComponent<AffectFreezeUIIngame>();
        sprites ??= Draw();
        var steps = new AffectFreezeUIIngameStep?[sprites.Length];
        for (int i = 0; i < sprites.Length; i++)
        {
            var rt = Stretched(world, root.Transform, "Step" + (i + 1));
            var image = rt.SceneObject.AddComponent<Image>();
            image.Sprite = sprites[i];
            image.RaycastTarget = false;
            // Starts at zero alpha as well as inactive, so activating the object alone shows
            // nothing.
            image.Color = new Vector4(1, 1, 1, 0);
            var step = rt.SceneObject.AddComponent<AffectFreezeUIIngameStep>();
            step.ImageFreeze = image;
            rt.SceneObject.SetActive(false);
            steps[i] = step;
        }
        overlay.ArrAffectStep = steps;
        return overlay;
    }

    /// <summary>
    /// Anchors on opposite corners with a zero size delta make the rectangle match its parent at
    /// any size; IgnoreLayout keeps a layout group on the parent from placing it.
    /// </summary>
    static RectTransform Stretched(World world, Transform parent, string name)
    {
        var o = new SceneObject(world, name);
        var rt = o.AddComponent<RectTransform>();
        o.Transform.SetParent(parent, false);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        return rt;
    }

    /// <summary>
    /// Draws one sprite per entry of clearShare, in the same order.
    /// </summary>
    static Sprite[] Draw()
    {
        var result = new Sprite[clearShare.Length];
        for (int s = 0; s < clearShare.Length; s++)
        {
            var texture = new Texture2D(Width, Height, "frost" + (s + 1)) { Filtered = true };
            using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            // The canvas is disposed at the end of this block, before the pixels are read below.
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                float cx = Width / 2f,
                    cy = Height / 2f,
                    r = MathF.Sqrt(cx * cx + cy * cy);
                // Stops must rise, so a clear share has to stay under 0.86. For 0.46 the frost
                // starts about 87 pixels from the centre, inside the 100 to the top edge; for 0.62
                // it starts at 117, so the middle of that edge stays clear.
                using var rim = SKShader.CreateRadialGradient(
                    new SKPoint(cx, cy),
                    r,
                    [new SKColor(190, 230, 255, 0), new SKColor(200, 236, 255, 150), new SKColor(235, 248, 255, 235)],
                    [clearShare[s], clearShare[s] + 0.14f, 1],
                    SKShaderTileMode.Clamp
                );
                using var paint = new SKPaint { Shader = rim, IsAntialias = true };
                canvas.DrawRect(0, 0, Width, Height, paint);
                // Crystals: small six-armed flakes, each arm with a pair of barbs, scattered over the rim and turned
                // by a fixed sequence; the further out, the larger. Thin strokes keep them ice, not marks.
                using var crystal = new SKPaint
                {
                    Color = new SKColor(245, 252, 255, 185),
                    IsAntialias = true,
                    StrokeWidth = 0.9f,
                    StrokeCap = SKStrokeCap.Round,
                    Style = SKPaintStyle.Stroke,
                };
                uint seed = 2166136261u + (uint)s * 16777619u;
                // Relies on uint wrap-around. The top 24 bits divided by 2^24 give a value from 0
                // up to, but not including, 1. The seed depends only on s, so a strength looks the
                // same on every run; adding or reordering calls changes the whole pattern.
                float Next()
                {
                    seed = seed * 1664525u + 1013904223u;
                    return (seed >> 8) / 16777216f;
                }
                // 40, 60 and 80 flakes; those whose centre lands beyond the bitmap are cut off or
                // not seen.
                for (int i = 0; i < 40 + 20 * s; i++)
                {
                    float a = Next() * MathF.Tau;
                    // Runs from 0.1 outside the clear share up to 1.05, whatever the strength.
                    float along = clearShare[s] + 0.1f + Next() * (0.95f - clearShare[s]);
                    float px = cx + MathF.Cos(a) * r * along,
                        py = cy + MathF.Sin(a) * r * along;
                    float arm = 2.2f + 3.2f * along * Next();
                    // A sixth of a turn is enough, since six even arms look the same after 60
                    // degrees.
                    float turn = Next() * MathF.PI / 3;
                    for (int k = 0; k < 6; k++)
                    {
                        float b = turn + k * MathF.PI / 3;
                        float ex = px + MathF.Cos(b) * arm,
                            ey = py + MathF.Sin(b) * arm;
                        canvas.DrawLine(px, py, ex, ey, crystal);
                        float mx = px + MathF.Cos(b) * arm * 0.55f,
                            my = py + MathF.Sin(b) * arm * 0.55f,
                            barb = arm * 0.35f;
                        canvas.DrawLine(
                            mx,
                            my,
                            mx + MathF.Cos(b + 0.8f) * barb,
                            my + MathF.Sin(b + 0.8f) * barb,
                            crystal
                        );
                        canvas.DrawLine(
                            mx,
                            my,
                            mx + MathF.Cos(b - 0.8f) * barb,
                            my + MathF.Sin(b - 0.8f) * barb,
                            crystal
                        );
                    }
                }
            }
            // Copies raw bytes, so the texture must match the bitmap's size and four-byte RGBA
            // layout; a shorter target would throw.
            bitmap.GetPixelSpan().CopyTo(texture.Pixels);
            texture.Apply();
            result[s] = Sprite.Create(texture);
        }
        return result;
    }
}

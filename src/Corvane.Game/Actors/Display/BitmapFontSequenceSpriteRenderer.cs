using System.Numerics;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;

namespace Corvane.Game.Actors.Display;

/// <summary>
/// A battle number drawn without a text engine: each glyph is a sprite of the digit font, put side by side on the
/// row of sprite renderers under this node. Only sprites are switched and renderers moved; nothing is created.
/// </summary>
public class BitmapFontSequenceSpriteRenderer : Behaviour
{
    public Sprite?[] sprites = [];
    public BitmapFontHAlign hAlign = BitmapFontHAlign.LEFT;
    public BitmapFontVAlign vAlign = BitmapFontVAlign.BOTTOM;

    /// <summary>Pixels between glyphs.</summary>
    public int spriteSpacing;

    [NotCopied]
    SpriteRenderer[] renderers = [];

    [NotCopied]
    Transform[] rendererTransforms = [];

    [NotCopied]
    Vector2[] spritePositions = [];

    [NotCopied]
    int numRenderers;

    [NotCopied]
    int numSprites;

    [NotCopied]
    bool collected;

    [NotCopied]
    float width;

    [NotCopied]
    float height;

    public int NumRenderers => numRenderers;

    /// <summary>Width of the glyphs of the last layout, in world units before scale.</summary>
    public float Width => width;

    /// <summary>Height of the tallest glyph of the last layout, in world units before scale.</summary>
    public float Height => height;

    /// <summary>The renderer that draws glyph slot <paramref name="k"/> of the row.</summary>
    public SpriteRenderer Renderer(int k) => renderers[k];

    protected override void Awake()
    {
        if (MainGame.Instance is { } game && game.ArrCharSprite.Length > 0)
            sprites = game.ArrCharSprite;
        Collect();
    }

    /// <summary>
    /// Takes the sprite renderers of this object and its children, in hierarchy order. A template is built before
    /// its hierarchy is switched on, so the glyph objects count by their own flag rather than the hierarchy's.
    /// </summary>
    public void Collect()
    {
        if (collected)
            return;
        collected = true;
        var all = SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        var found = Array.FindAll(all, r => r.SceneObject.ActiveSelf);
        renderers = [.. found];
        numRenderers = renderers.Length;
        rendererTransforms = new Transform[numRenderers];
        spritePositions = new Vector2[numRenderers];
        for (int i = 0; i < numRenderers; i++)
            rendererTransforms[i] = renderers[i].Transform;
    }

    /// <summary>Draws glyph indices <paramref name="ids"/>[start] to [end - 1]; glyphs past the last renderer drop.</summary>
    public void Setup(int[] ids, int start, int end)
    {
        Collect();
        numSprites = sprites.Length;
        float pen = 0,
            tallest = 0;
        int k = 0;
        for (; k < end - start && k < numRenderers; k++)
        {
            int id = ids[start + k];
            var sprite = id >= 0 && id < numSprites ? sprites[id] : null;
            var renderer = renderers[k];
            GlyphSprites.Show(renderer, sprite); // no sprite: drawn with nothing, so not drawn at all
            float w = sprite is null ? 0 : sprite.PixelRect.Width * GlyphSprites.UnitsPerPixel;
            if (sprite is not null)
                tallest = MathF.Max(tallest, sprite.PixelRect.Height * GlyphSprites.UnitsPerPixel);
            if (k > 0)
                pen += spriteSpacing * GlyphSprites.UnitsPerPixel;
            spritePositions[k] = new Vector2(pen + w / 2, 0);
            pen += w;
        }
        int used = k;
        width = pen;
        height = tallest;
        for (; k < numRenderers; k++)
            renderers[k].Enabled = false;
        float dx = hAlign switch
        {
            BitmapFontHAlign.RIGHT => -pen,
            BitmapFontHAlign.CENTER => -pen / 2,
            _ => 0,
        };
        float dy = vAlign switch
        {
            BitmapFontVAlign.TOP => -tallest,
            BitmapFontVAlign.CENTER => -tallest / 2,
            _ => 0,
        };
        for (int i = 0; i < used; i++)
        {
            var p = spritePositions[i] + new Vector2(dx, dy);
            spritePositions[i] = p;
            rendererTransforms[i].LocalPosition = new Vector3(p.X, p.Y, 0);
        }
    }

    /// <summary>Draws the decimal digits of <paramref name="n"/> (no separators) through the shared glyph buffer.</summary>
    public void ShowNumber(int n)
    {
        var buffer = GUtils.GetTempIntArray();
        int end = buffer.Length,
            start = end;
        n = Math.Max(n, 0);
        do
        {
            buffer[--start] = n % 10;
            n /= 10;
        } while (n > 0 && start > 0);
        Setup(buffer, start, end);
    }

    /// <summary>Gives every glyph of the row the colour.</summary>
    public void SetColor(Vector4 color)
    {
        Collect();
        for (int i = 0; i < numRenderers; i++)
            renderers[i].Color = color;
    }

    /// <summary>Stops drawing every glyph of the row.</summary>
    public void Disable()
    {
        Collect();
        for (int i = 0; i < numRenderers; i++)
            renderers[i].Enabled = false;
    }

    /// <summary>The position of glyph slot <paramref name="k"/> after the last layout, in the row's plane.</summary>
    public Vector2 SpritePosition(int k) => spritePositions[k];
}

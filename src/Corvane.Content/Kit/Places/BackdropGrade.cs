using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Shell.Widgets.Images;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// The grade of the place behind the base's menus: a world sprite just in front of the base's camera, stretched to
/// fill its view, that sinks the top of the picture (under the top bar and the base's name) and its foot (under the
/// buttons) into the night's blue and leaves the street between them as it is lit.
/// </summary>
public static class BackdropGrade
{
    public const string Name = "Backdrop grade";

    const int Width = 256,
        Height = 256;

    /// <summary>Metres before the camera: past its near plane, nearer than anything of the place.</summary>
    const float Depth = 0.3f;

    /// <summary>Linear colour of the night that the edges sink into.</summary>
    static readonly Vector3 Night = new(0.006f, 0.009f, 0.02f);

    static Texture2D? texture;
    static Material? material;

    public static SpriteRenderer Build(Camera camera)
    {
        var grade = new SceneObject(camera.SceneObject.World, Name);
        grade.Transform.SetParent(camera.Transform, worldPositionStays: false);
        grade.Transform.LocalPosition = new Vector3(0, 0, MathF.Max(Depth, camera.NearClip * 2));
        var sprite = grade.AddComponent<SpriteRenderer>();
        sprite.Texture = texture ??= Paint();
        sprite.Material = material ??= Material();
        sprite.SortingOrder = 1000; // over every other see-through thing of the view: smoke, sparks, glows
        sprite.CastShadows = false;
        sprite.ReceiveShadows = false;
        var stretch = grade.AddComponent<AutoStretchSprite>();
        stretch.Cam = camera;
        // The window may change shape while the base is shown.
        stretch.ExecuteOnUpdate = true;
        return sprite;
    }

    static Material Material()
    {
        var m = new Material(Engine.Rendering.Material.Sprite, Name) { Blend = BlendMode.Transparent };
        m.SetFloat(ShaderProperty.Fog, 0); // a grade of the picture, not a thing in the air
        return m;
    }

    /// <summary>
    /// Night-coloured everywhere; alpha is how much of the place it covers: heavy at the top edge, lighter at the foot,
    /// a little at the sides, clear over the middle of the street.
    /// </summary>
    static Texture2D Paint()
    {
        var t = new Texture2D(Width, Height, "backdrop-grade") { Filtered = true };
        byte r = Display(Night.X),
            g = Display(Night.Y),
            b = Display(Night.Z);
        for (int y = 0; y < Height; y++)
        {
            float v = (y + 0.5f) / Height; // 0 at the top
            float top = 0.62f * (1 - SmoothStep(0f, 0.3f, v));
            float foot = 0.42f * SmoothStep(0.62f, 1f, v);
            for (int x = 0; x < Width; x++)
            {
                float u = (x + 0.5f) / Width * 2 - 1;
                float side = 0.22f * SmoothStep(0.55f, 1f, MathF.Abs(u));
                float cover = 1 - (1 - top) * (1 - foot) * (1 - side);
                t.SetPixel(x, y, r, g, b, (byte)MathF.Round(255 * cover));
            }
        }
        t.Apply();
        return t;
    }

    // The effect shader takes texture bytes as linear values: a colour this dark holds its hue only in whole steps.
    static byte Display(float linear) => (byte)Math.Clamp(MathF.Round(linear * 255), 1, 255);

    static float SmoothStep(float a, float b, float x)
    {
        float k = Math.Clamp((x - a) / (b - a), 0, 1);
        return k * k * (3 - 2 * k);
    }
}

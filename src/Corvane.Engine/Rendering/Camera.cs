using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Rendering;

/// <summary>
/// A view into the world. Cameras draw in ascending <see cref="Depth"/>; the main camera is the enabled one
/// tagged "MainCamera" (or the first enabled one). It looks along its transform's +Z.
/// </summary>
public class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    // A copy is listed on its own when it is enabled: the original's place in the list is not the copy's.
    [NotCopied]
    internal RenderingWorld? registry;

    [NotCopied]
    internal int registryIndex = -1;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 500f;

    public bool Orthographic { get; set; }

    /// <summary>Half the vertical size of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Draw order among cameras; higher draws later, on top.</summary>
    public float Depth { get; set; }

    /// <summary>Which layers this camera draws (bit per layer).</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>
    /// Of the layers it draws, those whose particle systems this camera draws too (bit per layer). A camera that
    /// leaves a layer out here still draws its meshes: a cutscene camera can leave the air of a place (rain, snow,
    /// embers moved to that layer while it runs) out of its view and keep the street.
    /// </summary>
    public int EffectCullingMask { get; set; } = ~0;

    public bool ClearDepthOnly { get; set; }

    public Vector4 ClearColor { get; set; } = new(0.05f, 0.06f, 0.09f, 1f);

    /// <summary>Draw the graded sky of the scene's render settings behind everything (else clear to a colour).</summary>
    public bool DrawSky { get; set; } = true;

    /// <summary>When set, the camera draws into this target instead of the screen.</summary>
    public RenderTarget? TargetTexture { get; set; }

    /// <summary>The part of the screen drawn into, in 0..1 from the bottom left.</summary>
    public Vector4 Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>The main camera of the current world, or null.</summary>
    public static Camera? Main => World.CurrentOrNull?.GetService<RenderingWorld>()?.MainCamera;

    /// <summary>Pixels drawn into: the target's size, or the screen's part under the viewport.</summary>
    public Vector2 PixelSize
    {
        get
        {
            if (TargetTexture is { } t)
                return new Vector2(t.Width, t.Height);
            var screen = Screen.Of(SceneObject.World);
            float w = screen.Width,
                h = screen.Height;
            return new Vector2(MathF.Max(1, w * Viewport.Z), MathF.Max(1, h * Viewport.W));
        }
    }

    public float Aspect
    {
        get
        {
            var s = PixelSize;
            return s.X / s.Y;
        }
    }

    /// <summary>World to view space: the inverse of the camera's placement without scale.</summary>
    public Matrix4x4 GetViewMatrix()
    {
        var t = Transform;
        var placement = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
        Matrix4x4.Invert(placement, out var view);
        return view;
    }

    /// <summary>
    /// View to clip space for OpenGL-style depth (-1 at the near plane, 1 at the far plane), left-handed, so a
    /// point in front of the camera has positive view z.
    /// </summary>
    public Matrix4x4 GetProjectionMatrix(float aspect)
    {
        float n = NearClip,
            f = MathF.Max(FarClip, NearClip + 1e-3f);
        if (Orthographic)
        {
            float h = OrthographicSize,
                w = h * aspect;
            return new Matrix4x4(1 / w, 0, 0, 0, 0, 1 / h, 0, 0, 0, 0, 2 / (f - n), 0, 0, 0, -(f + n) / (f - n), 1);
        }
        float y = 1f / MathF.Tan(FieldOfView * (MathF.PI / 360f));
        return new Matrix4x4(
            y / aspect,
            0,
            0,
            0,
            0,
            y,
            0,
            0,
            0,
            0,
            (f + n) / (f - n),
            1,
            0,
            0,
            -2 * f * n / (f - n),
            0
        );
    }

    /// <summary>A world point in screen pixels from the bottom left; z is metres in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var size = PixelSize;
        var view = Vector3.Transform(world, GetViewMatrix());
        var clip = Vector4.Transform(new Vector4(view, 1), GetProjectionMatrix(size.X / size.Y));
        float w = MathF.Abs(clip.W) > 1e-6f ? clip.W : 1e-6f;
        var offset = ScreenOffset();
        return new Vector3(
            offset.X + (clip.X / w * 0.5f + 0.5f) * size.X,
            offset.Y + (clip.Y / w * 0.5f + 0.5f) * size.Y,
            view.Z
        );
    }

    /// <summary>The ray from the camera through a screen pixel (bottom-left origin); the direction is unit length.</summary>
    public void ScreenPointToRay(Vector2 screen, out Vector3 origin, out Vector3 direction)
    {
        var size = PixelSize;
        var p = (screen - ScreenOffset()) / size * 2 - Vector2.One;
        Matrix4x4.Invert(GetViewMatrix() * GetProjectionMatrix(size.X / size.Y), out var inv);
        var near = Vector4.Transform(new Vector4(p, -1, 1), inv);
        var far = Vector4.Transform(new Vector4(p, 1, 1), inv);
        origin = new Vector3(near.X, near.Y, near.Z) / near.W;
        var end = new Vector3(far.X, far.Y, far.Z) / far.W;
        direction = Vector3.Normalize(end - origin);
    }

    Vector2 ScreenOffset()
    {
        if (TargetTexture is not null)
            return Vector2.Zero;
        var screen = Screen.Of(SceneObject.World);
        return new Vector2(Viewport.X * screen.Width, Viewport.Y * screen.Height);
    }

    protected internal override void OnEnable() => SceneObject.World.GetService<RenderingWorld>()?.Add(this);

    protected internal override void OnDisable() => registry?.Remove(this);
}

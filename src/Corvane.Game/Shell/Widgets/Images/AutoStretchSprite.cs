using Corvane.Engine;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell.Widgets.Images;

/// <summary>Stretches a world sprite under a perspective camera to fill the camera's view at the sprite's depth.</summary>
public sealed class AutoStretchSprite : Behaviour
{
    public bool ExecuteOnUpdate;
    public Camera? Cam;

    [NotCopied]
    int curOrthographicSize,
        curFov,
        curAspect; // x 1000, cut to integers

    [NotCopied]
    SpriteRenderer? sr;

    protected override void Start()
    {
        sr = GetComponent<SpriteRenderer>();
        Resize();
    }

    protected override void LateUpdate()
    {
        if (ExecuteOnUpdate)
            Resize();
    }

    public void Resize()
    {
        if (Cam is null || sr is null)
        {
            Log.Info("Cam or sr Null");
            return;
        }
        int ortho = (int)(Cam.OrthographicSize * 1000),
            fov = (int)(Cam.FieldOfView * 1000),
            aspect = (int)(Cam.Aspect * 1000);
        // A desktop window changes shape as it is dragged: a new aspect widens the view as a new field of view does.
        if (ortho == curOrthographicSize && fov == curFov && aspect == curAspect)
            return;
        curOrthographicSize = ortho;
        curFov = fov;
        curAspect = aspect;
        float depth = Transform.LocalPosition.Z;
        float height = 2 * depth * MathF.Tan(Cam.FieldOfView * 0.5f * 0.017453292f);
        float width = height * Cam.Aspect;
        // The sprite's own size, before this object's scale: the factors below replace that scale.
        var size = sr.Size;
        if (size.X <= 0 || size.Y <= 0)
            return;
        // The vertical factor is H / sprite height rather than H / sprite width: each axis then fills the view for a
        // sprite of any shape, and a row of the picture keeps its height in the view whatever the window's shape, so
        // what is painted at the horizon stays there.
        Transform.LocalScale = new System.Numerics.Vector3(width / size.X, height / size.Y, 1);
    }
}

using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Shell.Widgets.SceneUtils;

/// <summary>Sizes interface particles after the scale of another object, on one axis.</summary>
public class InterfaceParticleHelperScaleByParent : Behaviour
{
    public Transform? TransformFollow;
    public float ScaleFactor = 1;
    public UiParticles? Particles;
    public bool ScaleX,
        ScaleY,
        ScaleZ;
    public bool IsActiveAwake,
        IsActiveStart;

    protected override void Awake()
    {
        Particles ??= GetComponent<UiParticles>();
        if (IsActiveAwake)
            Resize();
    }

    protected override void Start()
    {
        if (IsActiveStart)
            Resize();
    }

    /// <summary>The first flagged axis, in the order x, y, z, gives the scale.</summary>
    public void Resize()
    {
        if (Particles is null || TransformFollow is null)
            return;
        var follow = TransformFollow.LocalScale;
        float? s =
            ScaleX ? follow.X
            : ScaleY ? follow.Y
            : ScaleZ ? follow.Z
            : null;
        if (s is { } scale)
            Particles.Transform.LocalScale = new Vector3(scale * ScaleFactor);
    }
}

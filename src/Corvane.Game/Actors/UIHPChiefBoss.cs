using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Pools;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Actors;

/// <summary>
/// The ring of a chief-boss weak point: it follows the point on screen, shrinks with distance, changes colour by
/// the HP left and bursts with the colour's effect when it breaks.
/// </summary>
public class UIHPChiefBoss : Behaviour, IPoolable
{
    /// <summary>One colour band: it serves every ratio up to <see cref="PercentHP"/>.</summary>
    public struct ColorByHPPercentage
    {
        public string Name;
        public float PercentHP;
        public Vector4 ColorHP;
        public EffectID EffectWhenBroken;
        public int GroupVisual;
    }

    static readonly Vector4 NoRowColour = new(1, 0, 0, 1);

    public RectTransform? MyRect;
    public Image? Image;

    /// <summary>Turned with the ratio: the ring's moving tip.</summary>
    public SceneObject? Handle;
    public Image?[] ArrImagesChangeColor = [];

    [MayBeEmpty(
        "an interface ring is coloured through its images; world sprites take the colour only where a ring has them"
    )]
    public SpriteRenderer?[] ArrSpriteRenderersChangeColor = [];

    [MayBeEmpty("only a ring with sparks of its band's colour has particle systems here")]
    public ParticleSystem?[] ArrPSChangeColor = [];

    [NotCopied]
    public double MaxHP,
        CurHP,
        cacheCurHP;

    [MayBeEmpty("the weak point it follows, given by SetData when the point takes the ring")]
    public Transform? Target;

    /// <summary>The ring's scale is 1 over (metres to the camera × this).</summary>
    public float ScaleByCameraDistance = 50;

    public List<ColorByHPPercentage> listColorHPByPercentage = [];

    [NotCopied]
    public float alpha;

    /// <summary>The band of the last ratio shown.</summary>
    [NotCopied]
    public ColorByHPPercentage? lastColorByHPPercent;

    public void SetData(Transform? target, double maxHP, double curHP)
    {
        Target = target;
        MaxHP = maxHP;
        CurHP = curHP;
        double p = Ratio(curHP);
        ShowRatio(p);
        cacheCurHP = curHP;
        alpha = 1;
        lastColorByHPPercent = GetColorByHPPercentage(p);
    }

    public void SubHP(NumberKind kind, double maxHP, double damage, bool isPlayer)
    {
        ScreenBarEasing.Restart(ref cacheCurHP, CurHP, ref alpha);
        CurHP = Math.Max(CurHP - damage, 0);
        Step(0);
    }

    /// <summary>Back to the pool; unless forced (its owner went away), with the break effect first.</summary>
    public void Dead(bool isForceDead)
    {
        if (!isForceDead)
            PlayEffectWeakpointBreak();
        if (UIHPController.Instance is { } controller)
            controller.Despawn(SceneObject);
        else
            SceneObject.SetActive(false);
    }

    /// <summary>Among the bands that reach the ratio, the narrowest; the first of equals; none when none reaches.</summary>
    public ColorByHPPercentage? GetColorByHPPercentage(double ratio)
    {
        ColorByHPPercentage? best = null;
        foreach (var row in listColorHPByPercentage)
            if (row.PercentHP >= ratio && (best is null || row.PercentHP < best.Value.PercentHP))
                best = row;
        return best;
    }

    public Vector4 GetHPColorByPercentage(double ratio) => GetColorByHPPercentage(ratio)?.ColorHP ?? NoRowColour;

    public void ApplyColorByHPPercentage(double ratio)
    {
        var colour = GetHPColorByPercentage(ratio);
        foreach (var image in ArrImagesChangeColor)
            if (image)
                image!.Color = colour;
        foreach (var sprite in ArrSpriteRenderersChangeColor)
            if (sprite)
                sprite!.Color = colour;
        foreach (var ps in ArrPSChangeColor)
            if (ps)
                ps!.StartColor = colour;
    }

    /// <summary>The effect of the band shown just before the HP reached 0, at the point, facing its way.</summary>
    public void PlayEffectWeakpointBreak()
    {
        if (lastColorByHPPercent is not { } row || row.EffectWhenBroken == EffectID.unknow)
            return;
        if (EffectsManager.Instance is not { } effects || !Target)
            return;
        effects.PlayEffect(row.EffectWhenBroken, Target!.Position, Target.Forward, row.GroupVisual);
    }

    protected override void Update()
    {
        ScreenBars.Follow(MyRect, Target);
        if (CurHP <= 0)
            Transform.LocalScale = Vector3.Zero;
        else if (Camera.Main is { } cam && cam && Target)
        {
            float d = Vector3.Distance(Target!.Position, cam.Transform.Position) * ScaleByCameraDistance;
            Transform.LocalScale = new Vector3(d > 1e-4f ? 1 / d : 1);
        }
        if (cacheCurHP != CurHP)
            Step(Time.DeltaTime);
    }

    void Step(float dt)
    {
        double shown;
        bool ended;
        if (CurHP <= 0)
        {
            // A break shows at once: the ring does not count down through the colours.
            cacheCurHP = 0;
            alpha = 1;
            shown = 0;
            ended = true;
        }
        else
            ended = ScreenBarEasing.Step(ref cacheCurHP, CurHP, ref alpha, dt, out shown);
        double p = Ratio(shown);
        ShowRatio(p);
        if (ended && CurHP <= 0)
        {
            Dead(false);
            return;
        }
        lastColorByHPPercent = GetColorByHPPercentage(p);
    }

    double Ratio(double value) => MaxHP > 0 ? value / MaxHP : 0;

    void ShowRatio(double p)
    {
        if (Image)
            Image!.FillAmount = (float)p;
        if (Handle)
            Handle!.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (float)p * MathF.Tau);
        ApplyColorByHPPercentage(p);
    }

    public void OnSpawn() { }

    public void OnDespawn(bool isPreloaded)
    {
        if (SceneObject.ActiveSelf)
            SceneObject.SetActive(false);
    }
}

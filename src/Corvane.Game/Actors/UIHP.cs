/*
 * Shows the HP of a followed point on a pooled bar. SetData must follow a spawn, since OnSpawn
 * resets nothing. SubHP lowers CurHP at once, then Update lets ScreenBarEasing bring the shown
 * value down to it; when that ends with no HP left, Dead hands the bar back to UIHPController. The
 * attack countdown is separate and moves only when UpdateCountDownAttack is called.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;
using Corvane.Game.Battle.Pools;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Actors;

/// <summary>A zombie hand point's small screen bar: it follows the point and carries the attack countdown.</summary>
public class UIHP : Behaviour, IPoolable
{
    public RectTransform? MyRect;
    public Image? Image;
    public Image? ImageCountDown;

    /// <summary>The countdown's object; its node turns with the countdown.</summary>
    public SceneObject? Handle;
    public Text? Number;

    [NotCopied]
    public double MaxHP,
        CurHP,
        cacheCurHP;

    [MayBeEmpty("the hand point it follows, given by SetData when the point takes the bar")]
    public Transform? Target;

    [NotCopied]
    public float alpha;

    public void SetData(Transform? target, double maxHP, double curHP)
    {
        Target = target;
        MaxHP = maxHP;
        CurHP = curHP;
        // Equal to CurHP, so Update has nothing to ease until a hit.
        cacheCurHP = curHP;
        alpha = 1;
        Show(curHP);
    }

    /// <summary>A hit; only the damage counts, and the HP may go below 0.</summary>
    public void SubHP(NumberKind kind, double maxHP, double damage, bool isPlayer)
    {
        // Must come before the subtraction, as it takes the HP from before this hit.
        ScreenBarEasing.Restart(ref cacheCurHP, CurHP, ref alpha);
        CurHP -= damage;
        Count(0);
    }

    public void Dead()
    {
        // UIHPController sets the template's scale again when it next hands the bar out.
        Transform.LocalScale = Vector3.Zero;
        if (UIHPController.Instance is { } controller)
            controller.Despawn(SceneObject);
        else
            SceneObject.SetActive(false);
    }

    public void SetShowCountDown(bool show) => Handle?.SetActive(show);

    public void UpdateCountDownAttack(float value)
    {
        if (ImageCountDown)
            ImageCountDown!.FillAmount = value;
        // The value is a share of a full turn: 0.25 gives 90 degrees about Z.
        if (Handle)
            Handle!.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathF.Tau);
    }

    protected override void Update()
    {
        ScreenBars.Follow(MyRect, Target);
        // Runs after Follow, so that the cap applies to this frame's position.
        if (MyRect && UIHPController.Instance is { } controller)
            MyRect!.AnchoredPosition = controller.KeepUnderBossBars(MyRect.AnchoredPosition, MyRect.SizeDelta.Y);
        if (cacheCurHP != CurHP)
            Count(Time.DeltaTime);
    }

    void Count(float dt)
    {
        bool ended = ScreenBarEasing.Step(ref cacheCurHP, CurHP, ref alpha, dt, out double shown);
        Show(shown);
        // Waits for the easing to end, so a killing hit still drains the bar first.
        if (ended && CurHP <= 0)
            Dead();
    }

    void Show(double value)
    {
        if (Image)
            Image!.FillAmount = MaxHP > 0 ? (float)(value / MaxHP) : 0;
        // CurHP can be negative, so the text stops at 0.
        if (Number)
            Number!.Value = DoubleExtensions.ConvertNumericOutBattleWithoutDot(Math.Max(0, value));
    }

    public void OnSpawn() { }

    public void OnDespawn(bool isPreloaded)
    {
        if (SceneObject.ActiveSelf)
            SceneObject.SetActive(false);
    }
}

using System.Numerics;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Actors;

/// <summary>The raid boss's long bar on the layer, with its HP number or, for an endless boss, the infinity sign.</summary>
public class UIHPBoss : Behaviour
{
    public const string ClipShow = "HPShow";
    public const string ClipInvisibleMiniBoss = "HPInvisibleMiniBoss";

    /// <summary>The maximum HP of a boss that cannot be worn down.</summary>
    public const double Endless = int.MaxValue;

    public ClipPlayer? Anim;

    /// <summary>The fill; its local x scale is the ratio.</summary>
    public Transform? Fill;
    public Text? Number;
    public SceneObject? Infinity;

    [NotCopied]
    public double MaxHP,
        CurHP,
        cacheCurHP;

    [NotCopied]
    public float alpha;

    public void SetData(double maxHP, double curHP)
    {
        MaxHP = maxHP;
        CurHP = curHP;
        bool endless = maxHP == Endless;
        Infinity?.SetActive(endless);
        Number?.SceneObject.SetActive(!endless);
        // Without its showing clip the bar simply appears.
        if (!(Anim && Anim!.Play(ClipShow)))
            Transform.LocalScale = Vector3.One;
        Show(curHP);
        cacheCurHP = curHP;
        alpha = 1;
    }

    /// <summary>A hit: an endless boss keeps its bar full, and every hit still throws its number at the point.</summary>
    public void SubHP(NumberKind kind, double maxHP, double damage, bool isPlayer, Vector3 point)
    {
        if (MaxHP != Endless)
        {
            ScreenBarEasing.Restart(ref cacheCurHP, CurHP, ref alpha);
            CurHP = Math.Max(CurHP - damage, 0);
        }
        var turn = Transform.Parent is { } parent ? parent.Rotation : Quaternion.Identity;
        NewHPController.Instance?.RaidBossShowSubNumber(damage, isPlayer, kind, point, turn);
    }

    /// <summary>
    /// Hides the bar; a request while the clip plays lets it go on, and one after its end event, while the bar is
    /// already gone, does nothing (the request comes every frame at 0 HP, and would play the clip over and over).
    /// </summary>
    public void Dead()
    {
        if (Anim && Anim!.IsPlayingClip(ClipInvisibleMiniBoss) || Transform.LocalScale.X == 0)
            return;
        if (!(Anim && Anim!.Play(ClipInvisibleMiniBoss)))
            OnEnd();
    }

    /// <summary>End event of the hiding clip.</summary>
    public void OnEnd() => Transform.LocalScale = Vector3.Zero;

    protected override void Update()
    {
        if (MaxHP == 0)
            return;
        bool ended = ScreenBarEasing.Step(ref cacheCurHP, CurHP, ref alpha, Time.DeltaTime, out double shown);
        Show(shown);
        if (ended && CurHP <= 0)
            Dead();
    }

    void Show(double value)
    {
        if (Fill)
            Fill!.LocalScale = new Vector3(MaxHP > 0 ? (float)(value / MaxHP) : 0, 0.8f, 0);
        if (Number)
            Number!.Value = DoubleExtensions.ConvertNumericOutBattleWithoutDot(Math.Max(0, value));
    }
}

using System.Numerics;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Actors;

/// <summary>A fixed small bar of one of the raid boss's weak points; it is never pooled.</summary>
public class UIHPWeakPoint : Behaviour
{
    public const string ClipShow = "HPShow";
    public const string ClipLost = "HPLost";
    public const string ClipInvisible = "HPInvisible";

    public ClipPlayer? Anim;

    /// <summary>The fill; its local x scale is the ratio.</summary>
    public Transform? Fill;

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
        // Without its showing clip the bar simply appears.
        if (!(Anim && Anim!.Play(ClipShow)))
            Transform.LocalScale = Vector3.One;
        Show(curHP);
        cacheCurHP = curHP;
        alpha = 1;
    }

    public void SubHP(NumberKind kind, double maxHP, double damage, bool isPlayer)
    {
        ScreenBarEasing.Restart(ref cacheCurHP, CurHP, ref alpha);
        CurHP -= damage;
        if (CurHP <= 0)
        {
            Anim?.Play(ClipInvisible);
            CurHP = 0;
        }
        else if (Anim && !Anim!.IsPlayingClip(ClipShow) && !Anim.IsPlayingClip(ClipInvisible))
            Anim.Play(ClipLost);
    }

    public void Dead()
    {
        if (Fill)
            Fill!.LocalScale = new Vector3(0, 0.8f, 0);
        // Without its hiding clip the emptied bar leaves at once, as the clip would have taken it; the next set-up
        // shows it again.
        if (!Anim)
            Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>End event of its clips; nothing to do.</summary>
    public void OnEnd() { }

    protected override void Update()
    {
        if (cacheCurHP == CurHP)
            return;
        bool ended = ScreenBarEasing.Step(ref cacheCurHP, CurHP, ref alpha, Time.DeltaTime, out double shown);
        Show(shown);
        if (ended && CurHP <= 0)
            Dead();
    }

    /// <summary>A maximum of 0 shows a full bar rather than a width that is not a number.</summary>
    void Show(double value)
    {
        if (!Fill)
            return;
        double ratio = value / MaxHP;
        Fill!.LocalScale = new Vector3(double.IsFinite(ratio) ? (float)ratio : 1, 0.8f, 0);
    }
}

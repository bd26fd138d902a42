/*
 * Drives two independent fades, one for the crosshair and one for the reload ring, from the body
 * animator's state messages. The messages store the state and set fade targets through
 * RefreshUICrossHair; Update moves the alphas toward them, paints the graphics held by
 * HeroInGameInput and fills the ring. LateUpdate then clears the ring at once if the magazine is
 * full.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Heroes;

/// <summary>Fades the crosshair and the reload ring in and out with the hero's animation state.</summary>
public class HeroCrosshairShowHide : Behaviour
{
    static HeroCrosshairShowHide? instance;

    public static HeroCrosshairShowHide? Instance => instance ? instance : null;

    public Animator? AnimHeroController;

    [MayBeEmpty("authored beside the body animator, but the crosshair reads only the body animator")]
    public Animator? CamHeroControllerCopy;

    public float FromAlpha,
        ToAlpha,
        CurAlpha = 1;
    public float SpeedChangeAlpha = 1;
    public float TimeChange;
    public float RLFromAlpha,
        RLToAlpha,
        RLCurAlpha = 1;
    public float RLSpeedChangeAlpha = 1;
    public float RLTimeChange;

    AnimatorStateInfo curstateInfo;
    bool isForceHide,
        _isForceHide;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // Only the current holder clears the field, so a late destroy of an older one leaves its
        // successor registered.
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    public static bool IsStateShowCrosshair(in AnimatorStateInfo state) =>
        state.IsTag("PumpAction") || HeroCrosshairController.IsStateShowCrosshair(state);

    public void Hero_01AnimatorOnStateEnter(HeroStateMessage message)
    {
        curstateInfo = message.Info;
        RefreshUICrossHair(curstateInfo);
    }

    public void Hero_01AnimatorOnStateUpdate(HeroStateMessage message)
    {
        curstateInfo = message.Info;
        // Without an animator the stand value is 1, which rules out the forced hide.
        float stand = AnimHeroController ? AnimHeroController!.GetFloat("StandType") : 1;
        isForceHide = IsHideByDestination() && stand != 1;
        // _isForceHide holds the value last applied, so the fades restart only when the forced
        // hide flips, not on every state update.
        if (isForceHide != _isForceHide)
        {
            _isForceHide = isForceHide;
            RefreshUICrossHair(curstateInfo);
        }
    }

    public static bool IsHideByDestination() =>
        HeroInGameInputRef.Instance?.HeroInBattleViewController is { IsHideCrossHairDestination: true };

    public void RefreshUICrossHair(in AnimatorStateInfo state)
    {
        // Both fades start from the alpha now on screen, so a change halfway through a fade turns
        // it round without a jump.
        FromAlpha = CurAlpha;
        ToAlpha = IsStateShowCrosshair(state) && !isForceHide ? 1 : 0;
        TimeChange = 0;
        RLFromAlpha = RLCurAlpha;
        RLToAlpha = state.IsTag("StandReload") ? 1 : 0;
        RLTimeChange = 0;
    }

    /// <summary>The normalised time of the reported state when it is a reload, else 0.</summary>
    public float GetPercentReload() => curstateInfo.IsTag("StandReload") ? curstateInfo.NormalizedTime : 0;

    protected override void Update()
    {
        var input = HeroInGameInput.Instance;
        if (input is null)
            return;
        float dt = Time.DeltaTime;
        if (CurAlpha != ToAlpha)
        {
            TimeChange += dt;
            CurAlpha = Fade(FromAlpha, ToAlpha, TimeChange, SpeedChangeAlpha);
            Paint(input.ArrImageChangeAlpha, CurAlpha);
        }
        if (RLCurAlpha != RLToAlpha)
        {
            RLTimeChange += dt;
            RLCurAlpha = Fade(RLFromAlpha, RLToAlpha, RLTimeChange, RLSpeedChangeAlpha);
            Paint(input.ArrRLImageChangeAlpha, RLCurAlpha);
        }
        // The ring is full at 80% of the reload state: a normalised time of 0.4 fills half of it.
        // Outside a reload the value is 0, which empties the ring even while it still fades out.
        float f = GetPercentReload() / 0.8f;
        if (f <= 1)
        {
            if (input.ReloadCircle && input.ReloadCircle!.FillAmount != f)
                input.ReloadCircle.FillAmount = f;
        }
        else
        {
            // Past 80% this restarts the fade-out each frame from the current alpha; it still
            // progresses, because the next Update adds its frame time before calling Fade.
            RLFromAlpha = RLCurAlpha;
            RLToAlpha = 0;
            RLTimeChange = 0;
        }
    }

    // After every update of the frame, so that the ring is gone on the frame the ammo first reads full: a reload cut
    // short by a move or finished by the cover's assist fills the magazine before the animation reports its end, and
    // the fade alone left the ring over a full magazine.
    protected override void LateUpdate()
    {
        if (RLCurAlpha <= 0 || HeroInGameInput.Instance is not { } input)
            return;
        if (HeroInGameInputRef.Instance?.GunFireController is not { } fire || fire.CurBullets < fire.Bullets)
            return;
        // Target and current alpha both become 0, so Update sees no difference and leaves the ring
        // hidden until a refresh sets a new target.
        RLFromAlpha = RLToAlpha = RLCurAlpha = 0;
        RLTimeChange = 0;
        Paint(input.ArrRLImageChangeAlpha, 0);
    }

    static float Fade(float from, float to, float time, float speed)
    {
        // Speed is alpha per second, so a shorter way takes less time: from 0.4 to 1 at speed 2
        // takes 0.3 seconds, and 0.15 seconds in gives 0.7. Equal ends return the target, which
        // avoids dividing by 0.
        float span = MathF.Abs(from - to);
        return span == 0 ? to : from + (to - from) * Math.Clamp(time * speed / span, 0, 1);
    }

    static void Paint(Graphic[] graphics, float alpha)
    {
        // Empty entries are skipped; the others lose any tint, as the whole colour is replaced by
        // white with this alpha.
        foreach (var g in graphics)
            if (g)
                g.Color = new System.Numerics.Vector4(1, 1, 1, alpha);
    }
}

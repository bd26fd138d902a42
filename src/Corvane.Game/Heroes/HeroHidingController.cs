using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Progression;

namespace Corvane.Game.Heroes;

/// <summary>
/// Takes the hero behind cover and back out, through the body animator: it steps back behind a tall cover or
/// crouches behind a low one, mirrors the animations, the gun and the grenade for a cover on the right, and comes
/// out as soon as the player fires, zooms or changes the camera. It turns the body while the hide starts and ends
/// and while walking between covers, and starts a reload that waited for the hero to duck.
/// </summary>
public class HeroHidingController : Behaviour
{
    public const float HidingNone = 0,
        HidingStandBack = 1,
        HidingSitDown = 2;

    /// <summary>The stand-up plays this many times faster when the player wants to shoot.</summary>
    public const float QuickStandUpSpeed = 30;

    public Hero? Hero;
    public HeroAnimController? HeroAnimController;

    /// <summary>0 none, 1 stand-back, 2 sit-down; written to the animator.</summary>
    public float HidingType;

    /// <summary>The hero is behind cover, as the animator last said (<see cref="UpdateHiding"/>).</summary>
    public bool IsHiding;

    /// <summary>Fire or zoom forced the hero out of cover; cleared when the next hide starts.</summary>
    public bool ForceEndHiding;

    /// <summary>A reload waits for the hide-start animation to end.</summary>
    public bool IsCallReload;

    /// <summary>The reload that waits for the hide is to become an assisted reload.</summary>
    public bool IsCallReloadAssist;

    /// <summary>A hide was asked for and its start animation has not begun.</summary>
    public bool IsHideStart;

    /// <summary>Seconds for the body to face the walking direction.</summary>
    public float TimeGuide = 0.2f;

    /// <summary>Developer mirror toggle: forces the side of the cover.</summary>
    public bool IsUseForceLeftDebug;
    public bool ForceLeftDebug = true;

    float curTimeGuide;
    Vector3 lastPos;
    bool isMovetypeExit;
    bool isHideEnding;
    Quaternion fromQua = Quaternion.Identity,
        toQua = Quaternion.Identity;
    bool battleEndCheck;

    /// <summary>A stand-up is playing.</summary>
    public bool IsHideEnding => isHideEnding;

    /// <summary>The animator's hiding test, computed now.</summary>
    public bool isHiding
    {
        get
        {
            var anim = Anim;
            return anim is not null && (anim.GetFloat("IdleType") > 0.1f || anim.GetFloat("HidingType") > 0.1f);
        }
    }

    public HeroInGameInputRef? heroInGameInputRef =>
        Hero && Hero!.HeroInGameInputRef ? Hero.HeroInGameInputRef : HeroInGameInputRef.Instance;

    public HeroInGameInput? heroInGameInput =>
        heroInGameInputRef is { } hub && hub.HeroInGameInput ? hub.HeroInGameInput : HeroInGameInput.Instance;

    HeroAnimController? Anim =>
        HeroAnimController ? HeroAnimController
        : heroInGameInputRef is { } hub && hub.HeroAnimController ? hub.HeroAnimController
        : null;

    CVFInGameInput? CoverInput =>
        heroInGameInputRef is { } hub && hub.CVFInGameInput ? hub.CVFInGameInput : CVFInGameInput.Instance;

    /// <summary>The model the body turns; the aim rig owns it.</summary>
    Transform? BodyModel => heroInGameInputRef?.HeroInBattleViewController?.GoFullModel;

    /// <summary>Hides at a cover node: the zoom and the camera go back to the hiding view first.</summary>
    public void SetupHiding(HidingDataForHuman node)
    {
        if (heroInGameInput is { } hud)
        {
            hud.IsReturnSniperZoomByMove = 0;
            hud.IsReturnSniperZoomByReload = 0;
            hud.SetGunZoom(0);
            var cam = heroInGameInputRef?.HeroInBattleViewController?.CamTransformByState;
            if (cam is { CamStandAtStart: CamMoveTypeEnum.MoveNormal })
                hud.OnBtnChangCam();
        }
        if (node.IsStand)
            return;
        SetupHidingMirror(node);
        if (node.IsBack)
            SetStandBack();
        else if (node.IsSit)
            SetSitdown();
    }

    public void SetStandBack() => StartHiding(HidingStandBack);

    public void SetSitdown() => StartHiding(HidingSitDown);

    void StartHiding(float kind)
    {
        if (isHiding)
            return;
        var anim = Anim;
        HidingType = kind;
        if (anim is not null)
        {
            anim.SetFloat("HidingType", kind);
            anim.SetTrigger("IsHideStart");
        }
        IsHideStart = true;
        UpdateHiding();
    }

    /// <summary>Leaves hiding; quick (or with fire held) the stand-up plays thirty times faster.</summary>
    public void SetStandup(bool isForceQuick)
    {
        if (!isHiding || isHideEnding)
            return;
        isHideEnding = true;
        HidingType = HidingNone;
        var anim = Anim;
        if (anim is null)
            return;
        anim.SetTrigger("IsHideEnd");
        anim.SetFloat("SpeedHideEnd", FireHeld || isForceQuick ? QuickStandUpSpeed : 1);
    }

    /// <summary>A cover on the right plays every animation mirrored and moves the gun and grenade to the other hand.</summary>
    public void SetupHidingMirror(HidingDataForHuman node)
    {
        if (node.IsStand)
            return;
        bool left = IsUseForceLeftDebug ? ForceLeftDebug : node.IsLeft;
        Anim?.SetBool("MirrorAll", !left);
        SetHands(left);
    }

    public void ResetHidingMirror()
    {
        Anim?.SetBool("MirrorAll", false);
        SetHands(true);
    }

    void SetHands(bool left)
    {
        var hub = heroInGameInputRef;
        if (hub?.RangedWeaponController is { } gun && gun && gun.IsLeft != left)
            gun.IsLeft = left;
        if (hub?.GrenadeItemController is { } grenade && grenade && grenade.IsLeft != left)
            grenade.IsLeft = left;
    }

    /// <summary>Refreshes <see cref="IsHiding"/> from the animator.</summary>
    public void UpdateHiding() => IsHiding = isHiding;

    bool FireHeld => heroInGameInputRef?.GunFireController is { IsFireInputDown: true };

    protected override void LateUpdate()
    {
        var hub = heroInGameInputRef;
        var hud = heroInGameInput;
        if (hub is null || hud is null)
            return;
        LeaveCoverForAction(hub, hud);
        bool ended = Anim is { IsBattleEnd: true };
        if (ended == battleEndCheck)
            return;
        battleEndCheck = ended;
        if (ended)
            ResetHidingMirror();
    }

    /// <summary>Fire, a zoom or the other camera brings the hero out of cover, when the gun has a bullet to fire.</summary>
    void LeaveCoverForAction(HeroInGameInputRef hub, HeroInGameInput hud)
    {
        var fire = hub.GunFireController;
        var cam = hub.HeroInBattleViewController?.CamTransformByState;
        var camStand = cam?.CamStandAtStart ?? CamMoveTypeEnum.Normal;
        bool fireHeld = fire is { IsFireInputDown: true };
        if (!(fireHeld || hud.CurZoomIndex != 0 || camStand != CamMoveTypeEnum.Normal) || !IsHiding)
            return;
        if (fire is null || fire.CurBullets < 1 || Anim is { IsReloading: true } || ForceEndHiding)
            return;
        ForceEndHiding = true;
        SetStandup(false);
        if (fireHeld && camStand == CamMoveTypeEnum.Normal)
            hud.HandleChangeCam(true);
        fire.cVFInGameInput?.SetupAutoHideWhenFire();
        hub.HeroInBattleViewController?.ForceLateUpdate();
    }

    // ---- Animator state messages: walking, the hide's start and its end ----

    public void MovingTypeOnStateEnter(HeroStateMessage message)
    {
        isMovetypeExit = false;
        lastPos = Transform.Position;
        curTimeGuide = 0;
    }

    public void MovingTypeOnStateUpdate(HeroStateMessage message)
    {
        if (CampaignMissionsView.IsCVF && AgentMoves)
            GuideHeroTo();
    }

    public void MovingTypeOnStateExit(HeroStateMessage message) => isMovetypeExit = true;

    public void HidingStartOnStateEnter(HeroStateMessage message)
    {
        ForceEndHiding = false;
        IsHideStart = false;
        toQua = heroInGameInputRef?.HeroInBattleViewController?.GetToQua() ?? Quaternion.Identity;
        fromQua = BodyModel?.Rotation ?? Quaternion.Identity;
    }

    public void HidingStartOnStateUpdate(HeroStateMessage message)
    {
        if (isMovetypeExit)
        {
            Anim?.SetFloat("IdleType", HidingType);
            UpdateHiding();
        }
        if (BodyModel is { } body)
            body.Rotation = Quaternion.Lerp(fromQua, toQua, Math.Clamp(message.Info.NormalizedTime, 0, 1));
    }

    public void HidingStartOnStateExit(HeroStateMessage message)
    {
        if (IsCallReload)
        {
            IsCallReload = false;
            if (IsCallReloadAssist)
            {
                IsCallReloadAssist = false;
                CoverInput?.ReloadAssist();
            }
            else
                heroInGameInputRef?.GunFireController?.CheckConditionReload();
        }
        if (BodyModel is { } body)
            body.Rotation = toQua;
    }

    public void HidingEndOnStateEnter(HeroStateMessage message)
    {
        var follow = heroInGameInputRef?.HeroInBattleViewController?.GoFullModelFollow;
        toQua = follow?.Rotation ?? Quaternion.Identity;
        fromQua = BodyModel?.Rotation ?? Quaternion.Identity;
        lastPos = Transform.Position;
        curTimeGuide = 0;
    }

    public void HidingEndOnStateUpdate(HeroStateMessage message)
    {
        if (isMovetypeExit)
        {
            Anim?.SetFloat("IdleType", HidingType);
            UpdateHiding();
        }
        if (AgentMoves)
            GuideHeroTo();
        else if (BodyModel is { } body)
            body.Rotation = Quaternion.Lerp(fromQua, toQua, Math.Clamp(message.Info.NormalizedTime, 0, 1));
    }

    public void HidingEndOnStateExit(HeroStateMessage message)
    {
        Anim?.SetFloat("HidingType", HidingType);
        isHideEnding = false;
        UpdateHiding();
        if (!AgentMoves && BodyModel is { } body)
            body.Rotation = toQua;
    }

    bool AgentMoves
    {
        get
        {
            var agent = Hero ? Hero!.Agent : heroInGameInputRef?.Hero?.Agent;
            return agent && agent!.Velocity.LengthSquared() > 0;
        }
    }

    /// <summary>Turns the body toward the walking direction over <see cref="TimeGuide"/> seconds, keeping only its yaw.</summary>
    public void GuideHeroTo()
    {
        if (BodyModel is not { } body)
            return;
        curTimeGuide += Time.DeltaTime;
        float a = TimeGuide > 0 ? Math.Clamp(curTimeGuide / TimeGuide, 0, 1) : 1;
        var position = Transform.Position;
        var forward = body.Forward;
        var walked = position - lastPos;
        var turned = forward + a * (walked - forward);
        if (turned.LengthSquared() > 1e-8f)
        {
            body.Forward = turned;
            var e = body.LocalEulerAngles;
            body.LocalEulerAngles = new Vector3(0, e.Y, 0);
        }
        lastPos = position;
    }
}

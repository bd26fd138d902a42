using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Loading;

namespace Corvane.Game.Heroes;

/// <summary>
/// The battle camera's field of view as a sum of parts (base, gun zoom, melee, speed) that the camera follows
/// smoothly, and the pull-in of a camera point in front of obstacles.
/// </summary>
public class HeroCamFOVHolding : Behaviour
{
    static HeroCamFOVHolding? instance;
    static Camera? heroCam;

    /// <summary>The battle's hero camera; null before the holder is created.</summary>
    public static Camera? HeroCam => heroCam ? heroCam : null;

    /// <summary>The camera's field of view at creation, degrees.</summary>
    public static float DefaultFOV;

    /// <summary>Share of the remaining difference the camera closes each frame.</summary>
    public static float PerctRemainFolwPerFrame = DefaultPerctRemainFolwPerFrame;

    public const float DefaultPerctRemainFolwPerFrame = 0.1f;

    static float _fOVChangeByMelee,
        _fOVChangeByZoom,
        _fOVChangeBySpeed,
        _fOVFollow;

    public static float FOVChangeByMelee
    {
        get => _fOVChangeByMelee;
        set
        {
            _fOVChangeByMelee = value;
            Recompute();
        }
    }

    public static float FOVChangeByZoom
    {
        get => _fOVChangeByZoom;
        set
        {
            _fOVChangeByZoom = value;
            Recompute();
        }
    }

    public static float FOVChangeBySpeed
    {
        get => _fOVChangeBySpeed;
        set
        {
            _fOVChangeBySpeed = value;
            Recompute();
        }
    }

    static void Recompute() => _fOVFollow = DefaultFOV + _fOVChangeByMelee + _fOVChangeByZoom + _fOVChangeBySpeed;

    /// <summary>While it is enabled the obstacle pull-in is off.</summary>
    public HeroAutoFire? HeroAutoFire;

    public Camera? HeroCamRef;

    /// <summary>The near camera point, the point whose distance sets the far point, and the point pulled in.</summary>
    public Transform? GoNear;
    public Transform? GoFarGetPos;
    public Transform? GoCamMoveByCollider;

    Vector3 _GoFarPos;
    int framsGetPos = -1;
    float realPerctRemainFolwPerFrame = DefaultPerctRemainFolwPerFrame;
    int layerMask;
    float lenghtCast = 10;

    protected override void Awake()
    {
        instance = this;
        heroCam = HeroCamRef;
        DefaultFOV = HeroCamRef ? HeroCamRef!.FieldOfView : 60;
        _fOVChangeByZoom = 0;
        Recompute();
        PerctRemainFolwPerFrame = DefaultPerctRemainFolwPerFrame;
        layerMask = LayerMask.GetMask("Obstacle");
    }

    protected override void Start()
    {
        if (!HeroCamRef)
            return;
        // Each region's far plane is set by how deep its streets run.
        switch (LoadingScreen.LoadedRegionId)
        {
            case 1:
                HeroCamRef!.FarClip = 136;
                break;
            case 2:
                HeroCamRef!.FarClip = 100;
                break;
        }
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(instance, this))
            return;
        instance = null;
        heroCam = null;
        DefaultFOV = 0;
        _fOVChangeByMelee = _fOVChangeByZoom = _fOVChangeBySpeed = _fOVFollow = 0;
        PerctRemainFolwPerFrame = DefaultPerctRemainFolwPerFrame;
    }

    protected override void Update()
    {
        realPerctRemainFolwPerFrame += (PerctRemainFolwPerFrame - realPerctRemainFolwPerFrame) * 0.2f;
        if (!HeroCamRef)
            return;
        float fov = HeroCamRef!.FieldOfView;
        if (fov != _fOVFollow)
            HeroCamRef.FieldOfView = fov + (_fOVFollow - fov) * Math.Clamp(PerctRemainFolwPerFrame, 0, 1);
    }

    /// <summary>The far point: ahead of the near point by the distance of the far marker; worked out once a frame.</summary>
    public Vector3 GoFarPos()
    {
        if (framsGetPos == Time.FrameCount || !GoNear)
            return _GoFarPos;
        framsGetPos = Time.FrameCount;
        float d = GoFarGetPos ? Vector3.Distance(GoFarGetPos!.Position, GoNear!.Position) : 0;
        _GoFarPos = GoNear!.Position + GoNear.Forward * d;
        return _GoFarPos;
    }

    /// <summary>Pulls the camera point in front of any obstacle between the far point and the near one.</summary>
    public void ModifyPosCam()
    {
        if ((HeroAutoFire && HeroAutoFire!.Enabled) || !Enabled || !GoNear || !GoCamMoveByCollider)
            return;
        var far = GoFarPos();
        lenghtCast = Vector3.Distance(far, GoNear!.Position);
        var physics = PhysicsWorld.Of(SceneObject.World);
        GoCamMoveByCollider!.Position =
            physics is not null && physics.Raycast(far, -GoNear.Forward, out var hit, lenghtCast, layerMask)
                ? hit.Point
                : GoNear.Position;
    }
}

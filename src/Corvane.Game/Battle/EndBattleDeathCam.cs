using System.Numerics;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle;

/// <summary>The death camera: slows the game and turns the hero camera towards the zombie that killed the hero.</summary>
public sealed class EndBattleDeathCam : Behaviour
{
    /// <summary>The end-of-battle channel while the hero falls.</summary>
    const float SlowScale = 0.3f;

    /// <summary>Metres: the near clip plane the camera ends with, so the hero's own body does not fill the view.</summary>
    const float FinalNearClip = 3.38f;

    static EndBattleDeathCam? instance;

    public static EndBattleDeathCam? Instance => instance ? instance : null;

    public Hero? Hero;
    public Transform? TfCamera;
    public Transform? HeroCamera;
    public Camera? HeroCam;
    public ClipPlayer? AnimDeathCam;
    public float TimeSlowDie = 3;
    public float TimeFixCam = 0.3f;
    public float TimeNearModifyStart = 0.6f;

    [MayBeEmpty("the zombie that killed the hero, given when the death camera plays")]
    public Zombie? ZombieDeathCam;
    public bool isSlowMotion;
    public float curTimeSlow;
    public float curTimeFixCam;

    protected override void Awake() => instance = this;

    // The slow motion belongs to this fall: a battle left while the hero still falls does not start the next slowed.
    protected override void OnDestroy()
    {
        if (isSlowMotion && curTimeSlow > 0)
            TimeScaleHolding.TimeScaleByEndBattle = 1;
    }

    public void PlayDeathCam(Zombie? zombieDeathCam)
    {
        var zombie = zombieDeathCam ?? Hero?.ZombieLastHit;
        if (zombie is null)
            return;
        ZombieDeathCam = zombie;
        isSlowMotion = true;
        curTimeSlow = TimeSlowDie;
        AnimDeathCam?.Play();
        Transform.LookAt(zombie.Transform.Position);
    }

    /// <summary>Shows or hides the battle input's object, when it exists and differs.</summary>
    public void SetActiveHeroIngameInputRef(bool isActive)
    {
        if (HeroInGameInput.Instance is { } input && input.SceneObject.ActiveSelf != isActive)
            input.SceneObject.SetActive(isActive);
    }

    protected override void LateUpdate()
    {
        if (!isSlowMotion)
            return;
        curTimeSlow -= Time.UnscaledDeltaTime;
        if (curTimeSlow > 0)
        {
            TimeScaleHolding.TimeScaleByEndBattle = SlowScale;
            SetActiveHeroIngameInputRef(false);
        }
        else
            TimeScaleHolding.TimeScaleByEndBattle = 1;
        curTimeFixCam += Time.DeltaTime;
        float f = Math.Clamp(curTimeFixCam / TimeFixCam, 0, 1);
        if (HeroCamera is not null && TfCamera is not null)
        {
            HeroCamera.Position = Vector3.Lerp(HeroCamera.Position, TfCamera.Position, f);
            HeroCamera.Rotation = Quaternion.Slerp(HeroCamera.Rotation, TfCamera.Rotation, f);
        }
        if (HeroCam is not null)
        {
            float near = Math.Clamp((curTimeFixCam - TimeNearModifyStart) / (TimeSlowDie - TimeNearModifyStart), 0, 1);
            HeroCam.NearClip += (FinalNearClip - HeroCam.NearClip) * near;
        }
    }
}

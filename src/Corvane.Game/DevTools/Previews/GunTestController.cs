/*
 * Plays a gun's fire and reload clips on a hand mixer and a gun mixer in step. SetupGunTest
 * supplies the record, the mixers and the flash; without the record, neither the machine nor the
 * keys run. Each Update steps the machine for the gun kind, reads the keys, then advances and
 * evaluates both mixers. The machines choose clips by setting weights and rewinding inputs, and
 * time them with the shared countdown curAnimLength.
 */
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Device;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Weapons;

namespace Corvane.Game.DevTools.Previews;

/// <summary>
/// The gun test scene's animation machines: Space fires (held, it keeps firing), R reloads. A rifle runs the
/// three-step machine (shot, shot end, a short cross-fade into idle) with a muzzle flash per completed shot; every
/// other kind runs the one-step machine. The hand and the gun mixers share their input indexes.
/// </summary>
public sealed class GunTestController : Behaviour
{
    public enum FiringGunType
    {
        HandGun = 0,
        Rifle = 1,
        ShortGun = 2,
        Sniper = 3,
        Rocket = 4,
    }

    public enum ShootThreeStep
    {
        Idle = 0,
        RaiseUp = 1,
        Reload = 2,
        Shoot = 3,
        ShootBegin = 4,
        ShootEnd = 5,
        TookDown = 6,
        Lerp = 7,
    }

    public enum ShootOneStep
    {
        Idle = 0,
        RaiseUp = 1,
        Reload = 2,
        Shoot = 3,
        TookDown = 4,
        Lerp = 5,
    }

    public const string HandIdle = "HandIdle";
    public const string HandShoot = "HandShoot";
    public const string HandShootEnd = "HandShootEnd";
    public const string HandReload = "HandReload";

    [NotCopied]
    [MayBeEmpty("given by SetupGunTest at its start")]
    public GunConfigs? GunConfigs;

    [NotCopied]
    [MayBeEmpty("given by SetupGunTest at its start")]
    public ParticleSystem? MuzzleParticleSystem;

    [NotCopied]
    public ClipMixer? HandPlayableGraph;

    [NotCopied]
    public ClipMixer? GunPlayableGraph;

    public FiringGunType firingGunType;

    [NotCopied]
    public bool isFiring;

    /// <summary>
    /// Number of the shot clip's play that last flashed; -1 matches no play, so the next check must
    /// flash.
    /// </summary>
    [NotCopied]
    public int countShootTimes;

    /// <summary>
    /// Seconds left of the current clip, or of the cross-fade while in Lerp. The rifle's Shoot
    /// state does not count it down.
    /// </summary>
    [NotCopied]
    public float curAnimLength;
    /// <summary>
    /// Length of the cross-fade in seconds, and also how long before a clip's end the fade begins.
    /// </summary>
    public float lerpTime = 0.1f;

    [NotCopied]
    public ShootThreeStep shootThreeStep;

    [NotCopied]
    public ShootThreeStep nexThreeStep;

    [NotCopied]
    public ShootOneStep shootOneStep;

    [NotCopied]
    public int curIndex;

    [NotCopied]
    public int nextIndex;

    [NotCopied]
    public float timeDelta;

    protected override void Update()
    {
        // Runs before the keys are read, so a press of Space reaches the machine on the next
        // frame. Reload sets its weights directly, and they are evaluated in the same frame.
        Step(Time.DeltaTime);
        if (GunConfigs is not null)
            ReadKeys(SceneObject.World.GetService<InputDevice>());
        Advance(HandPlayableGraph, Time.DeltaTime);
        Advance(GunPlayableGraph, Time.DeltaTime);
    }

    static void Advance(ClipMixer? mixer, float dt)
    {
        if (mixer is null)
            return;
        mixer.Advance(dt);
        mixer.Evaluate();
    }

    protected override void OnDisable()
    {
        // With no mixers, index lookups return -1, durations are 0 and Update advances nothing.
        HandPlayableGraph = null;
        GunPlayableGraph = null;
    }

    /// <summary>One frame of the firing machine of the scene's gun kind.</summary>
    public void Step(float dt)
    {
        timeDelta = dt;
        if (GunConfigs is null)
            return;
        if (firingGunType == FiringGunType.Rifle)
            StepThreeStep();
        else
            StepOneStep();
    }

    void ReadKeys(InputDevice? input)
    {
        if (input is null)
            return;
        if (input.GetKeyDown(Key.Space))
            PressFire();
        if (input.GetKeyUp(Key.Space))
            isFiring = false;
        // Tests for held, not pressed: the clip is rewound each frame, so it plays through only
        // after R is let go.
        if (input.GetKey(Key.R))
            Reload();
    }

    /// <summary>Space pressed: firing starts (its first flash comes on the first shot frame); a shot end gives way.</summary>
    public void PressFire()
    {
        if (!isFiring)
        {
            isFiring = true;
            countShootTimes = -1;
        }
        // From Idle the next Step starts a shot at once, instead of waiting for the end clip and
        // its fade.
        if (shootThreeStep == ShootThreeStep.ShootEnd)
            shootThreeStep = ShootThreeStep.Idle;
    }

    public void ReleaseFire() => isFiring = false;

    /// <summary>R held, each frame: firing stops and the reload clip restarts.</summary>
    public void Reload()
    {
        isFiring = false;
        if (firingGunType == FiringGunType.Sniper)
            shootOneStep = ShootOneStep.Reload;
        else if (firingGunType == FiringGunType.Rifle)
            shootThreeStep = ShootThreeStep.Reload;
        int reload = GetPlayableAnimationIndex(HandReload);
        // Without a reload clip the index is -1 and the length 0, so a machine in its Reload state
        // leaves it on the next Step.
        curAnimLength = GetAnimationHandDuration(reload);
        SetAnimationAction(reload, 1);
    }

    void StepOneStep()
    {
        switch (shootOneStep)
        {
            case ShootOneStep.Idle:
                // While Space is held, each finished shot passes through Idle for one Step before
                // the next begins.
                if (isFiring)
                {
                    int shoot = GetPlayableAnimationIndex(HandShoot);
                    SetAnimationAction(shoot, 1);
                    curAnimLength = GetAnimationHandDuration(shoot);
                    shootOneStep = ShootOneStep.Shoot;
                }
                break;
            // isFiring is not read here, so releasing Space does not cut a shot short.
            case ShootOneStep.Shoot:
            case ShootOneStep.Reload:
                if (curAnimLength > 0)
                    curAnimLength -= timeDelta;
                // Tested after the subtraction, so a clip ends in the Step that uses up its time,
                // and one of zero length ends at once.
                if (curAnimLength <= 0)
                {
                    SetAnimationAction(GetPlayableAnimationIndex(HandIdle), 1);
                    shootOneStep = ShootOneStep.Idle;
                }
                break;
        }
    }

    void StepThreeStep()
    {
        switch (shootThreeStep)
        {
            case ShootThreeStep.Idle:
                curIndex = GetPlayableAnimationIndex(HandShoot);
                if (isFiring)
                {
                    SetAnimationAction(curIndex, 1);
                    shootThreeStep = ShootThreeStep.Shoot;
                }
                break;
            case ShootThreeStep.Shoot:
                curIndex = GetPlayableAnimationIndex(HandShoot);
                // Comes before the release test, so a short tap that reached Shoot still gets its
                // flash.
                CheckMuzzle();
                if (!isFiring)
                {
                    int end = GetPlayableAnimationIndex(HandShootEnd);
                    curAnimLength = GetAnimationHandDuration(end);
                    shootThreeStep = ShootThreeStep.ShootEnd;
                    SetAnimationAction(end, 1);
                }
                break;
            case ShootThreeStep.ShootEnd:
            case ShootThreeStep.Reload:
                curIndex = GetPlayableAnimationIndex(
                    shootThreeStep == ShootThreeStep.ShootEnd ? HandShootEnd : HandReload
                );
                if (curAnimLength > 0)
                    curAnimLength -= timeDelta;
                // The fade overlaps the clip's tail: with 0.1 s of fade, a 0.5 s clip starts
                // fading after about 0.4 s. A clip no longer than the fade starts it on its first
                // Step.
                if (curAnimLength <= lerpTime)
                    StartLerp(curIndex, GetPlayableAnimationIndex(HandIdle), ShootThreeStep.Idle);
                break;
            case ShootThreeStep.Lerp:
                if (curAnimLength > 0)
                {
                    curAnimLength -= timeDelta;
                    // Weight of the outgoing clip: 0.03 s left of 0.1 s gives 0.3, and the
                    // incoming one gets 0.7. The weights always sum to 1.
                    float w = lerpTime > 0 ? Math.Clamp(curAnimLength / lerpTime, 0, 1) : 0;
                    ClearWeights();
                    SetWeight(curIndex, w);
                    SetWeight(nextIndex, 1 - w);
                }
                // Also reached when lerpTime is 0: the block above is skipped and the next state
                // is entered directly.
                if (curAnimLength <= 0)
                {
                    shootThreeStep = nexThreeStep;
                    SetAnimationAction(nextIndex, 1);
                    curAnimLength = GetAnimationHandDuration(nextIndex);
                }
                break;
        }
    }

    void StartLerp(int from, int to, ShootThreeStep then)
    {
        shootThreeStep = ShootThreeStep.Lerp;
        curAnimLength = lerpTime;
        curIndex = from;
        nextIndex = to;
        nexThreeStep = then;
        // Only the incoming clip is rewound; the outgoing one plays on from where it is.
        Rewind(HandPlayableGraph, to);
        Rewind(GunPlayableGraph, to);
    }

    /// <summary>A flash each time the shot clip starts a new play, the first on the first shot frame.</summary>
    void CheckMuzzle()
    {
        int shoot = GetPlayableAnimationIndex(HandShoot);
        if (HandPlayableGraph is not { } hand || shoot < 0 || shoot >= hand.InputCount)
            return;
        float length = hand.GetClip(shoot).Length;
        // Whole plays finished so far: 0.5 s into a 0.2 s clip gives 2. A zero length counts as
        // play 0, which avoids the division.
        int k = length > 0 ? (int)(hand.GetTime(shoot) / length) : 0;
        // Compares for any difference, so a long frame that skips several plays still gives one
        // flash.
        if (k != countShootTimes)
        {
            countShootTimes = k;
            MuzzleParticleSystem?.Play();
        }
    }

    /// <summary>
    /// The hand mixer's input of an action: the action's first clip in the gun record, found in the mixer by its
    /// name; -1 when there is none.
    /// </summary>
    public int GetPlayableAnimationIndex(string action)
    {
        if (GunConfigs is null || HandPlayableGraph is not { } hand)
            return -1;
        int id = GunConfigs.GunExportConfig.AnimationExportConfig.Action.IndexOf(action);
        string clipName =
            GunConfigs.gunDatas.animations.Find(a => a.animationAction.animAction == id)?.animation?.Name ?? "";
        // The first input with the name wins. The result is used on the gun mixer as well, so both
        // mixers need the same input order.
        for (int i = 0; i < hand.InputCount; i++)
            if (hand.GetClip(i).Name == clipName)
                return i;
        return -1;
    }

    /// <summary>Every input of both mixers silent, then one input of each at the weight, from its start.</summary>
    public void SetAnimationAction(int animIndex, float weight)
    {
        // Clearing comes first, so an index of -1 leaves all inputs at weight 0.
        ClearWeights();
        SetWeight(animIndex, weight);
        Rewind(HandPlayableGraph, animIndex);
        Rewind(GunPlayableGraph, animIndex);
    }

    public float GetAnimationHandDuration(int animIndex) =>
        HandPlayableGraph is { } hand && animIndex >= 0 && animIndex < hand.InputCount
            ? hand.GetClip(animIndex).Length
            : 0;

    /// <summary>
    /// The gun reports the hand clip's length, in line with the single countdown for both.
    /// </summary>
    public float GetAnimationGunDuration(int animIndex) => GetAnimationHandDuration(animIndex);

    void ClearWeights()
    {
        foreach (var mixer in (ClipMixer?[])[HandPlayableGraph, GunPlayableGraph])
            if (mixer is not null)
                for (int i = 0; i < mixer.InputCount; i++)
                    mixer.SetWeight(i, 0);
    }

    void SetWeight(int index, float weight)
    {
        // The range is checked per mixer, so a gun mixer with fewer inputs is skipped while the
        // hand still gets its weight.
        foreach (var mixer in (ClipMixer?[])[HandPlayableGraph, GunPlayableGraph])
            if (mixer is not null && index >= 0 && index < mixer.InputCount)
                mixer.SetWeight(index, weight);
    }

    static void Rewind(ClipMixer? mixer, int index)
    {
        if (mixer is not null && index >= 0 && index < mixer.InputCount)
            mixer.SetTime(index, 0);
    }
}

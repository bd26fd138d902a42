/*
 * Plays the show around gold reaching the piggy bank: the figure's reaction to each coin, its
 * pose, and fake coins for a bank that is full. A request for fake gold starts a timed run that
 * takes idle coins from a list or copies a template. Each coin then steps through its own states,
 * and its arrival calls the same per-coin reaction as real gold does. That reaction reads the
 * shared PiggyBankSystem state at that moment to choose between accepting and refusing. Motions,
 * animators and services are optional, and most steps are skipped or use a fixed value when they
 * are absent.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Widgets.Motions;
using State = Corvane.Game.Shop.PiggyBankSystem.PiggyBankState;

namespace Corvane.Game.Shop;

/// <summary>The piggy figure's reaction to arriving coins: it takes them, one reaction a coin at a rising pitch, or refuses them when full.</summary>
public sealed class PiggyBankAddGoldAnim : Behaviour
{
    public const int DEFAULT_PITCH = 1;

    public Animator? animatorAddGold;
    public string paramReceiveGold = "ReceiveGold";
    public string paramDenyGold = "DenyGold";
    public List<SceneObject> arrGOReceiveGold = [];

    /// <summary>The interface's bursts played on each accepted coin.</summary>
    public List<UiParticles> psReceiveGold = [];

    /// <summary>Particles of one burst.</summary>
    const int BurstReceiveGold = 10;

    /// <summary>Alternative piggy pictures; the first active one is where the gold flies.</summary>
    public List<Image> piggyImages = [];

    /// <summary>
    /// True from the first coin until OnGoldsAddComplete, so that only the first coin of a run
    /// resets the pitch.
    /// </summary>
    [NotCopied]
    bool isAddingGold;

    [NotCopied]
    float pitch = DEFAULT_PITCH;

    /// <summary>
    /// Looks only at each picture's own active flag, not its parents', and gives null when none is
    /// on.
    /// </summary>
    public RectTransform? RTAddGold
    {
        get
        {
            foreach (var image in piggyImages)
                if (image is not null && image.SceneObject.ActiveSelf)
                    return image.GetComponent<RectTransform>();
            return null;
        }
    }

    protected override void Awake()
    {
        foreach (var ps in psReceiveGold)
            if (ps is not null)
                ps.Playing = false; // bursts only, never a stream
    }

    /// <summary>
    /// Called once for each arriving coin, real or fake.
    /// </summary>
    public void OnGoldAdd()
    {
        if (!isAddingGold)
        {
            SetActiveGOsGold(true);
            pitch = DEFAULT_PITCH;
            isAddingGold = true;
        }
        // Played before the pitch goes up, so the first coin sounds at 1. Without a GameRandom the
        // step is 0.1 + 0.1 * 0.5 = 0.15, giving 1, 1.15, 1.3 and so on.
        PlayAnimAddGold();
        float random = SceneObject.World.GetService<GameRandom>()?.Value ?? 0.5f;
        pitch += 0.1f + 0.1f * random;
    }

    public void OnGoldsAddComplete()
    {
        SetActiveGOsGold(false);
        isAddingGold = false;
    }

    /// <summary>
    /// The bank is asked again for every coin, so the reaction follows the state at arrival. With
    /// no PiggyBankSystem the coin counts as accepted.
    /// </summary>
    public void PlayAnimAddGold()
    {
        if (CheckIsReceiveGold())
            PlayAnimReceiveGold();
        else
            PlayAnimDenyGold();
    }

    /// <summary>A full bank refuses the coins.</summary>
    public bool CheckIsReceiveGold() =>
        !(PiggyBankSystem.IsInstanceValid && PiggyBankSystem.instance.State == State.FullFilled);

    public void PlayAnimReceiveGold()
    {
        animatorAddGold?.SetTrigger(paramReceiveGold);
        foreach (var ps in psReceiveGold)
            ps?.Burst(BurstReceiveGold);
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_piggy_bank_receive_gold, false, pitch, -1);
    }

    public void PlayAnimDenyGold()
    {
        animatorAddGold?.SetTrigger(paramDenyGold);
        // Refusals use a fixed pitch; the rising one is heard only on accepted coins.
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_piggy_bank_deny_gold, false, 1, -1);
    }

    public void SetActiveGOsGold(bool isActive)
    {
        foreach (var o in arrGOReceiveGold)
            if (o is not null && o.ActiveSelf != isActive)
                o.SetActive(isActive);
    }
}

/// <summary>The piggy figure's pose: jumping while locked, amazed once it can be bought.</summary>
public sealed class PiggyBankAnimController : Behaviour
{
    public Animator? animatorPiggy;
    public float blendPiggyJump = 0.5f;
    public float blendPiggyWow = 1.5f;

    public void SetAnimPiggy(bool unlocked) =>
        animatorPiggy?.SetFloat("PiggyState", unlocked ? blendPiggyWow : blendPiggyJump);
}

/// <summary>Spawns the fake coins that bounce off a full piggy bank, one every <see cref="durationSpawn"/> seconds.</summary>
public sealed class PiggyBankFakeGoldController : Behaviour
{
    public enum STATE
    {
        IDLE = 0,
        SPAWNING = 1,
        END = 2,
    }

    public bool isUnscaledTime = true;
    public float radiusSpawn = 5;
    public SceneObject? template;

    /// <summary>
    /// Grows only when no coin is free. With the default times a coin is busy for at least 0.5 + 1
    /// seconds plus its flight, so five coins spawned 0.1 seconds apart need five objects.
    /// </summary>
    [MayBeEmpty("empty until coins are made on demand, then kept for reuse")]
    public List<PiggyBankGoldCollision> listGolds = [];
    public float durationSpawn = 0.1f;

    [NotCopied]
    public STATE curState;

    [NotCopied]
    public int amount;

    /// <summary>
    /// Seconds left until the next coin, counted down in Update.
    /// </summary>
    [NotCopied]
    float timeNextSpawn;

    [NotCopied]
    public int curAmount;

    [NotCopied]
    Vector3 spawnPos;

    /// <summary>
    /// A request during a run only raises its total and keeps the first position: 5 coins and then
    /// 5 more give 10 coins around the first spawnPos.
    /// </summary>
    public void RequestFakeGold(int amount, Vector3 spawnPos)
    {
        if (curState is STATE.IDLE or STATE.END)
        {
            this.spawnPos = spawnPos;
            SwitchStateTo(STATE.SPAWNING);
            this.amount = amount;
        }
        else
            this.amount += amount;
    }

    public void SwitchStateTo(STATE state)
    {
        curState = state;
        if (state == STATE.SPAWNING)
        {
            // Zero makes the first coin appear on the next Update instead of after a full
            // interval.
            timeNextSpawn = 0;
            curAmount = 0;
        }
    }

    public float GetDeltaTime() => isUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;

    protected override void Update()
    {
        if (curState != STATE.SPAWNING)
            return;
        timeNextSpawn -= GetDeltaTime();
        // At most one coin per Update, and the overshoot is dropped: a 0.25 second frame still
        // spawns one coin, then waits a full durationSpawn.
        if (timeNextSpawn <= 0)
        {
            Spawn();
            // Counts the attempt even when Spawn made no coin, so a run without a usable template
            // still ends.
            curAmount++;
            timeNextSpawn = durationSpawn;
        }
        if (curAmount >= amount)
            SwitchStateTo(STATE.END);
    }

    void Spawn()
    {
        PiggyBankGoldCollision? coin = null;
        foreach (var candidate in listGolds)
            if (candidate is not null && candidate.IsFree)
            {
                coin = candidate;
                break;
            }
        if (coin is null)
        {
            if (template is null)
                return;
            var copy = SceneObject.World.Instantiate(template, Transform);
            coin = copy.GetComponent<PiggyBankGoldCollision>();
            if (coin is null)
                return;
            listGolds.Add(coin);
        }
        var random = SceneObject.World.GetService<GameRandom>();
        // Each axis is shifted on its own, so coins start within a cube around spawnPos, 10 units
        // wide at the default radius of 5. Without a GameRandom they all start at its centre.
        coin.Init(spawnPos + new Vector3(Offset(random), Offset(random), Offset(random)));
    }

    float Offset(GameRandom? random) => random?.Range(-radiusSpawn, radiusSpawn) ?? 0;
}

/// <summary>One fake coin: fades in, flies to the piggy swinging sideways, bounces off it and vanishes.</summary>
public sealed class PiggyBankGoldCollision : Behaviour
{
    public enum STATE
    {
        IDLE = 0,
        APPEAR = 1,
        FLYING = 2,
        BOUNCING = 3,
        END = 4,
    }

    public bool IsUnscaledTime = true;
    public Image? imgGold;
    public AnimationCurve? curveImgX;
    public PiggyBankAddGoldAnim? piggyBankAddGoldAnim;
    public float timeAppear = 0.5f;
    public RectTransformMoveToMotion? utilMove;
    public RectTransformProjectileMotion? utilProjectile;
    public float angleMin = 110;
    public float angleMax = 125;
    public float timeBouncing = 1;

    [NotCopied]
    public STATE curState;

    [NotCopied]
    float elapsedTime;

    [NotCopied]
    Action? onArrived;

    /// <summary>
    /// A coin that is fading in, flying or bouncing must not be taken, because Init would restart
    /// it midway.
    /// </summary>
    public bool IsFree => curState is STATE.IDLE or STATE.END;

    public void Init(Vector3 position)
    {
        Transform.Position = position;
        Transform.Rotation = Quaternion.Identity;
        // END leaves the projectile motion switched on, so a reused coin has to be stopped here
        // before it fades in again.
        TurnOffAllSimulations();
        SwitchStateTo(STATE.APPEAR);
    }

    public void SwitchStateTo(STATE state)
    {
        curState = state;
        switch (state)
        {
            case STATE.APPEAR:
                SceneObject.SetActive(true);
                elapsedTime = 0;
                SetAlpha(0);
                break;
            case STATE.FLYING:
                if (utilMove is not null)
                {
                    onArrived ??= OnMoveToPiggyComplete;
                    // Removed before it is added, so a reused coin still has one listener and one
                    // arrival gives one reaction.
                    utilMove.OnMoveComplete.RemoveListener(onArrived);
                    utilMove.OnMoveComplete.AddListener(onArrived);
                    utilMove.IsSimulate = true;
                }
                elapsedTime = 0;
                break;
            case STATE.BOUNCING:
                if (utilProjectile is not null)
                {
                    var random = SceneObject.World.GetService<GameRandom>();
                    // Without a GameRandom the middle of the range is used, 117.5 with the
                    // defaults.
                    utilProjectile.angle = random?.Range(angleMin, angleMax) ?? (angleMin + angleMax) / 2;
                    utilProjectile.isSimulate = true;
                }
                elapsedTime = 0;
                break;
            case STATE.END:
                SceneObject.SetActive(false);
                break;
        }
    }

    /// <summary>
    /// Runs from the move's completion event, which is the way out of FLYING; Update has no time
    /// limit for that state.
    /// </summary>
    public void OnMoveToPiggyComplete()
    {
        SwitchStateTo(STATE.BOUNCING);
        piggyBankAddGoldAnim?.OnGoldAdd();
        if (utilMove is not null)
            utilMove.IsSimulate = false;
    }

    public void TurnOffAllSimulations()
    {
        if (utilMove is not null)
            utilMove.IsSimulate = false;
        if (utilProjectile is not null)
            utilProjectile.isSimulate = false;
    }

    public float GetDeltaTime() => IsUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;

    protected override void Update()
    {
        float dt = GetDeltaTime();
        switch (curState)
        {
            case STATE.APPEAR:
                elapsedTime += dt;
                // Half a timeAppear gives alpha 0.5. A zero timeAppear skips the division and
                // shows the coin fully at once.
                SetAlpha(timeAppear > 0 ? Math.Min(1, elapsedTime / timeAppear) : 1);
                if (elapsedTime >= timeAppear)
                    SwitchStateTo(STATE.FLYING);
                break;
            case STATE.FLYING:
                elapsedTime += dt;
                if (imgGold is not null && curveImgX is not null && utilMove is not null)
                {
                    var rt = imgGold.GetComponent<RectTransform>();
                    if (rt is not null)
                    {
                        // The fraction of the flight done: 0.3 seconds into a 0.6 second move
                        // gives 0.5. The curve turns it into the picture's sideways offset, while
                        // utilMove carries the coin itself.
                        float progress = utilMove.TotalTime > 0 ? elapsedTime / utilMove.TotalTime : 1;
                        rt.AnchoredPosition = new Vector2(curveImgX.Evaluate(progress), rt.AnchoredPosition.Y);
                    }
                }
                break;
            case STATE.BOUNCING:
                elapsedTime += dt;
                // Ending hides the coin and makes it free for the next spawn.
                if (elapsedTime >= timeBouncing)
                    SwitchStateTo(STATE.END);
                break;
        }
    }

    void SetAlpha(float alpha)
    {
        if (imgGold is null)
            return;
        // Only the alpha changes, so the picture keeps its tint.
        var c = imgGold.Color;
        imgGold.Color = new Vector4(c.X, c.Y, c.Z, alpha);
    }
}

using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Animation;
using Corvane.Engine.Audio;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Pools;
using Corvane.Game.Heroes;
using Corvane.Game.Screens;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Weapons;

namespace Corvane.Game.Actors;

/// <summary>
/// A destructible explosive of a battle: a chemical barrel, a nitrogen tank or a cocoon. Shots and blasts wear its
/// hit points down; when they run out it goes off after its place in the chain (objects emptied together go off
/// 0.1 s apart), spawning the effect object of its kind with its damage record, and disappears after its effect time.
/// </summary>
public class InteractiveObject : Behaviour, IPoolable
{
    /// <summary>The explosive scene objects of the battle; emptied when the battle is left.</summary>
    public static readonly List<InteractiveObject> ListExplosives = [];

    /// <summary>Explosive objects armed by a blast, each waiting its step of the chain.</summary>
    public static readonly List<InteractiveObject> ListExplosivesWaitActive = [];

    public ExplosivesObjectType SpawnExplosivesObjectType;
    public bool IsPrepareActive;
    public bool IsActive;
    public double HP;

    /// <summary>Seconds the object stays after going off.</summary>
    public float TimeActive;

    /// <summary>Seconds left before it goes off.</summary>
    public float TimePrepareActive;

    public SceneObject? GoModel;
    public Collider? GoCollider;
    public SceneObject? GoParticle;

    /// <summary>The sound of going off; its transform is also the focus of a scripted camera moment.</summary>
    public AudioSource? AudioEffect;
    public ExplosivesObjectData ExplosivesObjectData = new();

    /// <summary>Optional: an animated object plays "Dead" instead of hiding its model.</summary>
    [MayBeEmpty("optional: an object without one hides its model when it goes off instead of playing Dead")]
    public Animator? AnimatorRef;
    public bool isCutScene;

    /// <summary>Seconds left in which a scripted camera moment keeps the object from harm.</summary>
    public float timeDelayCutScene;

    protected override void Awake()
    {
        if (GoParticle is not null)
        {
            GoParticle.SetActive(false);
            if (Layers.NameToLayer(EffectsManager.LayerEffectName) is var layer and >= 0)
                GoParticle.Layer = layer;
        }
        IsPrepareActive = false;
        IsActive = false;
    }

    protected override void OnEnable()
    {
        if (!ListExplosives.Contains(this))
            ListExplosives.Add(this);
    }

    protected override void OnDisable()
    {
        ListExplosives.Remove(this);
        GameStateGraphScript.Instance?.RemoveInteractiveObject(this);
    }

    public void OnSpawn() { }

    public void OnDespawn(bool isPreloaded) => SceneObject.SetActive(false);

    /// <summary>Readies a spawned (or reused) object from its table row, hit points and scripted moment.</summary>
    public void Init(ConfigInteractiveObjectData row, int hp, string cutsceneData)
    {
        Log.Info("InteractiveObject Init " + row.ID);
        isCutScene = false;
        if (cutsceneData.Length > 0)
        {
            isCutScene = true;
            string first = cutsceneData.Split('|')[0];
            timeDelayCutScene = float.TryParse(first, NumberStyles.Float, CultureInfo.InvariantCulture, out float t)
                ? t + 0.1f
                : 0.1f;
            GameStateGraphScript.Instance?.CutsceneActionRef?.Play(
                HeroCamFOVHolding.HeroCam,
                AudioEffect?.Transform,
                cutsceneData
            );
        }
        ExplosivesObjectData.DamageExplore = row.DamageExplore;
        ExplosivesObjectData.Damage = row.Damage;
        ExplosivesObjectData.TimeLiveExplore = row.TimeLiveExplore;
        ExplosivesObjectData.TimeLiveEffect = row.TimeLive;
        ExplosivesObjectData.Radius = row.Radius;
        HP = hp;
        IsPrepareActive = false;
        IsActive = false;
        TimeActive = row.TimeLive;
        GoModel?.SetActive(true);
        if (GoCollider is not null)
            GoCollider.Enabled = true;
        GoParticle?.SetActive(false);
        SceneObject.SetActive(true);
        AnimatorRef?.SceneObject.SetActive(true);
    }

    /// <summary>Damage from shots, blasts and area effects.</summary>
    public virtual void Behit(double damage)
    {
        if (isCutScene && timeDelayCutScene > 0)
            return;
        HP -= damage;
        if (HP > 0 || IsPrepareActive)
            return;
        IsPrepareActive = true;
        float step = SceneEffectObjectsController.Instance?.TimeDelayExplose ?? 0.1f;
        TimePrepareActive = step * ListExplosivesWaitActive.Count;
        if (!ListExplosivesWaitActive.Contains(this))
            ListExplosivesWaitActive.Add(this);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (IsPrepareActive && !IsActive)
        {
            TimePrepareActive -= dt;
            if (TimePrepareActive <= 0)
                GoOff();
        }
        else if (IsPrepareActive && IsActive)
        {
            TimeActive -= dt;
            if (TimeActive <= 0)
                SceneObject.SetActive(false);
        }
        if (isCutScene)
            timeDelayCutScene -= dt;
    }

    void GoOff()
    {
        IsActive = true;
        if (GameStateGraphScript.Instance?.GameStateEntity is { } state)
            state.CountInteractiveObjectGoneOff++;
        var position = Transform.Position;
        SceneEffectObjectsController.Instance?.SpawnEffectObject(
            SpawnExplosivesObjectType,
            position,
            ExplosivesObjectData
        );
        if (AnimatorRef is null)
            GoModel?.SetActive(false);
        else
        {
            AnimatorRef.SetTrigger("Dead");
            if (GoCollider is not null)
                GoCollider.Enabled = false;
        }
        if (GoParticle is not null)
        {
            GoParticle.SetActive(true);
            foreach (var particles in GoParticle.GetComponentsInChildren<ParticleSystem>())
                particles.Play(withChildren: false);
        }
        if (SettingDataStatic.IsSoundEffectOn)
            AudioEffect?.Play();
        ListExplosivesWaitActive.Remove(this);
        CrossHairShakeyEffectController.ShakeCamEff(position);
    }
}

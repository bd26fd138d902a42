using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;
using Corvane.Game.Battle;

namespace Corvane.Game.Zombies;

/// <summary>
/// The material effect of a zombie (or a worker) on its skinned renderers: at death a short timed dissolve that
/// hides the blob shadow half way and ends the death when complete; the freeze and gun-effect looks; and the live
/// materials put back at each spawn.
/// </summary>
public sealed class DeadDisolvedEffect : Behaviour
{
    public enum DisolvedState
    {
        None = 0,
        Start = 1,
        Wait = 2,
        Play = 3,
        Done = 4,
    }

    public static float fastWaitToDis = 0.01f;
    public static float fastDisTime = 0.49f;

    /// <summary>The renderer's dissolve amount: 0 whole, 1 gone.</summary>
    public static readonly int dissolvedID = ShaderProperty.DissolveAmount;

    public static readonly int noiseTexID = ShaderProperty.ToId("_noiseTex");
    public static readonly int metallicMap = ShaderProperty.ToId("_MetallicGlossMap");
    public static readonly int normal = ShaderProperty.ToId("_BumpMap");
    public static readonly int freezeID = ShaderProperty.ToId("Vector1_54BD7623");
    public static readonly int freezeOffset = ShaderProperty.ToId("Vector2_E6C7BAE6");

    /// <summary>The glowing band at the dissolve front: embers.</summary>
    static readonly Vector4 DissolveEdge = new(1f, 0.42f, 0.08f, 1);

    /// <summary>The ice look: a pale blue tint and a cold glow.</summary>
    static readonly Vector4 FreezeTint = new(0.62f, 0.82f, 1f, 1);

    static readonly Vector4 FreezeGlow = new(0.05f, 0.18f, 0.32f, 1);

    /// <summary>The dissolve shader (the lit one dissolves by its amount), taken from the effects manager.</summary>
    public static string? sdDissolve;

    public static string? sdFreeze;

    [MayBeEmpty("set by the zombie at creation; none on a worker")]
    public Zombie? zombie;
    public Renderer? TargetChangeDead;
    public Renderer[] ArrTargetChangeDead = [];

    [MayBeEmpty("the dead look's renderer when unset")]
    public Renderer? TargetChangeFreeze;
    public Renderer[] ArrTargetChangeFreeze = [];

    [MayBeEmpty("the lit shader dissolves by its own noise")]
    public Texture? noiseTex;

    [MayBeEmpty("optional: the dissolve keeps the body's shading without it")]
    public Texture? TexNormal;

    /// <summary>Seconds between the start and the dissolve of a normal death.</summary>
    public float waitToDis = 1;

    /// <summary>Seconds of dissolve of a normal death.</summary>
    public float disTime = 0.7f;

    [MayBeEmpty("the body's own material when unset")]
    public Material? MatDeadResource;

    [MayBeEmpty("the effects manager's freeze material when unset")]
    public Material? MatFreezeResource;

    [MayBeEmpty("remembered at set-up, once the battle's effects exist")]
    public Material? matLiveDead;

    [MayBeEmpty("remembered at set-up, once the battle's effects exist")]
    public Material? matLiveFreeze;

    [MayBeEmpty("made at the first death")]
    public Material? matDead;

    [MayBeEmpty("made at the first freeze")]
    public Material? matFreeze;
    public DisolvedState curDisovled = DisolvedState.Done;
    public float countWait = 1;
    public float timeCoolDownFreeze = 1;
    public float valueFreeze = -3;

    /// <summary>Holds the dissolve in Wait while set.</summary>
    public bool ForceWait;

    public float curTimeCoolDownFreeze;
    public float speedCoolDownFreeze = 20;
    public float curValueFreeze = -3;
    public float timeLiveAffectMat = -1;
    public readonly Dictionary<Material, Material> dicMatAffect = [];
    public bool isInited;
    public bool isFast;

    /// <summary>The zombie that owns the effect; none on a worker.</summary>
    public void SetOwner(Zombie owner) => zombie = owner;

    protected override void Awake()
    {
        var parent = TargetChangeDead?.Transform.Parent;
        if (TargetChangeDead is not null && parent is not null)
        {
            var skins = parent.SceneObject.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true);
            ArrTargetChangeDead = [.. skins];
            ArrTargetChangeFreeze = [.. skins];
        }
        Init();
    }

    /// <summary>The set-up; waits for the effects manager and is tried again at the next call.</summary>
    public void Init()
    {
        if (isInited)
            return;
        var effects = EffectsManager.Instance;
        if (effects is null)
            return;
        isInited = true;
        sdDissolve ??= effects.ShaderDissolve ?? Material.Standard;
        sdFreeze ??= Material.Standard;
        MatDeadResource ??= TargetChangeDead?.Material;
        if (TargetChangeFreeze is null)
        {
            TargetChangeFreeze = TargetChangeDead;
            ArrTargetChangeFreeze = [.. ArrTargetChangeDead];
        }
        MatFreezeResource ??= effects.MatFreezeZombie;
        matLiveDead = TargetChangeDead?.Material;
        matLiveFreeze = TargetChangeFreeze?.Material;
    }

    public void ResetZombieMaterial()
    {
        Init();
        if (matLiveDead is not null)
            GiveDead(matLiveDead);
        if (matLiveFreeze is not null)
            GiveFreeze(matLiveFreeze);
        SetBlockDissolve(0);
    }

    public void PlayDeadAffect()
    {
        Init();
        ResetZombieMaterial();
        SetMaterialDead();
        curDisovled = DisolvedState.Start;
    }

    public void SetFast(bool val)
    {
        isFast = val;
        curDisovled = DisolvedState.Start;
    }

    public float GetWaitToDis() => isFast ? fastWaitToDis : waitToDis;

    public float GetDisTime() => isFast ? fastDisTime : disTime;

    public void PlayFreezeAffect(float timeAlive)
    {
        Init();
        curTimeCoolDownFreeze = timeAlive - timeCoolDownFreeze;
        speedCoolDownFreeze = MathF.Abs(valueFreeze / timeCoolDownFreeze);
        curValueFreeze = valueFreeze;
    }

    /// <summary>The dissolve copy of the body material: kept by brutes and workers, which keep their shader.</summary>
    public void SetMaterialDead()
    {
        if (MatDeadResource is null)
            return;
        if (matDead is null)
        {
            matDead = MatDeadResource.Copy("MatDead");
            var kind = zombie ? zombie!.GetZombieType() : ZombieType.None;
            bool keepShader = !zombie || kind is ZombieType.Brute or ZombieType.BruteShield or ZombieType.BruteStaff;
            if (!keepShader)
            {
                matDead.ShaderName = sdDissolve ?? Material.Standard;
                matDead.SetTexture(noiseTexID, noiseTex);
                matDead.SetTexture(metallicMap, null);
                matDead.SetTexture(normal, TexNormal);
                matDead.SetColor(ShaderProperty.DissolveEdgeColor, DissolveEdge);
            }
        }
        // The dissolve copy was taken in an earlier life: the body dissolves with the grime and wounds of this one.
        if (matLiveDead is not null && matLiveDead.TryGetFloat(ShaderProperty.Variation, out float variation))
            matDead.SetFloat(ShaderProperty.Variation, variation);
        GiveDead(matDead);
        matDead.SetFloat(dissolvedID, 0);
        SetBlockDissolve(0);
    }

    public void SetMaterialFreeze()
    {
        var source = MatFreezeResource ?? TargetChangeFreeze?.Material;
        if (source is null)
            return;
        if (matFreeze is null)
        {
            matFreeze = source.Copy("MatFreeze");
            matFreeze.ShaderName = sdFreeze ?? Material.Standard;
            var live = TargetChangeFreeze?.Material;
            matFreeze.SetTexture(ShaderProperty.ToId("Texture2D_B16150C2"), live?.GetTexture(normal));
            matFreeze.SetTexture(ShaderProperty.ToId("Texture2D_68385D5B"), live?.MainTexture);
            matFreeze.SetColor(ShaderProperty.BaseColor, FreezeTint);
            matFreeze.SetColor(ShaderProperty.EmissionColor, FreezeGlow);
        }
        GiveFreeze(matFreeze);
        matFreeze.SetFloat(freezeID, -10);
        var random = SceneObject.World.GetService<Engine.Maths.GameRandom>();
        matFreeze.SetVector(freezeOffset, new Vector4(random?.Value ?? 0.5f, random?.Value ?? 0.5f, 0, 0));
    }

    public void SetAffectMaterial(Material? source)
    {
        if (source is null)
            return;
        if (!dicMatAffect.TryGetValue(source, out var copy))
        {
            copy = source.Copy(source.Name);
            var live = TargetChangeFreeze?.Material;
            StaticUtil.SetBumpMapTextureFromOther(copy, "_NormalObject", live);
            StaticUtil.SetMainTextureFromOther(copy, "_MainTexture", live);
            dicMatAffect[source] = copy;
        }
        GiveFreeze(copy);
    }

    public void SetFreezeMatIntensity(float intensity) => matFreeze?.SetFloat(freezeID, intensity);

    public void SetFreezeEffectTimeCooldown(float timeCooldown) => curTimeCoolDownFreeze = timeCooldown;

    public void PlayAffectMaterial(Material? material, float timeAlive, int gunEffect)
    {
        Init();
        if (material is not null)
            timeLiveAffectMat = timeAlive;
    }

    public void SetArrTargetChangeDead(Material material)
    {
        foreach (var r in ArrTargetChangeDead)
            if (r && r != TargetChangeDead)
                GiveBody(r, material);
    }

    public void SetArrTargetChangeFreeze(Material material)
    {
        foreach (var r in ArrTargetChangeFreeze)
            if (r && r != TargetChangeFreeze)
                GiveBody(r, material);
    }

    /// <summary>The main renderer first, then the rest of its array.</summary>
    void GiveDead(Material material)
    {
        if (TargetChangeDead)
            GiveBody(TargetChangeDead!, material);
        SetArrTargetChangeDead(material);
    }

    void GiveFreeze(Material material)
    {
        if (TargetChangeFreeze)
            GiveBody(TargetChangeFreeze!, material);
        SetArrTargetChangeFreeze(material);
    }

    /// <summary>
    /// Puts the material in the body's slot only: the later slots (the eyes and weak points) keep their glow
    /// through the dissolve and the freeze, which reach them by the property block.
    /// </summary>
    static void GiveBody(Renderer renderer, Material material)
    {
        var slots = renderer.Materials;
        if (slots.Length < 2)
            renderer.Material = material;
        else if (slots[0] != material)
        {
            // A copy: a copied renderer may share its slots with the one it was copied from.
            var own = (Material[])slots.Clone();
            own[0] = material;
            renderer.Materials = own;
        }
    }

    /// <summary>
    /// The eyes and weak points are a second material of the same mesh: the renderers' property blocks carry the
    /// dissolve to them too, so nothing is left floating.
    /// </summary>
    void SetBlockDissolve(float amount)
    {
        if (TargetChangeDead)
            TargetChangeDead!.Properties.SetFloat(dissolvedID, amount);
        foreach (var r in ArrTargetChangeDead)
            if (r && r != TargetChangeDead)
                r.Properties.SetFloat(dissolvedID, amount);
    }

    protected override void Update()
    {
        switch (curDisovled)
        {
            case DisolvedState.Start:
                countWait = GetWaitToDis();
                curDisovled = DisolvedState.Wait;
                break;
            case DisolvedState.Wait:
                countWait -= Time.DeltaTime;
                if (countWait <= 0 && !ForceWait)
                {
                    curDisovled = DisolvedState.Play;
                    countWait = GetDisTime();
                }
                break;
            case DisolvedState.Play:
                if (countWait > 0)
                {
                    countWait -= Time.DeltaTime;
                    float progress = 1 - countWait / GetDisTime();
                    if (progress >= 0.5f && zombie)
                        zombie!.EnableShadow(false);
                    matDead?.SetFloat(dissolvedID, progress);
                    SetBlockDissolve(progress);
                }
                if (countWait <= 0)
                {
                    curDisovled = DisolvedState.Done;
                    if (zombie)
                        zombie!.DeadDone();
                }
                break;
        }
    }

    protected override void OnDisable()
    {
        if (zombie && zombie!.IsDead() && curDisovled != DisolvedState.Done)
            curDisovled = DisolvedState.None;
    }
}

using System.Collections;
using Corvane.Engine;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.DevTools.LevelArt;

namespace Corvane.Game.DevTools.Authoring;

/// <summary>Turns its object so that its forward axis points at the target.</summary>
public sealed class LockAtTarget : Behaviour
{
    public Transform? Target;

    protected override void Update()
    {
        if (Target is not null)
            Transform.LookAt(Target.Position);
    }
}

/// <summary>Activates its objects once a delay of game time has passed after it was enabled.</summary>
public sealed class DelayedActivation : Behaviour
{
    public float delayTime = 1.0f;
    public SceneObject?[] objectsToActivate = [];

    protected override void OnEnable() => StartRoutine(ActivateObjectsWithDelay());

    public IEnumerator ActivateObjectsWithDelay()
    {
        yield return Wait.Seconds(delayTime);
        foreach (var o in objectsToActivate)
            o?.SetActive(true);
    }
}

/// <summary>Gives every target the lightmap of the origin when enabled.</summary>
public sealed class CopyLightMaps : Behaviour
{
    public MeshRenderer? originMesh;
    public List<MeshRenderer?> targetMesh = [];
    public bool copy;

    protected override void OnEnable()
    {
        if (originMesh is null || targetMesh.Count == 0)
            return;
        var from = originMesh.SceneObject.GetComponent<LightmapRendererData>();
        foreach (var target in targetMesh)
        {
            if (target is null)
                continue;
            var data =
                target.SceneObject.GetComponent<LightmapRendererData>()
                ?? target.SceneObject.AddComponent<LightmapRendererData>();
            data.LightmapIndex = from?.LightmapIndex ?? -1;
            data.LightmapScaleOffset = from?.LightmapScaleOffset ?? new System.Numerics.Vector4(1, 1, 0, 0);
        }
    }
}

/// <summary>Renames every object under a parent: "_" becomes a blank, and " delete" may keep its underscore.</summary>
public sealed class ToolRemoveHyphens : Behaviour
{
    public Transform? ParentObject;
    public bool Run;
    public bool HyphenBeforeDelete;

    /// <summary>The pass the scene editor runs when a value changes; a plain method here.</summary>
    public void OnValidate()
    {
        if (!Run || ParentObject is null)
            return;
        Run = false;
        Rename(ParentObject);
        Log.Info("Removed hyphen characters in game objects");
    }

    void Rename(Transform t)
    {
        if (!t.SceneObject.ActiveSelf)
            return;
        t.SceneObject.Name = CleanName(t.SceneObject.Name, HyphenBeforeDelete);
        foreach (var child in t.Children)
            Rename(child);
    }

    public static string CleanName(string name, bool hyphenBeforeDelete)
    {
        string s = name.Replace('_', ' ');
        if (hyphenBeforeDelete && s.Contains(" delete", StringComparison.Ordinal))
            s = s.Replace(" delete", "_delete", StringComparison.Ordinal);
        return s;
    }
}

/// <summary>Replaces its direct children by copies of its templates, in turn, each keeping the child's placement.</summary>
public sealed class AutoReplaceTemplate : Behaviour
{
    public bool Init;
    public bool IsDelOld;
    public List<Template> GoInstane = [];

    [NotCopied]
    readonly List<Transform> childtf = [];

    protected override void Update()
    {
        if (!Init || GoInstane.Count == 0)
            return;
        Init = false;
        childtf.Clear();
        childtf.AddRange(Transform.Children);
        var random = SceneObject.World.GetService<GameRandom>() ?? new GameRandom(1);
        for (int i = 0; i < childtf.Count; i++)
        {
            var child = childtf[i];
            var copy = GoInstane[i % GoInstane.Count].Instantiate(SceneObject.World, child.Parent);
            copy.Transform.LocalPosition = child.LocalPosition;
            copy.Transform.LocalEulerAngles = child.LocalEulerAngles;
            copy.Transform.LocalScale = child.LocalScale;
            if (copy.GetComponentInChildren<AutoRotate>(true) is { } spin)
                spin.rot *= random.Range(0f, 3f);
        }
        if (IsDelOld)
            foreach (var child in childtf)
                SceneObject.World.Destroy(child.SceneObject);
    }
}

/// <summary>Ping-pongs a float of its renderer's material between two values.</summary>
public sealed class TweenEmitFloat : Behaviour
{
    public const string Property = "Vector1_6BDE34FB";

    public float start = 0.3f;
    public float end = 1.5f;
    public float Time = 0.7f;

    [NotCopied]
    Material? mat;

    [NotCopied]
    public float f;

    [NotCopied]
    float dir = 1;

    protected override void Start()
    {
        mat = GetComponent<MeshRenderer>()?.Material;
        f = 0;
        dir = 1;
    }

    protected override void LateUpdate() => Step(Corvane.Engine.Scenes.Time.DeltaTime);

    public float Step(float dt)
    {
        f += dt * dir;
        if (f > Time)
            dir = -1;
        if (f < 0)
            dir = 1;
        float value = start + f / Time * (end - start);
        mat?.SetFloat(Property, value);
        return value;
    }
}

/// <summary>Scene data of an editor copy tool; no behaviour in the game.</summary>
public sealed class SkinModelRefAssist : Behaviour
{
    public int TestCount = 1;
    public bool GO;
    public SceneObject? GoThis;
    public SceneObject? GoBeCopy;
    public Behaviour[] AllMono = [];
    public bool CountMono;
}

/// <summary>Scene data only.</summary>
public sealed class DoorUsed : Behaviour
{
    public List<object> arrayList = [];
}

/// <summary>Marker of the event skin set-up scene; its steps are empty.</summary>
public sealed class SetupEvent_SkinHero : Behaviour;

/// <summary>A digit font mapping: which glyph sprite draws each character.</summary>
public sealed class DebugAdditionData : Corvane.Engine.Assets.DataAsset
{
    public (char character, int index)[] ArrMappingCharAndIndex = [];
    public Corvane.Engine.UI.Sprite?[] ArrCharSprite = [];
}

/// <summary>Scene data of the editor tool that prepares the event decorations of the main base and battles.</summary>
public sealed class SetupEvent_DecoMainbaseBattle : Behaviour
{
    public string EventFolder = "";
    public bool Clone;
    public bool CloneResourceDecoInMainbaseBundle = true;
    public bool CloneResourceDecoInBattleBundle = true;
    public Corvane.Game.Loading.Bundles.ResourceDecoInMainbaseBundle? ResourceDecoInMainbaseBundle;
    public Corvane.Game.Loading.Bundles.ResourceDecoBundle? ResourceDecoInBattleBundle;
    public SceneObject? GoReplaceDecoInBattle;
}

/// <summary>Scene data of the editor tool that sets up event hats on zombie heads.</summary>
public sealed class SetupEvent_ZombieHat : Behaviour
{
    public string NameCaiNonMoi = "";
    public bool CreateCaiNon;
    public Template? FileFBXArt;
    public SceneObject? ZombieHatClone;
    public Corvane.Game.Zombies.ZombieVirtualHead? ZombieHatSetup;
    public bool KhoiTaoNon;
    public bool SaveNonData;
    public bool XoaTatCaNon;
    public Corvane.Game.Zombies.ZombieEventVirtualHeadCF? ZombieEventVirtualHeadCF;
    public Corvane.Game.Tables.Common.ConfigBundles? ConfigBundles;
    public float X;
    public float Y;
    public int RowUP;
    public bool IsLineUp;
}

/// <summary>
/// Holds the particle systems under its object still for authoring: while the world's clock has not yet run a
/// frame, enabling it stops them and gives each a fixed random seed so every preview repeats; disabling it hands
/// seeding back to the world.
/// </summary>
public sealed class ParticlesEditorPreview : Behaviour
{
    public ParticleSystem? par;
    public float time;

    [NotCopied]
    public float _timeTemp;

    [NotCopied]
    GameRandom? random;

    protected override void OnEnable()
    {
        time = 0;
        _timeTemp = -1;
        if (SceneObject.World.Clock.FrameCount > 0)
            return;
        random ??= SceneObject.World.GetService<GameRandom>() ?? new GameRandom(0x9A57UL);
        foreach (var p in SceneObject.GetComponentsInChildren<ParticleSystem>(true))
        {
            p.Stop();
            // A seed of 0 would mean the world's own seeding, so the fixed seeds start at 1.
            p.RandomSeed = (uint)random.Range(1, 10000);
        }
    }

    protected override void OnDisable()
    {
        if (SceneObject.World.Clock.FrameCount > 0)
            return;
        foreach (var p in SceneObject.GetComponentsInChildren<ParticleSystem>(true))
            p.RandomSeed = 0;
    }
}

using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Battle.Pools;

namespace Corvane.Game.Actors;

/// <summary>
/// The battle interface layer of screen HP bars: the pooled bars that follow a point (hand points, chief-boss weak
/// points, the tutorial focus marker) and the fixed raid-boss and weak-point bars.
/// </summary>
public class UIHPController : Behaviour
{
    /// <summary>Positions of the pool's own templates.</summary>
    public enum TEMPLATE_TYPE
    {
        UIHP = 0,
        UIHPWeakPointTutorial = 1,
    }

    static UIHPController? instance;

    public static UIHPController? Instance => instance ? instance : null;

    /// <summary>The layer's rectangle: its size turns viewport positions into layer positions.</summary>
    public RectTransform? MyRect;

    public PoolManager? Pool;

    /// <summary>The raid boss's bar, one fixed instance on the layer.</summary>
    public UIHPBoss? UIHPBoss;

    /// <summary>Fixed weak-point bars; the raid boss's weak point i uses entry i.</summary>
    public UIHPWeakPoint?[] UIHPWeakPoints = [];

    /// <summary>
    /// Layer units at the top that the raid boss's bar and its weak points' bars take while shown: the bars that
    /// follow a point stay under them (0 keeps no band).
    /// </summary>
    public float TopBandOfBossBars;

    /// <summary>The raid boss's bar is up on the layer.</summary>
    public bool IsBossBarShown =>
        UIHPBoss && UIHPBoss!.SceneObject.ActiveInHierarchy && UIHPBoss.Transform.LocalScale.X > 0;

    /// <summary>
    /// A following bar's place kept under the raid boss's bars while they are shown, so that a point raised above
    /// the screen's top does not lay its bar over them.
    /// </summary>
    public Vector2 KeepUnderBossBars(Vector2 position, float barHeight)
    {
        if (TopBandOfBossBars <= 0 || !IsBossBarShown)
            return position;
        float ceiling = LayerSize.Y - TopBandOfBossBars - barHeight / 2;
        return position.Y > ceiling ? new Vector2(position.X, ceiling) : position;
    }

    protected override void Awake()
    {
        instance = this;
        Pool?.Init();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>A hand-point bar.</summary>
    public UIHP? Spawn() => Spawn<UIHP>((int)TEMPLATE_TYPE.UIHP);

    /// <summary>A bar of the pool's template <paramref name="kind"/>; none, with an error, outside the templates.</summary>
    public T? Spawn<T>(int kind)
        where T : Component
    {
        int count = Pool?.templatePools?.Count ?? 0;
        if (kind < 0 || kind >= count)
        {
            Log.Error($"UIHPController.Spawn: templatePools.Count <= {kind}");
            return null;
        }
        return Place(Pool!.Spawn(kind, Vector3.Zero, Quaternion.Identity, false), Pool.templatePools![kind].Template)
            ?.GetComponent<T>();
    }

    /// <summary>A bar of a template that the pool need not hold yet; its pool is made on first use.</summary>
    public T? Spawn<T>(Template template)
        where T : Component
    {
        if (!Pool)
            return null;
        if (Pool!.FindPoolIndex(template) < 0)
        {
            Pool.templatePools ??= [];
            Pool.templatePools.Add(Pool.CreatePool(template, 1, PoolLimitOption.ForceExtend));
        }
        return Place(Pool.Spawn(template, Vector3.Zero, Quaternion.Identity, true), template)?.GetComponent<T>();
    }

    public void Despawn(SceneObject sceneObject)
    {
        if (!Pool || !Pool!.Despawn(sceneObject))
            sceneObject.SetActive(false);
    }

    readonly Dictionary<Template, (Quaternion Rotation, Vector3 Scale)> templatePlacement = new(
        ReferenceEqualityComparer.Instance
    );

    /// <summary>A spawned bar sits on the layer with the template's own local turn and size.</summary>
    SceneObject? Place(SceneObject? bar, Template? template)
    {
        if (bar is null)
            return null;
        var layer = MyRect ? MyRect!.Transform : Transform;
        bar.Transform.SetParent(layer, false);
        if (template is not null)
        {
            // The first instance handed out still has the template's own placement; later ones take it from there.
            if (!templatePlacement.TryGetValue(template, out var placed))
                templatePlacement[template] = placed = (bar.Transform.LocalRotation, bar.Transform.LocalScale);
            bar.Transform.LocalRotation = placed.Rotation;
            bar.Transform.LocalScale = placed.Scale;
        }
        if (!bar.ActiveSelf)
            bar.SetActive(true);
        return bar;
    }

    /// <summary>The layer's size in its own units.</summary>
    public Vector2 LayerSize => MyRect ? MyRect!.Size : Vector2.Zero;

    /// <summary>
    /// Where a world point lands on the layer through the world-bar camera, as an anchored position from the
    /// layer's bottom left; false while that camera is not known. Points behind the camera are placed the same way.
    /// </summary>
    public static bool TryLayerPosition(Vector3 world, Vector2 layerSize, out Vector2 position)
    {
        position = default;
        if (NewHPController.Instance?.cam is not { } cam || !cam)
            return false;
        var v = Viewport(cam, world);
        position = new Vector2(v.X * layerSize.X, v.Y * layerSize.Y);
        return true;
    }

    /// <summary>A world point in the camera's viewport, 0..1 from the bottom left; the aspect is the camera's unless given.</summary>
    public static Vector2 Viewport(Camera cam, Vector3 world, float aspect = 0)
    {
        var view = Vector3.Transform(world, cam.GetViewMatrix());
        var clip = Vector4.Transform(new Vector4(view, 1), cam.GetProjectionMatrix(aspect > 0 ? aspect : cam.Aspect));
        float w = MathF.Abs(clip.W) > 1e-6f ? clip.W : 1e-6f;
        return new Vector2(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f);
    }
}

using System.Numerics;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Content.Screens.Loading;

/// <summary>
/// Where the loading screens' templates live: under one inactive, kept-alive holder of the world that first asks,
/// so a scene change keeps them. Every path registered here is forgotten when a fresh world starts the game.
/// </summary>
static class LoadingTemplates
{
    static readonly List<string> paths = [];
    static SceneObject? holder;

    public static void Register(string path, Func<World, SceneObject> build)
    {
        if (Assets.IsRegistered(path))
            return;
        paths.Add(path);
        Assets.Register(path, () => Build(build));
    }

    /// <summary>Drops the templates built for an earlier world, so the next load builds them in the running one.</summary>
    public static void ForgetBuilt()
    {
        foreach (var path in paths)
            Assets.Unload(path);
        holder = null;
    }

    static SceneObject Build(Func<World, SceneObject> build)
    {
        var template = build(World.Current);
        template.Transform.SetParent(Holder(World.Current).Transform, worldPositionStays: false);
        return template;
    }

    static SceneObject Holder(World world)
    {
        if (holder is null || holder.IsDestroyed || holder.World != world)
        {
            holder = new SceneObject(world, "Loading templates");
            holder.SetActive(false);
            world.KeepAlive(holder);
        }
        return holder;
    }

    /// <summary>
    /// Puts a template's root on the inactive shelf before its parts are added, so that components which act when
    /// enabled first act in the shown copy, with the state of the moment it is shown.
    /// </summary>
    public static void Shelve(SceneObject root) =>
        root.Transform.SetParent(Holder(root.World).Transform, worldPositionStays: false);

    /// <summary>A view's root: a full-screen canvas carrying the view component.</summary>
    public static (SceneObject Root, TView View) ViewRoot<TView>(World world, string name)
        where TView : Behaviour, new()
    {
        var root = new SceneObject(world, name);
        RectTransform.Of(root).Stretch();
        root.AddComponent<Canvas>();
        var view = root.AddComponent<TView>();
        return (root, view);
    }

    /// <summary>A full-screen image child: a colour, or a sprite tinted.</summary>
    public static Image Fullscreen(SceneObject parent, string name, Vector4 colour, Sprite? sprite = null)
    {
        var o = new SceneObject(parent.World, name);
        o.Transform.Parent = parent.Transform;
        RectTransform.Of(o).Stretch();
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = colour;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A loading bar that the game fills: a dark track with a horizontally filled accent image inside, and the
    /// percentage text beside it. Answers the fill image and the text.
    /// </summary>
    public static (Image Fill, Text Percent) LoadingBar(SceneObject parent, Vector2 anchor, Vector2 offset, float width)
    {
        var bar = new SceneObject(parent.World, "Loading bar");
        bar.Transform.Parent = parent.Transform;
        var rt = RectTransform.Of(bar);
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = new Vector2(0.5f, 0);
        rt.AnchoredPosition = offset;
        rt.SizeDelta = new Vector2(width, 56);

        var track = new SceneObject(parent.World, "Track");
        track.Transform.Parent = bar.Transform;
        var trt = RectTransform.Of(track);
        trt.AnchorMin = new Vector2(0, 0);
        trt.AnchorMax = new Vector2(1, 0);
        trt.Pivot = new Vector2(0.5f, 0);
        trt.SizeDelta = new Vector2(0, 14);
        var trackImage = track.AddComponent<Image>();
        trackImage.Sprite = KitSprites.BarTrack;
        trackImage.Type = ImageType.Sliced;
        trackImage.Color = new Vector4(0.02f, 0.03f, 0.04f, 0.85f);
        trackImage.RaycastTarget = false;

        var fillObject = new SceneObject(parent.World, "Fill");
        fillObject.Transform.Parent = track.Transform;
        var frt = RectTransform.Of(fillObject);
        frt.Stretch();
        frt.OffsetMin = new Vector2(2, 2);
        frt.OffsetMax = new Vector2(-2, -2);
        var fill = fillObject.AddComponent<Image>();
        fill.Sprite = KitSprites.BarFill;
        fill.Color = Theme.Accent;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        fill.RaycastTarget = false;

        var label = new SceneObject(parent.World, "Percent");
        label.Transform.Parent = bar.Transform;
        var lrt = RectTransform.Of(label);
        lrt.AnchorMin = new Vector2(0, 0);
        lrt.AnchorMax = new Vector2(1, 0);
        lrt.Pivot = new Vector2(0.5f, 0);
        lrt.AnchoredPosition = new Vector2(0, 22);
        lrt.SizeDelta = new Vector2(0, 30);
        var text = label.AddComponent<Text>();
        text.Font = Theme.TitleFont;
        text.FontSize = Theme.Size.Heading;
        text.Color = Theme.Text;
        text.Alignment = UiAlignment.MiddleRight;
        text.RaycastTarget = false;
        return (fill, text);
    }
}

using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Fonts;

namespace Corvane.Framework.Html.Engine3D;

/// <summary>
/// The immediate-mode interface of the HTML renderer: a screen overlay on which whatever is drawn in a frame shows
/// for that frame only. Its texts and pictures are pooled elements, taken in draw order and hidden again late in a
/// frame in which they were not drawn. Coordinates are pixels from the top left of the screen.
/// </summary>
public sealed class HtmlImmediateLayer : Behaviour
{
    /// <summary>Above every view layer.</summary>
    public const int SortOrder = 32000;

    readonly List<Text> texts = [];
    readonly List<RawImage> pictures = [];
    int usedTexts;
    int usedPictures;
    int frame = -1;

    /// <summary>The layer of the world, made on first use and kept across scenes.</summary>
    public static HtmlImmediateLayer Of(World world)
    {
        foreach (var layer in world.FindObjectsOfType<HtmlImmediateLayer>(true))
            if (layer)
                return layer;
        var o = new SceneObject(world, "#html-immediate");
        world.KeepAlive(o);
        RectTransform.Of(o);
        var canvas = o.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortOrder = SortOrder;
        return o.AddComponent<HtmlImmediateLayer>();
    }

    void BeginFrame()
    {
        if (frame == Time.FrameCount)
            return;
        frame = Time.FrameCount;
        usedTexts = usedPictures = 0;
    }

    public Text NextText()
    {
        BeginFrame();
        if (usedTexts == texts.Count)
        {
            var o = Child("#text");
            var text = o.AddComponent<Text>();
            text.HorizontalWrap = HorizontalWrap.Overflow;
            text.RichText = false;
            text.RaycastTarget = false;
            texts.Add(text);
        }
        var next = texts[usedTexts++];
        next.SceneObject.SetActive(true);
        return next;
    }

    public RawImage NextPicture()
    {
        BeginFrame();
        if (usedPictures == pictures.Count)
        {
            var picture = Child("#picture").AddComponent<RawImage>();
            picture.RaycastTarget = false;
            pictures.Add(picture);
        }
        var next = pictures[usedPictures++];
        next.SceneObject.SetActive(true);
        return next;
    }

    /// <summary>Places an element at a rectangle measured from the top left of the screen.</summary>
    public static void Place(Graphic graphic, HtRect rect)
    {
        var r = graphic.RectTransform;
        r.AnchorMin = r.AnchorMax = new Vector2(0, 1);
        r.Pivot = Vector2.Zero;
        r.AnchoredPosition = new Vector2(rect.X, -(rect.Y + rect.Height));
        r.SizeDelta = new Vector2(rect.Width, rect.Height);
        graphic.SceneObject.Transform.SetAsLastSibling();
    }

    SceneObject Child(string name)
    {
        var o = new SceneObject(SceneObject.World, name);
        o.Transform.SetParent(Transform, false);
        RectTransform.Of(o);
        return o;
    }

    // What was not drawn this frame is not shown.
    protected override void LateUpdate()
    {
        if (frame != Time.FrameCount)
            usedTexts = usedPictures = 0;
        for (int i = usedTexts; i < texts.Count; i++)
            if (texts[i].SceneObject.ActiveSelf)
                texts[i].SceneObject.SetActive(false);
        for (int i = usedPictures; i < pictures.Count; i++)
            if (pictures[i].SceneObject.ActiveSelf)
                pictures[i].SceneObject.SetActive(false);
    }
}

using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Content.Kit.Interface;

/// <summary>
/// A card for a hero, gun or reward: a picture (a rendered model, a texture or an icon) on a rarity-tinted ground, the
/// name on a dark band, stars for its grade and a rarity stripe along the bottom.
/// </summary>
public sealed class CardNode(string titleKey, Rarity rarity) : UiNode
{
    public string TitleKey { get; } = titleKey;

    public Rarity Rarity { get; } = rarity;

    /// <summary>A model rendered into a texture (see <c>ModelPortrait</c>).</summary>
    public Texture? Picture { get; set; }

    public IconId? Icon { get; set; }

    public int Stars { get; set; }

    /// <summary>A short literal in the top left corner, such as a level ("12").</summary>
    public string? Corner { get; set; }

    public bool Locked { get; set; }

    /// <summary>A picture card with no name band: the picture reaches down to the rarity stripe.</summary>
    public bool Bare { get; set; }

    protected override string DefaultName => "Card " + TitleKey;

    protected override void Compose(SceneObject self, RectTransform rect)
    {
        var tone = Theme.RarityColour(Rarity);
        var e = self.GetComponent<LayoutElement>() ?? self.AddComponent<LayoutElement>();
        if (Size.X < 0)
            e.PreferredWidth = 170;
        if (Size.Y < 0)
            e.PreferredHeight = 220;
        Sliced(self, KitSprites.Panel, Theme.PanelRaised, raycast: true);
        var ground = Layer(self, "Ground", 3);
        var g = ground.AddComponent<Image>();
        g.Sprite = KitSprites.Shade;
        g.Color = Theme.WithAlpha(tone, 0.45f);
        g.RaycastTarget = false;

        var picture = Layer(self, "Picture", 6);
        RectTransform.Of(picture).OffsetMin = new Vector2(6, Bare ? 10 : 44);
        if (Picture is RenderTarget target)
            picture.AddComponent<RawImage>().RenderTarget = target;
        else if (Picture is Texture2D texture)
            picture.AddComponent<RawImage>().Texture = texture;
        else if (Icon is { } icon)
        {
            var holder = Layer(picture, "Icon", 26);
            var i = holder.AddComponent<Image>();
            i.Sprite = IconSet.Get(icon);
            i.PreserveAspect = true;
            i.Color = Theme.Lighten(tone, 0.3f);
        }
        foreach (var graphic in picture.GetComponentsInChildren<Graphic>())
            graphic.RaycastTarget = false;

        if (!Bare)
            NameBand(self, TitleKey);

        var stripe = Layer(self, "Stripe", 3);
        var srt = RectTransform.Of(stripe);
        srt.AnchorMax = new Vector2(1, 0);
        srt.OffsetMax = new Vector2(-3, 6);
        var si = stripe.AddComponent<Image>();
        si.Color = tone;
        si.RaycastTarget = false;

        if (Stars > 0)
        {
            var stars = Layer(self, "Stars");
            var st = RectTransform.Of(stars);
            st.AnchorMin = new Vector2(1, 1);
            st.Pivot = Vector2.One;
            st.AnchoredPosition = new Vector2(-8, -8);
            st.SizeDelta = new Vector2(Stars * 18, 18);
            var row = stars.AddComponent<HorizontalLayoutGroup>();
            row.Spacing = 1;
            for (int i = 0; i < Stars; i++)
                new IconNode(IconId.Star) { Colour = Theme.Gold }.Build(stars.Transform);
        }
        if (Corner is { } corner)
        {
            var c = Layer(self, "Corner");
            var ct = RectTransform.Of(c);
            ct.AnchorMin = new Vector2(0, 1);
            ct.Pivot = new Vector2(0, 1);
            ct.AnchoredPosition = new Vector2(10, -6);
            ct.SizeDelta = new Vector2(60, 28);
            new LabelNode(corner, TextStyle.Heading, literal: true) { Shadow = true }
                .Build(c.Transform)
                .Let(Fill);
        }
        if (Locked)
        {
            var veil = Layer(self, "Veil", 3);
            var v = veil.AddComponent<Image>();
            v.Color = new Vector4(0, 0, 0, 0.55f);
            v.RaycastTarget = false;
            var l = Layer(veil, "Lock", 50);
            var li = l.AddComponent<Image>();
            li.Sprite = IconSet.Get(IconId.Lock);
            li.PreserveAspect = true;
            li.Color = Theme.TextDim;
            li.RaycastTarget = false;
        }
        Sliced(Layer(self, "Edge"), KitSprites.PanelEdge, Theme.WithAlpha(tone, 0.9f));
    }

    static void Fill(SceneObject o)
    {
        var rt = RectTransform.Of(o);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = rt.OffsetMax = Vector2.Zero;
    }

    // The dark band along the card's foot that holds its name, shrinking a long one to fit.
    static void NameBand(SceneObject self, string titleKey)
    {
        var band = Layer(self, "Band", 3);
        var bandRt = RectTransform.Of(band);
        bandRt.AnchorMax = new Vector2(1, 0);
        bandRt.OffsetMax = new Vector2(-3, 44);
        var bi = band.AddComponent<Image>();
        bi.Color = new Vector4(0.02f, 0.03f, 0.04f, 0.82f);
        bi.RaycastTarget = false;
        var title = Layer(band, "Title", 0);
        RectTransform.Of(title).OffsetMin = new Vector2(10, 4);
        RectTransform.Of(title).OffsetMax = new Vector2(-8, 0);
        new LabelNode(titleKey, TextStyle.Heading) { Alignment = UiAlignment.MiddleLeft }
            .Build(title.Transform)
            .Let(Fill);
        // A long name shrinks to stay inside its band instead of running past the card's edge.
        // (A template builds inactive, so the search takes inactive objects too.)
        foreach (var text in title.GetComponentsInChildren<Text>(includeInactive: true))
        {
            text.MaxSize = text.FontSize;
            text.MinSize = Theme.Size.Small;
            text.AutoSize = true;
        }
    }
}

using System.Numerics;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Pools;
using SkiaSharp;

namespace Corvane.Content.Screens.Battle;

/// <summary>
/// The battle interface's layer of screen HP bars, under every control: the rings that ride on a boss's open weak
/// points, the small bars of hand points with their attack countdown, the raid boss's long bar at the top and its
/// weak points' bars under it.
/// </summary>
public static class BossBars
{
    const float RingSize = 70;
    const float HandBarWidth = 96;

    /// <summary>How far under the layer's top the raid boss's weak-point bars begin, and how tall they are.</summary>
    static float WeakPointBarsTop => Spacing.Xl + 96;

    const float WeakPointBarHeight = 12;

    // Drawn once into the kit's page, so the rings batch with the rest of the interface.
    static Sprite Ring => KitSprites.Atlas.Find("boss_ring") ?? DrawRing("boss_ring", 13);
    static Sprite RingTrack => KitSprites.Atlas.Find("boss_ring_track") ?? DrawRing("boss_ring_track", 19);

    /// <summary>A chief-boss weak point's ring: a track, the HP sweep in its band's colour, and a bright tip.</summary>
    public static readonly Template WeakPointRing = new("UIHPChiefBoss", BuildRing);

    static readonly Template handPointBar = new("UIHP", BuildHandPointBar);
    static readonly Template focusMarker = new("UIHPWeakPointTutorial", BuildFocusMarker);

    static readonly Vector4 Low = Theme.Rgb(0xFF3B2E),
        Middle = Theme.Rgb(0xFFC233),
        High = Theme.Rgb(0x7CF06A);

    /// <summary>Adds the layer under the battle view's root, behind the controls.</summary>
    public static UIHPController AddTo(SceneObject root)
    {
        var world = root.World;
        var o = new SceneObject(world, "UIHP");
        o.SetActive(false);
        var rt = o.AddComponent<RectTransform>();
        o.Transform.SetParent(root.Transform, false);
        rt.Stretch();
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        o.Transform.SetAsFirstSibling();
        var pool = o.AddComponent<PoolManager>();
        pool.templatePools =
        [
            new TemplatePool { Template = handPointBar, PreloadAmount = 2 },
            new TemplatePool { Template = focusMarker, PreloadAmount = 1 },
        ];
        var controller = o.AddComponent<UIHPController>();
        controller.MyRect = rt;
        controller.Pool = pool;
        controller.UIHPBoss = RaidBossBar(o.Transform);
        controller.UIHPWeakPoints = [.. Enumerable.Range(0, 4).Select(i => RaidWeakPointBar(o.Transform, i))];
        // Down to the weak points' bars and a little room under them.
        controller.TopBandOfBossBars = WeakPointBarsTop + WeakPointBarHeight + Spacing.S;
        o.SetActive(true);
        return controller;
    }

    static void BuildRing(SceneObject root)
    {
        var rt = Rect(root, RingSize, RingSize);
        var bar = root.AddComponent<UIHPChiefBoss>();
        bar.MyRect = rt;
        // At about eight metres the ring is its own size; it halves at seventeen.
        bar.ScaleByCameraDistance = 0.12f;
        var track = Image(Child(root, "Track", RingSize), RingTrack, new Vector4(0, 0, 0, 0.55f));
        track.RaycastTarget = false;
        var fill = Image(Child(root, "Fill", RingSize), Ring, High);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillClockwise = false;
        bar.Image = fill;
        var handle = Child(root, "Handle", RingSize);
        var tip = Child(handle.SceneObject, "Tip", 14);
        tip.AnchorMin = tip.AnchorMax = new Vector2(0.5f, 1);
        tip.AnchoredPosition = new Vector2(0, -5);
        var dot = Image(tip, KitSprites.Dot, Vector4.One);
        bar.Handle = handle.SceneObject;
        // A faint halo behind the ring lifts it off a dark body; it keeps its own colour.
        var glow = Image(Child(root, "Glow", RingSize * 1.4f), KitSprites.Glow, new Vector4(1, 1, 1, 0.14f));
        glow.Transform.SetAsFirstSibling();
        bar.ArrImagesChangeColor = [fill];
        bar.listColorHPByPercentage =
        [
            Band("Low", 0.3f, Low, EffectID.ig_zombie_chief_weakpoint_break_red),
            Band("Middle", 0.6f, Middle, EffectID.ig_zombie_chief_weakpoint_break_yellow),
            Band("High", 1, High, EffectID.ig_zombie_chief_weakpoint_break_green),
        ];
        _ = dot;
    }

    static UIHPChiefBoss.ColorByHPPercentage Band(string name, float upTo, Vector4 colour, EffectID effect) =>
        new()
        {
            Name = name,
            PercentHP = upTo,
            ColorHP = colour,
            EffectWhenBroken = effect,
            GroupVisual = 0,
        };

    /// <summary>A hand point's bar: a slim red bar with its HP, and a countdown dial that fills as it winds up.</summary>
    static void BuildHandPointBar(SceneObject root)
    {
        var rt = Rect(root, HandBarWidth, 34);
        var bar = root.AddComponent<UIHP>();
        bar.MyRect = rt;
        var track = Image(Box(root, "Track", new Vector2(HandBarWidth, 12), new Vector2(0, -8)), null, Theme.Inset);
        track.Sprite = KitSprites.BarTrack;
        track.Type = ImageType.Sliced;
        var fill = Image(Box(root, "Fill", new Vector2(HandBarWidth - 4, 8), new Vector2(0, -8)), null, Theme.Health);
        fill.Sprite = KitSprites.BarFill;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        bar.Image = fill;
        var number = Box(root, "Number", new Vector2(HandBarWidth, 18), new Vector2(0, 8)).SceneObject;
        var text = number.AddComponent<Text>();
        text.Font = Theme.TitleFont;
        text.FontSize = 16;
        text.Color = Theme.Text;
        text.Alignment = UiAlignment.MiddleCenter;
        text.RaycastTarget = false;
        bar.Number = text;
        var dial = Box(root, "CountDown", new Vector2(26, 26), new Vector2(HandBarWidth / 2 + 16, -4));
        var sweep = Image(dial, Ring, Theme.Accent);
        sweep.Type = ImageType.Filled;
        sweep.FillMethod = FillMethod.Radial360;
        bar.ImageCountDown = sweep;
        bar.Handle = dial.SceneObject;
        dial.SceneObject.SetActive(false);
    }

    /// <summary>
    /// A soldier's skill countdown: a ring that fills while the charge runs, with a hand that turns once around. It
    /// follows <paramref name="target"/>; the soldier moves it onto the battle's bar layer at its set-up.
    /// </summary>
    public static SkillCountdown SoldierCountdown(SceneObject soldier, Transform target)
    {
        var root = new SceneObject(soldier.World, "SkillCountdown");
        root.Transform.SetParent(soldier.Transform, false);
        var rt = Rect(root, 44, 44);
        var countdown = root.AddComponent<SkillCountdown>();
        countdown.MyRect = rt;
        countdown.Target = target;
        countdown.Additional = new Vector2(0, 36); // above the soldier's HP bar
        Image(Box(root, "Back", new Vector2(44, 44), Vector2.Zero), Ring, Theme.Inset);
        var sweep = Image(Box(root, "Fill", new Vector2(44, 44), Vector2.Zero), Ring, Theme.Accent);
        sweep.Type = ImageType.Filled;
        sweep.FillMethod = FillMethod.Radial360;
        countdown.ImageCountDown = sweep;
        var hand = Box(root, "Handle", new Vector2(44, 44), Vector2.Zero);
        Image(Box(hand.SceneObject, "Tip", new Vector2(4, 18), new Vector2(0, 11)), null, Theme.Text);
        countdown.Handle = hand.SceneObject;
        root.SetActive(false);
        return countdown;
    }

    static void BuildFocusMarker(SceneObject root)
    {
        Rect(root, RingSize * 1.3f, RingSize * 1.3f);
        var marker = root.AddComponent<UIHPWeakPointTutorial>();
        var bracket = Child(root, "Bracket", RingSize * 1.3f);
        Image(bracket, KitSprites.Bracket, Theme.Accent);
        _ = marker.MyRect;
        // Its time up, the bracket opens out and fades.
        var group = root.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var player = Clips(root);
        player.BindFloat("Focus.Alpha", v => group.Alpha = v);
        player.BindFloat("Focus.Scale", v => bracket.Transform.LocalScale = new Vector3(v, v, 1));
        player.AddClip(
            new ClipBuilder(UIHPWeakPointTutorial.ClipDisappear)
                .Float(0, "Focus.Alpha", 1)
                .Float(0.35f, "Focus.Alpha", 0, Ease.Out)
                .Float(0, "Focus.Scale", 1)
                .Float(0.35f, "Focus.Scale", 1.6f, Ease.Out)
                .Build(0.35f)
        );
        marker.AnimationFocus = player;
    }

    /// <summary>The raid boss's long bar at the top of the screen, hidden until a raid boss sets it up.</summary>
    static UIHPBoss RaidBossBar(Transform layer)
    {
        var o = new SceneObject(layer.SceneObject.World, "UIHPBoss");
        var rt = o.AddComponent<RectTransform>();
        o.Transform.SetParent(layer, false);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.AnchoredPosition = new Vector2(0, -Spacing.Xl - 60);
        rt.SizeDelta = new Vector2(560, 26);
        var bar = o.AddComponent<UIHPBoss>();
        bar.Anim = BarClips(o, UIHPBoss.ClipShow, UIHPBoss.ClipInvisibleMiniBoss, lost: null);
        var track = Image(Box(o, "Track", new Vector2(560, 26), Vector2.Zero), KitSprites.BarTrack, Theme.Inset);
        track.Type = ImageType.Sliced;
        var fill = Box(o, "Fill", new Vector2(552, 18), Vector2.Zero);
        fill.Pivot = new Vector2(0, 0.5f);
        fill.AnchoredPosition = new Vector2(-276, 0);
        var fillImage = Image(fill, KitSprites.BarFill, Theme.Health);
        fillImage.Type = ImageType.Sliced;
        bar.Fill = fill.Transform;
        var number = Box(o, "Number", new Vector2(300, 24), new Vector2(0, 0)).SceneObject.AddComponent<Text>();
        number.Font = Theme.TitleFont;
        number.FontSize = 18;
        number.Color = Theme.Text;
        number.Alignment = UiAlignment.MiddleCenter;
        number.RaycastTarget = false;
        bar.Number = number;
        var infinity = Box(o, "Infinity", new Vector2(40, 24), Vector2.Zero).SceneObject.AddComponent<Text>();
        infinity.Font = Theme.TitleFont;
        infinity.FontSize = 22;
        infinity.Color = Theme.Text;
        infinity.Alignment = UiAlignment.MiddleCenter;
        infinity.Value = "\u221E";
        bar.Infinity = infinity.SceneObject;
        infinity.SceneObject.SetActive(false);
        o.Transform.LocalScale = Vector3.Zero;
        return bar;
    }

    static UIHPWeakPoint RaidWeakPointBar(Transform layer, int index)
    {
        var o = new SceneObject(layer.SceneObject.World, "UIHPWeakPoint" + index);
        var rt = o.AddComponent<RectTransform>();
        o.Transform.SetParent(layer, false);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.AnchoredPosition = new Vector2((index - 1.5f) * 140, -WeakPointBarsTop);
        rt.SizeDelta = new Vector2(128, WeakPointBarHeight);
        var bar = o.AddComponent<UIHPWeakPoint>();
        bar.Anim = BarClips(o, UIHPWeakPoint.ClipShow, UIHPWeakPoint.ClipInvisible, UIHPWeakPoint.ClipLost);
        var track = Image(Box(o, "Track", new Vector2(128, 12), Vector2.Zero), KitSprites.BarTrack, Theme.Inset);
        track.Type = ImageType.Sliced;
        var fill = Box(o, "Fill", new Vector2(124, 8), Vector2.Zero);
        fill.Pivot = new Vector2(0, 0.5f);
        fill.AnchoredPosition = new Vector2(-62, 0);
        Image(fill, KitSprites.BarFill, Theme.Gold).Type = ImageType.Sliced;
        bar.Fill = fill.Transform;
        o.Transform.LocalScale = Vector3.Zero;
        return bar;
    }

    static ClipPlayer Clips(SceneObject o)
    {
        var player = o.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        return player;
    }

    /// <summary>
    /// A fixed bar's clips: it drops in and settles when shown, jolts when it loses HP (weak points), and shrinks
    /// away when it is emptied, ending on the bar's own end event.
    /// </summary>
    static ClipPlayer BarClips(SceneObject o, string show, string hide, string? lost)
    {
        var player = Clips(o);
        var rt = o.GetComponent<RectTransform>()!;
        var home = rt.AnchoredPosition;
        player.BindFloat("Bar.Scale", v => o.Transform.LocalScale = new Vector3(v, v, 1));
        player.BindFloat("Bar.Drop", v => rt.AnchoredPosition = home + new Vector2(0, v));
        player.BindFloat("Bar.Jolt", v => rt.AnchoredPosition = home + new Vector2(v, 0));
        player.AddClip(
            new ClipBuilder(show)
                .Float(0, "Bar.Scale", 0.6f)
                .Float(0.18f, "Bar.Scale", 1.06f, Ease.Out)
                .Float(0.3f, "Bar.Scale", 1, Ease.InOut)
                .Float(0, "Bar.Drop", 24)
                .Float(0.18f, "Bar.Drop", 0, Ease.Out)
                .Build(0.3f)
        );
        if (lost is not null)
            player.AddClip(
                new ClipBuilder(lost)
                    .Float(0, "Bar.Jolt", 0)
                    .Float(0.04f, "Bar.Jolt", -4, Ease.Out)
                    .Float(0.09f, "Bar.Jolt", 3, Ease.InOut)
                    .Float(0.15f, "Bar.Jolt", 0, Ease.InOut)
                    .Build(0.15f)
            );
        player.AddClip(
            new ClipBuilder(hide)
                .Float(0, "Bar.Scale", 1)
                .Float(0.08f, "Bar.Scale", 1.08f, Ease.Out)
                .Float(0.35f, "Bar.Scale", 0, Ease.In)
                .Event(0.35f, "OnEnd")
                .Build(0.35f)
        );
        return player;
    }

    // ---- building blocks ----

    /// <summary>The bar's own rectangle, anchored at the layer's bottom left, where its placement counts from.</summary>
    static RectTransform Rect(SceneObject root, float width, float height)
    {
        var rt = root.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(width, height);
        root.AddComponent<LayoutElement>().IgnoreLayout = true;
        return rt;
    }

    static RectTransform Child(SceneObject parent, string name, float size) =>
        Box(parent, name, new Vector2(size, size), Vector2.Zero);

    static RectTransform Box(SceneObject parent, string name, Vector2 size, Vector2 at)
    {
        var o = new SceneObject(parent.World, name);
        var rt = o.AddComponent<RectTransform>();
        o.Transform.SetParent(parent.Transform, false);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = at;
        return rt;
    }

    static Image Image(RectTransform rt, Sprite? sprite, Vector4 colour)
    {
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = colour;
        image.RaycastTarget = false;
        return image;
    }

    static Sprite DrawRing(string name, float width) =>
        KitSprites.Atlas.Add(name, 128, 128, c => c.DrawCircle(64, 64, 54, Stroke(width)));

    static SKPaint Stroke(float width) =>
        new()
        {
            IsAntialias = true,
            Color = SKColors.White,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
        };
}

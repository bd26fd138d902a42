using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Dialogs;
using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.Indicator;
using Corvane.Framework.Tweens;
using Corvane.Game.Shell.Widgets.SceneUtils;
using Corvane.Game.Tutorial;
using Corvane.Game.Tutorial.Story;
using static Corvane.Content.Kit.Interface.Ui;

namespace Corvane.Content.Screens.Tutorial;

/// <summary>
/// The tutorial's pictures: the dimmed background round its target, the message box with its arrow, and the
/// tutorial view's panels (a guideline at the foot of the screen and speech boxes at its sides).
/// </summary>
public static class TutorialLayouts
{
    const float Far = 4000; // reaches past any screen edge

    // Dark enough that a button the lesson holds back reads as held: at 0.62 a dimmed orange CLAIM on the dark quests
    // list still read as lit.
    static readonly Vector4 Dim = new(0.02f, 0.03f, 0.05f, 0.8f);

    public static void Register()
    {
        TutorialFunctions.Register();
        if (!Engine.Assets.Assets.IsRegistered(QlTutorialFactory.HolePath))
            Engine.Assets.Assets.Register(QlTutorialFactory.HolePath, Hole);
        if (!Engine.Assets.Assets.IsRegistered(QlTutorialFactory.DialogPath))
            Engine.Assets.Assets.Register(QlTutorialFactory.DialogPath, Dialog);
        if (!Engine.Assets.Assets.IsRegistered(TutorialView.Path))
            Engine.Assets.Assets.Register(TutorialView.Path, View);
        if (!Engine.Assets.Assets.IsRegistered(QlTutorialFactory.FocusLinesPath))
            Engine.Assets.Assets.Register(QlTutorialFactory.FocusLinesPath, static () => new[] { FocusRing() });
        if (!Engine.Assets.Assets.IsRegistered(QlTutorialFactory.FocusButtonsPath))
            Engine.Assets.Assets.Register(QlTutorialFactory.FocusButtonsPath, FocusButtons);
    }

    /// <summary>
    /// The first battle's two square buttons, fire and reload, are shown by a turning ring of dashes rather than
    /// the frame: index 0 of the focus lines.
    /// </summary>
    static TutorialFocusBtnType[] FocusButtons() =>
        [new() { Name = "TutFire", IndexType = 0 }, new() { Name = "TutReload", IndexType = 0 }];

    const float RingOutset = 22; // how far the ring stands out round its button

    /// <summary>A ring of dashes round the button, turning slowly on real time, so it moves while the game is held.</summary>
    public static Template FocusRing() =>
        new(
            "TutorialFocusRing",
            static root =>
            {
                RectTransform.Of(root).Stretch();
                var ring = new SceneObject(root.World, "FocusRing");
                var rect = RectTransform.Of(ring);
                ring.Transform.SetParent(root.Transform, false);
                rect.Stretch();
                rect.OffsetMin = new Vector2(-RingOutset, -RingOutset);
                rect.OffsetMax = new Vector2(RingOutset, RingOutset);
                var image = ring.AddComponent<Image>();
                image.Sprite = DashedRing;
                image.PreserveAspect = true;
                image.Color = Theme.Accent;
                image.RaycastTarget = false;
                ring.AddComponent<TutorialLineCycle>().SpeedRot = 45;
            }
        );

    static Sprite DashedRing =>
        KitSprites.Atlas.Find("tutorial_focus_ring")
        ?? KitSprites.Atlas.Add(
            "tutorial_focus_ring",
            128,
            128,
            static c =>
            {
                using var paint = new SkiaSharp.SKPaint
                {
                    IsAntialias = true,
                    Color = SkiaSharp.SKColors.White,
                    Style = SkiaSharp.SKPaintStyle.Stroke,
                    StrokeWidth = 7,
                    StrokeCap = SkiaSharp.SKStrokeCap.Round,
                    PathEffect = SkiaSharp.SKPathEffect.CreateDash([16, 11], 0),
                };
                c.DrawCircle(64, 64, 56, paint);
            }
        );

    /// <summary>
    /// The dimming round the cut-out, which is the rectangle of "Hole": one dark cover that draws, and takes touches,
    /// only outside the hole's mask, so that the target shows and answers through it.
    /// </summary>
    public static Template Hole() =>
        new(
            "TutorialHole",
            static root =>
            {
                RectTransform.Of(root).Stretch();
                var hole = new SceneObject(root.World, "Hole");
                RectTransform.Of(hole);
                hole.Transform.SetParent(root.Transform, false);
                hole.AddComponent<RectMask>();
                var component = root.AddComponent<TutorialHole>();
                component.Hole = hole;
                var cover = new SceneObject(root.World, "Dim");
                var rt = RectTransform.Of(cover);
                cover.Transform.SetParent(hole.Transform, false);
                rt.AnchorMin = Vector2.Zero;
                rt.AnchorMax = Vector2.One;
                rt.OffsetMin = new Vector2(-Far, -Far);
                rt.OffsetMax = new Vector2(Far, Far);
                var dim = cover.AddComponent<Game.Shell.Widgets.Images.CutoutUIMask>();
                dim.Color = Dim;
                component.backgroundImage = dim;
                component.showAnim = Fade(root, component, 0, 1);
            }
        );

    // The dimming eases in over a fifth of a second of real time.
    static AnimationControl Fade(SceneObject root, TutorialHole hole, float from, float to)
    {
        var group = root.AddComponent<CanvasGroup>();
        group.Alpha = to;
        var control = root.AddComponent<AnimationControl>();
        control.Add(new GroupFade(group, from, to, 0.2f), false);
        return control;
    }

    /// <summary>A canvas group's alpha from one value to another on real time, as an animation control.</summary>
    sealed class GroupFade(CanvasGroup group, float from, float to, float duration) : IAnimationControl
    {
        readonly float seconds = duration;
        float time = duration;

        public OnAnimationPlay? OnPlay { get; set; }

        public OnAnimationFinish? OnFinish { get; set; }

        public void Play()
        {
            time = 0;
            group.Alpha = from;
            OnPlay?.Invoke(this);
        }

        public void Stop() => time = seconds;

        public void Pause() { }

        public void Resume() { }

        public void SetInverseMode(bool inverse) { }

        public void SetLoopMode(bool loop) { }

        public bool IsInverseSupport() => false;

        public bool IsPauseSupport() => false;

        public bool IsLoopSupport() => false;

        public void Update()
        {
            if (time >= seconds)
                return;
            time += Engine.Scenes.Time.UnscaledDeltaTime;
            float t = Math.Clamp(time / seconds, 0, 1);
            group.Alpha = from + (to - from) * t;
            if (time >= seconds)
                OnFinish?.Invoke(this);
        }

        public bool IsPlaying() => time < seconds;

        public bool IsStop() => !IsPlaying();

        public bool IsFinish() => !IsPlaying();
    }

    /// <summary>Four message boxes, one per corner of the target, and four arrows.</summary>
    public static Template Dialog() =>
        new(
            "TutorialDialog",
            static root =>
            {
                UiModule.Install(root.World);
                Theme.Install();
                RectTransform.Of(root).Stretch();
                Lift(root, PointersOverWords);
                var dialog = root.AddComponent<TutorialDialog>();
                dialog.RDialog = Box(root, "RDialog", new Vector2(0, 0));
                dialog.LDialog = Box(root, "LDialog", new Vector2(1, 0));
                // A little lower than the others: beside a button at the foot of the map it fits under the cards of
                // the lower row, which end a box's height above the screen's margin.
                dialog.RBDialog = Box(root, "RBDialog", new Vector2(0, 1), height: 92);
                dialog.LBDialog = Box(root, "LBDialog", new Vector2(1, 1));
                dialog.ArrowR = Arrow(root, "ArrowR", 0);
                dialog.ArrowL = Arrow(root, "ArrowL", 180);
                dialog.ArrowU = Arrow(root, "ArrowU", 90);
                dialog.ArrowD = Arrow(root, "ArrowD", 270);
            }
        );

    // A box whose pivot is the corner that touches the target, so it grows away from it.
    static TutorialDialogMsg Box(SceneObject root, string name, Vector2 pivot, float height = 100)
    {
        var node = new PanelNode(
            new LabelNode("", TextStyle.Body, literal: true) { Alignment = UiAlignment.MiddleLeft }.Named("Message")
        )
        {
            Blocks = false,
        }
            .Named(name)
            .Pinned(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(380, height));
        node.Build(root.Transform);
        var box = root.Transform.Find(name)!.SceneObject;
        RectTransform.Of(box).Pivot = pivot;
        var msg = box.AddComponent<TutorialDialogMsg>();
        msg.message = box.GetComponentInChildren<Text>(includeInactive: true);
        box.SetActive(false);
        return msg;
    }

    static SceneObject Arrow(SceneObject root, string name, float degrees)
    {
        Icon(IconId.Back, 64, Theme.Accent)
            .Named(name)
            .Pinned(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64))
            .Build(root.Transform);
        var arrow = root.Transform.Find(name)!.SceneObject;
        // The arrow's tip is its pivot: set at the target's edge, the arrow lies wholly outside the target and turns
        // about its tip. The art points left; each arrow turns to point at the target from its side.
        RectTransform.Of(arrow).Pivot = new Vector2(0, 0.5f);
        arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (degrees + 180) * MathF.PI / 180);
        arrow.AddComponent<AnimationControl>();
        arrow.SetActive(false);
        return arrow;
    }

    /// <summary>The tutorial view: a guideline at the foot of the screen, speech boxes at its sides, and Continue.</summary>
    public static Template View() =>
        ViewTemplate.Build<TutorialView>(
            "Tutorial",
            static _ =>
                Column(
                        // Under the top bar and the battle's timer: the foot of the screen holds the battle's
                        // buttons, which the lesson is about to name.
                        // No taller than its picture and a wrapped line need: the kill combo shows under it, high
                        // over the crosshair, and at 1280 x 720 a taller line stood over the combo's top.
                        Speech(
                            "GroupGuideline",
                            "ImageBackGuideLine",
                            "TxtGuideline",
                            760,
                            new Vector2(0.5f, 1),
                            new Vector2(0, -96),
                            GuidelineHeight
                        ),
                        // Narrow enough to stand between a screen's side panels, clear of the buttons at their foot.
                        Speech(
                            "GroupNPC",
                            "ImageBackNPC",
                            "TxtConversation",
                            500,
                            new Vector2(0.5f, 0),
                            new Vector2(0, 112)
                        ),
                        // A story told in the view: its title and picture over lines typed one after the other, each
                        // read on with Continue, in the lower right corner that a whole screen's lesson leaves free.
                        StoryBox(),
                        // A lesson that holds the game shows that it is held, at the top of the screen.
                        new PanelNode(
                            Row(
                                Spacing.S,
                                Icon(IconId.Pause, 28, Theme.Accent),
                                new LabelNode("UI_Settings_1", TextStyle.Heading)
                            )
                        )
                        {
                            Blocks = false,
                        }
                            .Named("GroupPauseHelper")
                            .Pinned(new Vector2(0.5f, 1), new Vector2(0, -96), new Vector2(240, 56)),
                        // The small boxes stand in the lower corners, beside the Continue button: clear of the
                        // top bar, of a screen's tabs and of the middle where lists and cards lie, for a lesson
                        // about a screen that those would cover.
                        Mini(
                            "GroupMiniL",
                            "ImageBackNPCMiniL",
                            "TxtConversationMiniL",
                            new Vector2(0, 0),
                            new Vector2(MiniX, MiniY)
                        ),
                        Mini(
                            "GroupMiniR",
                            "ImageBackNPCMiniR",
                            "TxtConversationMiniR",
                            new Vector2(1, 0),
                            new Vector2(-MiniX, MiniY)
                        ),
                        Mini(
                            "GroupVovuz",
                            "ImageBackVovuzMiniL",
                            "TxtConversationVovuzMiniL",
                            new Vector2(0, 0),
                            new Vector2(MiniX, MiniY)
                        ),
                        Primary("TUT_Continue")
                            .Named("BtnContinue")
                            .Key("Space")
                            .Pinned(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(220, 56)),
                        // Flashed when Escape is pressed while a lesson holds the back key shut.
                        new PanelNode(
                            new LabelNode("UI_Tutorial_CannotBack", TextStyle.Body)
                            {
                                Alignment = UiAlignment.MiddleCenter,
                            }
                        )
                        {
                            Blocks = false,
                        }
                            .Named("TutorialCannotBack")
                            .Pinned(new Vector2(0.5f, 1), new Vector2(0, -210), new Vector2(560, 64)),
                        Secondary("TUT_Skip")
                            .Named("BtnSkip")
                            .Key("Space")
                            .Pinned(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(220, 56))
                    )
                    .Stretched(),
            static w =>
            {
                var v = w.View;
                v.SpeedTextShowing = TypingSpeed;
                v.ArrGOGroup =
                [
                    w.Obj("GroupStoryTeller"),
                    w.Obj("GroupNPC"),
                    w.Obj("GroupGuideline"),
                    w.Obj("GroupPauseHelper"),
                    w.Obj("GroupMiniL"),
                    w.Obj("GroupMiniR"),
                    w.Obj("GroupVovuz"),
                ];
                v.TxtStory = w.Text("TxtStory");
                v.TxtGuideline = w.Text("TxtGuideline");
                v.TxtConversation = w.Text("TxtConversation");
                v.TxtConversationMiniL = w.Text("TxtConversationMiniL");
                v.TxtConversationMiniR = w.Text("TxtConversationMiniR");
                v.TxtConversationVovuzMiniL = w.Text("TxtConversationVovuzMiniL");
                v.ImageBackStoryTeller = Picture(w, "ImageBackStoryTeller");
                v.ImageBackGuideLine = Picture(w, "ImageBackGuideLine");
                v.ImageBackNPC = Picture(w, "ImageBackNPC");
                v.ImageBackNPCMiniL = Picture(w, "ImageBackNPCMiniL");
                v.ImageBackNPCMiniR = Picture(w, "ImageBackNPCMiniR");
                v.ImageBackVovuzMiniL = Picture(w, "ImageBackVovuzMiniL");
                // The speech styles type their words out, markup whole at every step, to a soft click.
                v.AudioSourceTextMove = w.Root.AddComponent<AudioSource>();
                v.AudioSourceTextMove.Clip = Engine.Assets.Assets.Load<AudioClip>("Sounds/UI/ui_click");
                v.AudioSourceTextMove.Volume = 0.25f;
                v.StoryTellerShowing = Typewriter(v.TxtConversation);
                v.StoryTellerShowingMiniL = Typewriter(v.TxtConversationMiniL);
                v.StoryTellerShowingMiniR = Typewriter(v.TxtConversationMiniR);
                v.StoryTellerShowingVovuzMiniL = Typewriter(v.TxtConversationVovuzMiniL);
                // Used as it stands when no tutorial manager hands the view its flow's panels.
                var panels = w.Root.AddComponent<TutorialQLWData>();
                panels.ArrTutorialCutSceneNodeData =
                    Engine.Assets.Assets.Load<TutorialCutSceneNodeData[]>(QlTutorialFactory.PanelsPath) ?? [];
                v.TutorialQLWData = panels;
                v.GoTouchToContinue = TouchToContinue(w.Obj("BtnContinue"));
                v.ImgLessonDim = LessonDim(w.Root);
                v.GoSkip = w.Obj("BtnSkip");
                v.RectContinue = RectTransform.Of(w.Obj("BtnContinue"));
                v.RectSkip = RectTransform.Of(v.GoSkip);
                v.RectButtonsMiniL = ButtonsPlace(w.Root, new Vector2(0, 0), MiniX + MiniWidth / 2);
                v.RectButtonsMiniR = ButtonsPlace(w.Root, new Vector2(1, 0), -(MiniX + MiniWidth / 2));
                w.Click("BtnContinue", static view => view.OnBtnContinue());
                w.Click(v.GoTouchToContinue, static view => view.OnBtnContinue());
                w.Click("BtnSkip", static view => view.OnBtnSkip());
                // After the view's own Continue is wired: the story's Continue takes the same name.
                var story = StoryPlayer(w, StoryLines[0]);
                v.ArrTutorialStoryTellerPlay = [story];
                v.ArrGOGroup[(int)TutorialViewStyle.StoryTeller] = StoryTouch(w.Obj("GroupStoryTeller"), story);
                // The speech boxes that talk beside a highlighted button draw over the interface, and so over the
                // shade round that button, which the Tutorial layer draws above this Topmost view: dimmed with the
                // screen, the words that name the button read as held back with the rest.
                foreach (var style in (ReadOnlySpan<TutorialViewStyle>)LiftedStyles)
                    Lift(v.ArrGOGroup[(int)style]!, WordsOverShade);
                foreach (var group in v.ArrGOGroup)
                    group?.SetActive(false);
                v.GoTouchToContinue.SetActive(false);
                v.GoSkip.SetActive(false);
                var hint = w.Obj("TutorialCannotBack");
                var hintGroup = hint.AddComponent<CanvasGroup>();
                hintGroup.Alpha = 0;
                hintGroup.BlocksRaycasts = false;
                var cannotBack = w.Root.AddComponent<QlTutorialCannotBack>();
                cannotBack.CanvasGroup = hintGroup;
                cannotBack.CurAlpha = 0;
                w.Root.AddComponent<TutorialHideUnderPause>().Group =
                    w.Root.GetComponent<CanvasGroup>() ?? w.Root.AddComponent<CanvasGroup>();
            }
        );

    // Sorting orders above the interface's own: the lesson's words over the shade, the message boxes and arrows that
    // point at the button over the words (reward flights draw higher still).
    const int WordsOverShade = 1,
        PointersOverWords = 2;

    /// <summary>The object and its children leave their canvas's drawing and draw this far above its root canvas.</summary>
    static void Lift(SceneObject o, int above)
    {
        o.AddComponent<Canvas>().OverrideSorting = true;
        o.AddComponent<CanvasSortOrderAdder>().addSortOrder = above;
    }

    // The story's group is a tap layer over the whole screen, and the guideline and the pause helper speak over a
    // battle, where no shade stands: they keep the view's own place.
    static readonly TutorialViewStyle[] LiftedStyles =
    [
        TutorialViewStyle.NPC,
        TutorialViewStyle.NPCMiniLeft,
        TutorialViewStyle.NPCMiniRight,
        TutorialViewStyle.VovuzMiniLeft,
    ];

    /// <summary>Where Continue and Skip stand for a small box: centred under it, at the foot of its corner.</summary>
    static RectTransform ButtonsPlace(SceneObject root, Vector2 corner, float x)
    {
        var place = new SceneObject(root.World, "ButtonsPlace");
        place.Transform.SetParent(root.Transform, false);
        var rect = RectTransform.Of(place);
        rect.AnchorMin = rect.AnchorMax = corner;
        rect.Pivot = new Vector2(0.5f, 0);
        rect.AnchoredPosition = new Vector2(x, 40);
        place.SetActive(false);
        return rect;
    }

    /// <summary>
    /// A panel that waits for Continue takes a tap anywhere as its answer: a clear layer over the whole screen holds
    /// the Continue button, so the screen beneath cannot be left with the lesson still up.
    /// </summary>
    static SceneObject TouchToContinue(SceneObject button)
    {
        var layer = new SceneObject(button.World, "TouchToContinue");
        var rect = RectTransform.Of(layer);
        layer.Transform.SetParent(button.Transform.Parent, false);
        // First in its parent: under the panels and their buttons, over the screen beneath.
        layer.Transform.SetSiblingIndex(0);
        layer.AddComponent<LayoutElement>().IgnoreLayout = true;
        rect.Stretch();
        layer.AddComponent<Image>().Color = Vector4.Zero;
        layer.AddComponent<Engine.UI.Controls.Button>();
        button.Transform.SetParent(layer.Transform, false);
        return layer;
    }

    /// <summary>
    /// A told story takes a tap anywhere as its Skip while a line types and as its Continue once it is typed, as its
    /// lines wait for one: a clear layer over the whole
    /// screen holds the story's box, so the screen beneath cannot be left, nor its buttons pressed, while the story is
    /// told. The layer stands for the story's group, shown and hidden with it.
    /// </summary>
    static SceneObject StoryTouch(SceneObject box, TutorialStoryTellerPlay player)
    {
        var layer = new SceneObject(box.World, "StoryTouch");
        var parent = box.Transform.Parent!;
        layer.Transform.SetParent(parent, false);
        layer.Transform.SetSiblingIndex(box.Transform.GetSiblingIndex());
        layer.AddComponent<LayoutElement>().IgnoreLayout = true;
        RectTransform.Of(layer).Stretch();
        layer.AddComponent<Image>().Color = Vector4.Zero;
        layer
            .AddComponent<Engine.UI.Controls.Button>()
            .OnClick.AddCall(player, static (p, _) => Tap((TutorialStoryTellerPlay)p), null);
        box.Transform.SetParent(layer.Transform, false);
        return layer;
    }

    /// <summary>The clear layer under every panel that dims the screen while a panel's words type; it takes no click.</summary>
    static Image LessonDim(SceneObject root)
    {
        var layer = new SceneObject(root.World, "LessonDim");
        var rect = RectTransform.Of(layer);
        layer.Transform.SetParent(root.Transform, false);
        layer.Transform.SetSiblingIndex(0);
        layer.AddComponent<LayoutElement>().IgnoreLayout = true;
        rect.Stretch();
        var image = layer.AddComponent<Image>();
        image.Color = Vector4.Zero;
        image.RaycastTarget = false;
        return image;
    }

    // ---- The story box ----

    /// <summary>The lines of each story player, by its number less one: text keys, typed out one after the other.</summary>
    static readonly string[][] StoryLines =
    [
        ["TUT_MapInfo1", "TUT_MapInfo2"],
    ];

    // Below the mission cards and right of the lower ones: the corner the map leaves free.
    const float StoryWidth = 320,
        StoryHeight = 236,
        StoryBottom = 36,
        StoryTypeSeconds = 1.6f, // a line of about a hundred characters, typed at a reading pace
        StoryWaitAtEnd = 0.3f; // unscaled seconds before a typed line takes its Continue

    static PanelNode StoryBox() => new PanelNode(
            Column(
                Spacing.S,
                Row(
                        Spacing.S,
                        Icon(IconId.Quests, PictureSize * 0.75f, Theme.Accent).Named("ImageBackStoryTeller"),
                        new LabelNode("", TextStyle.Heading, literal: true) { Alignment = UiAlignment.MiddleLeft }
                            .Named("TxtStory")
                            .Fill()
                    )
                    .Height(PictureSize * 0.75f),
                Spacer().Named("StoryLines").Fill(),
                Row(
                        Spacing.S,
                        Primary("TUT_Continue").Named("BtnStoryNext").Key("Space").Fill(),
                        Secondary("TUT_Skip").Named("BtnStorySkip").Key("Space").Fill()
                    )
                    .Height(52)
            )
        ).Named("GroupStoryTeller").Pinned(new Vector2(1, 0), new Vector2(-MiniX, StoryBottom), new Vector2(StoryWidth, StoryHeight));

    // The story's Continue reads as every other lesson's Continue, to the player and to a script.
    const string StoryNextName = "BtnContinue";

    /// <summary>
    /// A story player over the box's line area: each line its own words, typed by its clip (they fade in as the
    /// typing starts), Continue once a line is typed, Skip while it types, and a mark that a typed line waits.
    /// </summary>
    static TutorialStoryTellerPlay StoryPlayer(Wiring<TutorialView> w, string[] keys)
    {
        var area = w.Obj("StoryLines");
        var player = area.AddComponent<TutorialStoryTellerPlay>();
        player.AudioSourceTextMove = w.View.AudioSourceTextMove; // the view hands it over again as a story starts
        var lines = new TutorialStoryTellerPlayData[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            var line = new LabelNode("", TextStyle.Body, literal: true) { Alignment = UiAlignment.UpperLeft }
                .Named("StoryLine" + (i + 1))
                .Stretched()
                .Build(area.Transform);
            var showing = line.AddComponent<StoryTellerShowing>();
            showing.TextTeller = line.GetComponent<Text>();
            line.AddComponent<CanvasGroup>().BlocksRaycasts = false;
            var clip = line.AddComponent<Engine.Animation.Players.ClipPlayer>();
            clip.PlayAutomatically = false;
            clip.UseUnscaledTime = true; // a lesson may hold the game
            clip.Clip = new Engine.Animation.Clips.ClipBuilder("StoryLine")
                .Float(0, "CanvasGroup.Alpha", 0)
                .Float(0.25f, "CanvasGroup.Alpha", 1, Engine.Animation.Clips.Ease.Out)
                .Float(0, "StoryTellerShowing.AnimatedPercent", 0)
                .Float(StoryTypeSeconds, "StoryTellerShowing.AnimatedPercent", 100)
                .Build();
            line.SetActive(false);
            lines[i] = new TutorialStoryTellerPlayData
            {
                Animation = clip,
                StoryTellerShowing = showing,
                streResourceString = keys[i],
                TouchToNext = true,
                WaitingAtEnd = StoryWaitAtEnd,
            };
        }
        player.ArrTutoStyTelerPlayData = lines;

        // Between lines, a mark at the foot of the words says that the typed line waits for Continue.
        var mark = Icon(IconId.Back, 20, Theme.Accent)
            .Named("StoryWaits")
            .Pinned(new Vector2(1, 0), new Vector2(-10, 10), new Vector2(20, 20))
            .Build(area.Transform);
        mark.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI); // points on
        player.GOOverlay = mark;

        var next = w.Obj("BtnStoryNext");
        var skip = w.Obj("BtnStorySkip");
        player.GoTouchToNBext = next;
        player.GoSkipAnim = skip;
        player.TxtSkip = skip.GetComponentInChildren<Text>(includeInactive: true);
        player.ColorSkipDisable = Theme.TextDim;
        next.GetComponent<Engine.UI.Controls.Button>()!
            .OnClick.AddCall(player, static (p, _) => ((TutorialStoryTellerPlay)p).OnBtnClickCountinue(), null);
        skip.GetComponent<Engine.UI.Controls.Button>()!
            .OnClick.AddCall(player, static (p, _) => Skip((TutorialStoryTellerPlay)p), null);

        // Continue breathes while a typed line waits for it.
        var group = next.AddComponent<CanvasGroup>();
        var pulse = next.AddComponent<Engine.Animation.Players.ClipPlayer>();
        pulse.PlayAutomatically = false;
        pulse.UseUnscaledTime = true;
        pulse.Clip = new Engine.Animation.Clips.ClipBuilder("StoryNextPulse", loop: true)
            .Float(0, "CanvasGroup.Alpha", 1)
            .Float(0.6f, "CanvasGroup.Alpha", 0.7f, Engine.Animation.Clips.Ease.InOut)
            .Float(1.2f, "CanvasGroup.Alpha", 1, Engine.Animation.Clips.Ease.InOut)
            .Build();
        player.AnimTextNext = pulse;
        next.Name = StoryNextName;
        next.SetActive(false);
        area.SetActive(false);
        return player;
    }

    /// <summary>
    /// Skip runs the line's typing on fast and stays, dimmed, until the line is typed: Continue comes only then, so a
    /// second quick press lands on the Skip already used, and the page turns only on a press made with the whole line
    /// shown. A Continue offered at once turned the page the moment a skipped line was typed, before it could be read.
    /// </summary>
    static void Skip(TutorialStoryTellerPlay player) => player.OnBtnClickSkip();

    /// <summary>A tap on the story does what its button at that moment does: Skip while the line types, else Continue.</summary>
    static void Tap(TutorialStoryTellerPlay player)
    {
        if (player.GoTouchToNBext is { ActiveSelf: true })
            player.OnBtnClickCountinue();
        else
            Skip(player);
    }

    // The picture of a panel stands at the left of its box; a panel without one hides it.
    const float PictureSize = 56;

    const float GuidelineHeight = 84;

    static PanelNode Speech(
        string name,
        string pictureName,
        string textName,
        float width,
        Vector2 anchor,
        Vector2 offset,
        float height = 100
    ) => new PanelNode(
            Row(
                Spacing.M,
                Icon(IconId.Quests, PictureSize, Theme.Accent).Named(pictureName),
                new LabelNode("", TextStyle.Body, literal: true) { Alignment = UiAlignment.MiddleLeft }
                    .Named(textName)
                    .Width(width - PictureSize - 64)
            )
        ).Named(name).Pinned(anchor, offset, new Vector2(width, height));

    static Image Picture(Wiring<TutorialView> w, string name)
    {
        var image = w.Obj(name).GetComponent<Image>()!;
        image.PreserveAspect = true;
        image.Sprite = null;
        image.SceneObject.SetActive(false);
        return image;
    }

    static StoryTellerShowing Typewriter(Text? text)
    {
        var showing = text!.SceneObject.AddComponent<StoryTellerShowing>();
        showing.TextTeller = text;
        return showing;
    }

    // A small box's size, and the place of its lower outer corner from the screen's lower corner.
    const float MiniWidth = 300,
        MiniHeight = 150,
        MiniX = 20,
        MiniY = 160;

    // The typewriter's pace runs on the length of the text's key: a key of 13 characters types out in a second of
    // real time.
    const float TypingSpeed = 1300;

    // A small box speaks over a screen's rows (the quests' list, the map's cards), so it is solid: words over words
    // that show through it read as neither.
    static PanelNode Mini(string name, string pictureName, string textName, Vector2 anchor, Vector2 offset) =>
        new PanelNode(
            Column(
                Spacing.S,
                Icon(IconId.Quests, PictureSize * 0.75f, Theme.Accent).Named(pictureName),
                new LabelNode("", TextStyle.Body, literal: true) { Alignment = UiAlignment.MiddleLeft }.Named(textName)
            )
        )
        {
            Fill = Theme.WithAlpha(Theme.Panel, 1),
        }
            .Named(name)
            .Pinned(anchor, offset, new Vector2(MiniWidth, MiniHeight));
}

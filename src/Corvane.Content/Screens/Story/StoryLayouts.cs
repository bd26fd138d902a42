using System.Globalization;
using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Loading;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Assets;
using Corvane.Engine.Audio;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Localisation;
using Corvane.Game.Screens;
using Corvane.Game.Tutorial;
using Corvane.Game.Tutorial.Story;
using static Corvane.Content.Kit.Interface.Ui;

namespace Corvane.Content.Screens.Story;

/// <summary>
/// The story teller and its conversations: the place of the story, dimmed, with both speakers' portraits at the bottom corners (the
/// one who listens in shadow), a text box that types out the line under the speaker's name plate, a prompt to go
/// on, and a Skip button. Each story of the book is a template of its own at "Stories/" + its name.
/// </summary>
public static class StoryLayouts
{
    public const string ConversationUIPath = "UI/StoryTeller/StoryConversationPlayUI";
    public const string StoryPathPrefix = "Stories/";

    /// <summary>Registered for the content check: loads the book and checks its keys against the tables.</summary>
    public const string BookPath = "Stories/Book";

    /// <summary>Above every view layer but the input blocker, so a story reads over the loading screen.</summary>
    const int SortOrder = 560;

    /// <summary>Seconds of clip (before the line's speed) in which a line's text types out.</summary>
    const float TypeSeconds = 2.4f;

    static readonly Vector2 PortraitSize = new(300, 375);

    // The canvas is never narrower than the reference's 1280: the box keeps 30 px clear of both portraits there,
    // so neither bust covers its corners or its continue arrow (1280 - 2 x (40 + 300 + 30)). A broad speaker's arm
    // reaches the edge of his picture, and with 10 px it met the box's corner on a 1024 screen.
    static readonly Vector2 BoxSize = new(540, 170);
    const float NameTabWidth = 300;

    public static void Register()
    {
        if (Assets.IsRegistered(StoryTellerManager.TemplatePath))
            return;
        Assets.Register(StoryTellerManager.TemplatePath, static () => new Template("StoryTeller", BuildManager));
        Assets.Register(ConversationUIPath, static () => new Template("StoryConversationPlayUI", BuildConversationUI));
        Assets.Register(BookPath, CheckedBook);
        var book = StoryBook.Load();
        foreach (var (name, lines) in book.Stories)
            Assets.Register(StoryPathPrefix + name, () => new Template(name, root => BuildStory(root, name, lines)));
    }

    static StoryBook CheckedBook()
    {
        var book = StoryBook.Load();
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var line in (StoryBook.ReadData("Data/Tables/ConfigResourceString.csv") ?? "").Split('\n'))
            if (line.IndexOf(',') is var comma and > 0)
                keys.Add(line[..comma]);
        var problems = new List<string>();
        foreach (var key in book.TextKeys())
            if (!keys.Contains(key))
                problems.Add($"the text key \"{key}\" has no string");
        foreach (var line in (StoryBook.ReadData("Data/Tables/StoryTellerByMission.csv") ?? "").Split('\n').Skip(1))
        foreach (var cell in line.Trim().Split(',').Skip(1))
            if (cell.Length > 0 && !book.Stories.ContainsKey(cell))
                problems.Add($"StoryTellerByMission names the unknown story \"{cell}\"");
        foreach (var name in book.Stories.Keys)
            if (StoryBook.ReadData("Data/Bundles/Internal/" + name) is null)
                problems.Add($"the story {name} has no bundle");
        if (problems.Count > 0)
            throw new FormatException(StoryBook.File + ": " + string.Join("; ", problems));
        return book;
    }

    // The manager: its canvas, the preparing overlay, the two assists and the back-key hint.
    static void BuildManager(SceneObject root)
    {
        InterfaceRoot.Decorate(root, SortOrder);
        root.AddComponent<GraphicRaycaster>();
        RectTransform.Of(root).Stretch();
        var overlay = Column(Spacing.S, Words("PreparingText", TextStyle.Heading, UiAlignment.MiddleCenter))
            .Named("GoOverlay")
            .Pinned(new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(500, 60))
            .Build(root.Transform);
        var pause = new SceneObject(root.World, "GoPauseAssist");
        pause.Transform.SetParent(root.Transform, worldPositionStays: false);
        pause.AddComponent<PauseZombieAssist>(); // a tiny time scale, not 0: story clips run on scaled time
        var unpause = new SceneObject(root.World, "GoUnPauseAssist");
        unpause.Transform.SetParent(root.Transform, worldPositionStays: false);
        unpause.AddComponent<PauseGameAssist>().IsUnPause = true;
        var hint = Panel(Words("CannotBackText", TextStyle.Body, UiAlignment.MiddleCenter))
            .Named("StoryCannotBack")
            .Pinned(new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(560, 64))
            .Build(root.Transform);
        var group = hint.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        hint.SetActive(false);
        var cannotBack = root.AddComponent<StoryTellerCannotBack>();
        cannotBack.CanvasGroup = group;
        cannotBack.CurAlpha = 0;
        // Built before the string table loads: both texts load when their object is shown.
        Localise(overlay, "UI_Story_Preparing");
        Localise(hint, "UI_Story_CannotBack");

        var typing = root.AddComponent<AudioSource>();
        typing.Clip = Assets.Load<AudioClip>("Sounds/UI/ui_click");
        typing.Volume = 0.25f;
        var manager = root.AddComponent<StoryTellerManager>();
        manager.StoryConversationPlayUI = Assets.Load<Template>(ConversationUIPath);
        manager.AudioSourceTextMove = typing;
        manager.GoOverlay = overlay;
        manager.GoPauseAssist = pause;
        manager.GoUnPauseAssist = unpause;
        overlay.SetActive(false);
        pause.SetActive(false);
        unpause.SetActive(false);
    }

    static void Localise(SceneObject holder, string key)
    {
        foreach (var text in holder.GetComponentsInChildren<Text>(includeInactive: true))
        {
            var localized = text.SceneObject.AddComponent<LocalizedText>();
            localized.key = key;
            localized.text = text;
        }
    }

    /// <summary>A label whose text <see cref="Localise"/> fills in when it shows.</summary>
    static LabelNode Words(string name, TextStyle style, UiAlignment alignment) =>
        new LabelNode("", style, literal: true) { Alignment = alignment, Shadow = true }.Named(name);

    // The conversation interface: dimmed stage, backgrounds, dark portraits and the four line slots.
    static void BuildConversationUI(SceneObject root)
    {
        RectTransform.Of(root).Stretch();
        var ui = root.AddComponent<StoryConversationPlayUI>();
        // The place comes in with the speakers, in a quarter of a second: an end story starts over the battle,
        // whose hero would otherwise stand beside his own portrait while the place fades in.
        ui.SpeedAlphaBackgroundChange = 1020;
        ui.Background = Picture("Background").Stretched().Build(root.Transform).GetComponent<RawImage>();
        // The places are painted at the reference shape: a wider or taller window crops them, never stretches them.
        ui.AspectRatioFitter = ui.Background!.SceneObject.AddComponent<AspectRatioFitter>();
        ui.AspectRatioFitter.AspectRatio = (float)LoadingBackgrounds.Width / LoadingBackgrounds.Height;
        // Over the place behind the speakers, so that it sets the scene without competing with the text.
        new PanelNode(null) { Fill = Theme.WithAlpha(Theme.Backdrop, 0.35f), Edge = Vector4.Zero }
            .Named("Dim")
            .Stretched()
            .Build(root.Transform);
        ui.BackgroundAdded = Picture("BackgroundAdded")
            .Pinned(new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(400, 300))
            .Build(root.Transform)
            .GetComponent<RawImage>();
        ui.Background!.SceneObject.SetActive(false);
        ui.BackgroundAdded!.SceneObject.SetActive(false);
        var darkL = Listener(root, "L", Vector2.Zero, new Vector2(40, 0));
        var darkR = Listener(root, "R", new Vector2(1, 0), new Vector2(-40, 0));

        var slots = new (string Name, bool Left)[]
        {
            ("LineLStart", true),
            ("LineLAdd", true),
            ("LineRStart", false),
            ("LineRAdd", false),
        };
        var built =
            new List<(ClipPlayer Clip, StoryTellerShowing Showing, RawImage Portrait, Text Name, SceneObject Arrow)>();
        foreach (var (name, left) in slots)
            built.Add(BuildSlot(root, name, left));
        (ui.AnimLStart, ui.STSLStart) = (built[0].Clip, built[0].Showing);
        (ui.AnimLAdd, ui.STSLAdd) = (built[1].Clip, built[1].Showing);
        (ui.AnimRStart, ui.STSRStart) = (built[2].Clip, built[2].Showing);
        (ui.AnimRAdd, ui.STSRAdd) = (built[3].Clip, built[3].Showing);
        var dl = darkL.GetComponent<RawImage>();
        var dr = darkR.GetComponent<RawImage>();
        // Slot 0 holds the first line of each side, slot 1 the later ones; both sides share one dark copy each.
        ui.ArrIconL = [built[0].Portrait, built[1].Portrait];
        ui.ArrIconLD = [dl, dl];
        ui.ArrIconR = [built[2].Portrait, built[3].Portrait];
        ui.ArrIconRD = [dr, dr];
        ui.TextNameL = [built[0].Name, built[1].Name];
        ui.TextNameR = [built[2].Name, built[3].Name];
        ui.ArrGoArrow = [.. built.Select(static b => b.Arrow)];

        var speakers = root.AddComponent<InforHeroForStoryData>();
        speakers.ArrInforHeroForStory.Add(
            new InforHeroForStory
            {
                Name = StoryConversationPlay.CurUseHeroName,
                HeroSprite = StoryCast.Portrait(root.World, StoryCast.HeroLook),
            }
        );
        foreach (var speaker in StoryBook.Load().Speakers.Values)
            speakers.ArrInforHeroForStory.Add(
                new InforHeroForStory
                {
                    Name = speaker.Id,
                    NameResourceString = speaker.NameKey,
                    HeroSprite = StoryCast.Portrait(root.World, speaker.Look),
                }
            );
        ui.InforHeroForStoryData = speakers;
    }

    // How much of the shadowed copy covers the listener's lit bust: the listener stands at about half its light.
    const float ListenerShade = 0.55f;

    // The listening side: its bust lit underneath and the shadowed copy, part see-through, over it.
    static SceneObject Listener(SceneObject root, string side, Vector2 anchor, Vector2 offset)
    {
        var lit = Picture("Lit" + side).Pinned(anchor, offset, PortraitSize).Build(root.Transform);
        var dark = Picture("Dark" + side).Pinned(anchor, offset, PortraitSize).Build(root.Transform);
        var shade = dark.AddComponent<CanvasGroup>();
        shade.Alpha = ListenerShade;
        shade.BlocksRaycasts = false;
        var underlay = lit.AddComponent<ListenerUnderlay>();
        underlay.Shadowed = dark.GetComponent<RawImage>();
        underlay.Lit = lit.GetComponent<RawImage>();
        underlay.Lit!.Enabled = false;
        return dark;
    }

    static (ClipPlayer, StoryTellerShowing, RawImage, Text, SceneObject) BuildSlot(
        SceneObject root,
        string name,
        bool left
    )
    {
        float side = left ? 0 : 1;
        float inward = left ? 1 : -1;
        var slot = new StoryLet(name, static _ => { }).Stretched().Build(root.Transform);
        var portrait = Picture("Portrait")
            .Pinned(new Vector2(side, 0), new Vector2(40 * inward, 0), PortraitSize)
            .Build(slot.Transform)
            .GetComponent<RawImage>()!;
        // The speaker's name on a tab that sits on the box's top edge, at the speaker's side: joined to the line it
        // names, not floating over the scene.
        var tab = new PanelNode(
            new LabelNode("", TextStyle.Heading, literal: true)
            {
                Colour = Theme.Accent,
                Shadow = true,
                Alignment = left ? UiAlignment.MiddleLeft : UiAlignment.MiddleRight,
            }.Named("SpeakerName")
        )
        {
            Fill = Theme.Panel,
            Padding = new UiPadding(Spacing.L, Spacing.L, 0, 0),
        }
            .Named("SpeakerTab")
            .Pinned(
                new Vector2(0.5f, 0),
                new Vector2((BoxSize.X - NameTabWidth) / 2 * -inward, 36 + BoxSize.Y),
                new Vector2(NameTabWidth, 40)
            )
            .Build(slot.Transform);
        var nameText = tab.Transform.FindDeep("SpeakerName")!.SceneObject;
        var box = new PanelNode(
            new LabelNode("", TextStyle.Body, literal: true) { Alignment = UiAlignment.UpperLeft }.Named("LineText")
        )
        {
            Fill = Theme.Panel,
            Padding = new UiPadding(Spacing.Xl, Spacing.Xl, Spacing.L, Spacing.L),
        }
            .Named("Box")
            .Pinned(new Vector2(0.5f, 0), new Vector2(0, 36), BoxSize)
            .Build(slot.Transform);
        var arrow = new IconNode(IconId.Back) { Colour = Theme.Accent }
            .Named("Arrow")
            .Pinned(new Vector2(1, 0), new Vector2(-14, 12), new Vector2(22, 22))
            .Build(box.Transform);
        arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI); // points on

        var showing = slot.AddComponent<StoryTellerShowing>();
        showing.TextTeller = box.Transform.FindDeep("LineText")?.SceneObject.GetComponent<Text>();
        var group = slot.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var clip = slot.AddComponent<ClipPlayer>();
        clip.PlayAutomatically = false;
        clip.UseUnscaledTime = false; // scaled: the line's speed is divided by the time scale instead
        clip.Clip = new ClipBuilder("Line")
            .Float(0, "CanvasGroup.Alpha", 0)
            .Float(0.25f, "CanvasGroup.Alpha", 1, Ease.Out)
            .Float(0, "StoryTellerShowing.AnimatedPercent", 0)
            .Float(TypeSeconds, "StoryTellerShowing.AnimatedPercent", 100)
            .Build();
        slot.SetActive(false);
        return (clip, showing, portrait, nameText.GetComponent<Text>()!, arrow);
    }

    static StoryLet Picture(string name) =>
        new(
            name,
            static o =>
            {
                var image = o.AddComponent<RawImage>();
                image.RaycastTarget = false;
            }
        );

    // A story: its conversation data, the buttons that hurry and continue a line, and Skip.
    static void BuildStory(SceneObject root, string name, IReadOnlyList<StoryBook.Line> lines)
    {
        RectTransform.Of(root).Stretch();
        var play = root.AddComponent<StoryConversationPlay>();
        play.ArrLRSideConver = [.. lines.Select(static l => l.Side)];
        play.ArrLReResourceString = [.. lines.Select(static l => l.TextKey)];
        play.ArrStrHeroNameL = [.. lines.Select(static _ => StoryConversationPlay.CurUseHeroName)];
        play.ArrStrHeroNameR = [.. lines.Select(static l => l.Speaker)];
        var region = Backdrop(name);
        var backgrounds = lines.Select(l => StoryPlaces.Picture(l.Place) ?? region).ToArray();
        if (backgrounds.Any(static b => b is not null))
            play.ArrBackground = backgrounds;

        var overlay = new StoryLet("GoOverlay", static o => o.AddComponent<CanvasGroup>().BlocksRaycasts = false)
            .Stretched()
            .Build(root.Transform);
        var faster = Catcher("StoryFaster", "UI_Story_Faster").Build(root.Transform);
        var next = Catcher("StoryNext", "UI_Story_Continue").Build(root.Transform);
        var prompt = next.Transform.FindDeep("Prompt")!.SceneObject;
        var pulse = prompt.AddComponent<ClipPlayer>();
        pulse.UseUnscaledTime = true;
        pulse.PlayAutomatically = false;
        pulse.Clip = new ClipBuilder("Pulse", loop: true)
            .Float(0, "CanvasGroup.Alpha", 1)
            .Float(0.6f, "CanvasGroup.Alpha", 0.45f, Ease.InOut)
            .Float(1.2f, "CanvasGroup.Alpha", 1, Ease.InOut)
            .Build();
        var skip = Secondary("UI_Story_Skip", IconId.Close)
            .Key("Esc")
            .Named("StorySkip")
            .Pinned(new Vector2(1, 1), new Vector2(-Spacing.Xl, -Spacing.Xl), new Vector2(270, 56))
            .Build(root.Transform);
        var assist = skip.AddComponent<SkipAssistConversation>();
        assist.StoryConversationPlay = play;
        skip.GetComponentInChildren<Button>(includeInactive: true)!
            .OnClick.AddCall(assist, static (t, _) => ((SkipAssistConversation)t).OnBtnCloseThisConversation(), null);
        faster
            .GetComponent<Button>()!
            .OnClick.AddCall(play, static (t, _) => ((StoryTellerPlay)t).OnBtnClickSkip(), null);
        next.GetComponent<Button>()!
            .OnClick.AddCall(play, static (t, _) => ((StoryTellerPlay)t).OnBtnClickCountinue(), null);

        play.GOOverlay = overlay;
        play.GoSkipAnim = faster;
        play.GoTouchToNBext = next;
        play.AnimTextNext = pulse;
        var keys = root.AddComponent<StoryKeys>();
        keys.Player = play;
        keys.Skip = assist;
        next.SetActive(false);
    }

    /// <summary>
    /// The backdrop of a story line that names no place of its own: the view of its mission's region (the id in the story's
    /// name, "story_" + mission + "_start" or "_end", is region × 1,000,000 + ...), the same picture its loading
    /// screen paints from the region's place. Null for a name that carries no region.
    /// </summary>
    public static Texture2D? Backdrop(string story)
    {
        var parts = story.Split('_');
        if (
            parts.Length < 2
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int mission)
        )
            return null;
        return LoadingBackgrounds.Picture(mission / 1_000_000);
    }

    /// <summary>A clear full-screen catcher of clicks, with its prompt at the text box's lower right.</summary>
    static StoryLet Catcher(string name, string promptKey) =>
        new StoryLet(
            name,
            o =>
            {
                var image = o.AddComponent<Image>();
                image.Color = Vector4.Zero; // clear, yet it takes clicks
                o.AddComponent<Button>();
                var prompt = new LabelNode(promptKey, TextStyle.Small)
                {
                    Colour = Theme.TextDim,
                    Alignment = UiAlignment.MiddleRight,
                }
                    .Named("Prompt")
                    .Pinned(new Vector2(0.5f, 0), new Vector2(BoxSize.X / 2 - 200 - 44, 6), new Vector2(400, 26))
                    .Build(o.Transform);
                prompt.AddComponent<CanvasGroup>().BlocksRaycasts = false;
            }
        ).Stretched();
}

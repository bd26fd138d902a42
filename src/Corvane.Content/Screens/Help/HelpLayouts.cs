/*
 * Registers the credits, the FAQ list and the FAQ article as template factories, together with the
 * fonts and pictures that HTML articles look up by path. Each template goes through
 * ViewTemplate.Build in two steps: a layout lambda describes the frame, and once that is built a
 * wiring lambda finds the named objects again and adds masks, scroll areas and inactive row
 * templates by hand. The names in both lambdas must agree, because a failed look-up through Wiring
 * throws during the build. Texts in double braces are binding templates and need a BindText on the
 * same object.
 */
using System.Numerics;
using System.Reflection;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Dialogs;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Engine.UI.Fonts;
using Corvane.Framework.Binding;
using Corvane.Framework.Bundles;
using Corvane.Framework.Html;
using Corvane.Framework.Views.Help;
using Corvane.Framework.Views.Widgets;
using static Corvane.Content.Kit.Interface.Ui;
using static Corvane.Content.Screens.Dialogs.DialogLayouts;
using ViewButton = Corvane.Framework.Views.Widgets.Button;

namespace Corvane.Content.Screens.Help;

/// <summary>The framework's help screens: the rolling credits, the FAQ list and an FAQ article.</summary>
public static class HelpLayouts
{
    /// <summary>
    /// May run more than once: each registration below is skipped when its path is already taken,
    /// so whatever was registered first under a path stays in force.
    /// </summary>
    public static void Register()
    {
        Add(CreditsView.CREDITS_VIEW, Credits);
        Add(FAQView.FAQ_VIEW, FaqList);
        Add(FAQView.FAQ_INFO_VIEW, FaqInfo);
        RegisterHtmlFonts();
        RegisterHtmlImages();
    }

    /// <summary>Folder of the pictures that the help articles show by path (an article's img src).</summary>
    public const string ImageFolder = "Help/Images/";

    /// <summary>
    /// The articles' pictures: each region's loading painting as "Help/Images/region" + number, the same texture the
    /// loading screen shows.
    /// </summary>
    static void RegisterHtmlImages()
    {
        // Regions count from 1 and the last one is included, so a ByRegion of length 3 gives
        // "region1" to "region3".
        for (int region = 1; region <= Corvane.Content.Places.PlaceAssets.ByRegion.Length; region++)
        {
            // The factory runs later, and a for loop has one variable for all its rounds. Without
            // this copy each lambda would read the value left after the loop, Length + 1, and ask
            // for a region past the end.
            int r = region;
            // The path is a look-up key that article sources spell out, so the number is written
            // the same way under any system language: region 2 becomes "Help/Images/region2".
            string path = ImageFolder + "region" + r.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (!Assets.IsRegistered(path))
                Assets.Register(path, () => Loading.LoadingBackgrounds.Picture(r)!);
        }
    }

    /// <summary>The system's monospace faces, for the articles' code.</summary>
    static readonly UiFont Code = new(
        "code",
        ["DejaVu Sans Mono", "Liberation Mono", "Consolas", "Menlo", "monospace"]
    );

    /// <summary>Largest font size an article may ask for, pixels; a larger one falls back to the body face.</summary>
    const int MaxHtmlFontSize = 128;

    /// <summary>
    /// The HTML renderer's fonts, by key: the body face as "default" and the monospace face as "code", at every size
    /// up to <see cref="MaxHtmlFontSize"/>, plain, bold, italic and both.
    /// </summary>
    static void RegisterHtmlFonts()
    {
        // Two faces times 128 sizes times four styles makes 1024 paths. The renderer asks for a
        // font by its full key, so each combination needs a path of its own even though no
        // separate font object stands behind it.
        foreach (var (face, font) in new[] { ("default", UiTheme.Body), ("code", Code) })
            for (int size = 1; size <= MaxHtmlFontSize; size++)
                foreach (bool bold in new[] { false, true })
                foreach (bool italic in new[] { false, true })
                {
                    // Folder and key come from the renderer's own HtmlFont, so a change to its key
                    // format carries over to these registrations.
                    string path =
                        Framework.Html.Engine3D.HtmlFont.FontFolder
                        + Framework.Html.Engine3D.HtmlFont.Key(face, size, bold, italic);
                    // Size and style live in the path alone: the factories of one face all hand
                    // back this same UiFont object.
                    var registered = font;
                    if (!Assets.IsRegistered(path))
                        Assets.Register(path, () => registered);
                }
    }

    /// <summary>
    /// Stores the builder without running it. The template is built when the asset is asked for, so
    /// its words are looked up at that time and not at registration.
    /// </summary>
    static void Add(string path, Func<Template> build)
    {
        if (!Assets.IsRegistered(path))
            Assets.Register(path, build);
    }

    // ---- credits ----

    public static Template Credits() =>
        ViewTemplate.Build<CreditsView>(
            "Credits",
            static _ =>
                Frame(
                    ViewTemplate.Words("Credit").ToUpperInvariant(),
                    Column(
                        Spacing.M,
                        new PanelNode(null).Named("Window").Height(440),
                        Words("Credit_Drag_Hint", TextStyle.Dim, UiAlignment.MiddleCenter)
                    ),
                    width: 640
                ),
            static w =>
            {
                // The layout is already built when this runs, so the objects named in it can be
                // found. What follows turns the empty "Window" panel into the rolling area.
                var v = w.View;
                // The model belongs to the controller and not to this view, so it outlives one
                // opening of the screen. It is filled again on each build, which FillCredits
                // allows by clearing it first.
                FillCredits(CreditsController.CreditInfo);
                var window = w.Obj("Window");
                // Clips the rows to the panel, since they travel past its upper and lower edges
                // while they roll.
                window.AddComponent<RectMask>();
                // The drag trigger added next gets its events through this image, so the image has
                // to be a raycast target. The rows switch their own raycasts off and let the
                // pointer through to it.
                window.GetComponent<Image>()!.RaycastTarget = true;
                window.AddComponent<DragEventTrigger>();
                v.Mask = window;
                // The strip that carries the rows hangs from the window's top edge. With anchors
                // from (0, 1) to (1, 1), a zero SizeDelta means the window's full width and no
                // height of its own yet.
                var content = Child(window, "Content");
                var rect = RectTransform.Of(content);
                rect.AnchorMin = new Vector2(0, 1);
                rect.AnchorMax = new Vector2(1, 1);
                rect.Pivot = new Vector2(0.5f, 1);
                rect.SizeDelta = Vector2.Zero;
                v.Content = content;
                // Four inactive row templates, one for each kind of credit line. The braces name
                // the model and the property that BindText reads, so renaming a property in the
                // model means changing the string here too.
                v.TemplateGameInfo = TextRow(
                    content,
                    "RowGameInfo",
                    "{{CreditsModel.GameName}}  {{CreditsModel.Version}}",
                    30,
                    Theme.Accent,
                    40,
                    0
                );
                v.TemplateTitle = TextRow(content, "RowTitle", "{{CreditsTitle.Title}}", 24, Theme.Gold, 40, -70);
                v.TemplateName = TextRow(content, "RowName", "{{CreditsName.Name}}", 26, Theme.Text, 34, -100);
                v.TemplateInfo = TextRow(content, "RowInfo", "{{CreditsInfo.Info}}", 20, Theme.TextDim, 30, -70);
                // The call on the view is empty on purpose: the press is reported under the event
                // name "CreditClose". With backKey set, the back key counts as a press of this
                // button.
                w.Click("Close", static _ => { }, "CreditClose", backKey: true);
            }
        );

    /// <summary>Our own credits, from the same list the settings screen rolls: titles with their names.</summary>
    static void FillCredits(CreditsModel model)
    {
        // Clearing first keeps a second opening from listing the names twice.
        model.Clear();
        model.GameName = "Corvane";
        model.Version = BuildInfo.BuildVersion;
        // The credits travel inside the assembly, so the name must match the embedded resource
        // exactly. A mismatch gives null and stops the build with a clear message instead of
        // showing an empty roll.
        using var stream =
            Assembly.GetExecutingAssembly().GetManifestResourceStream("Corvane.Content.Screens.Dialogs.Credits.tsv")
            ?? throw new InvalidOperationException("The credits are not embedded.");
        using var reader = new StreamReader(stream);
        // Splitting at either character leaves an empty entry inside each "\r\n". Such an entry
        // has one field and falls out at the length test below.
        var entries = reader.ReadToEnd().Split('\r', '\n');
        CreditsTitle? title = null;
        for (int i = 5; i < entries.Length; i++)
        {
            // A usable row has exactly one tab. Blank lines, and rows with more or fewer columns,
            // are passed over without an error.
            var fields = entries[i].Split('\t');
            if (fields.Length != 2)
                continue;
            // A filled first column opens a section and the rest of that row is ignored; the rows
            // after it, with an empty first column, give the names.
            if (fields[0].Length > 0)
            {
                // The key "Credit" opens no heading: title becomes null, so the names that follow
                // go in as plain info lines. Any other key is translated, put in capitals and
                // added as a title.
                title = fields[0] == "Credit" ? null : model.AddTitle(ViewTemplate.Words(fields[0]).ToUpperInvariant());
                continue;
            }
            // The separator is a backslash followed by the letter n, as typed in the table, not a
            // line break. A cell "Ann\nBo" therefore gives two names, and an empty cell gives
            // none.
            foreach (var name in fields[1].Split("\\n", StringSplitOptions.RemoveEmptyEntries))
                if (title is not null)
                    title.AddName(name);
                else
                    model.AddInfo(name);
        }
        // The thanks come after the padding, as an info line of the model itself, so they do not
        // land under the last title.
        model.AddPadding(60);
        model.AddInfo(ViewTemplate.Words("UI_Help_Thanks"));
    }

    /// <summary>A child placed by hand: the panel's own layout leaves it alone.</summary>
    static SceneObject Child(SceneObject parent, string name)
    {
        // The child is made in the parent's world and attached with false, so it keeps its local
        // placement instead of being moved to hold a world position.
        var o = new SceneObject(parent.World, name);
        o.Transform.SetParent(parent.Transform, false);
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        return o;
    }

    /// <summary>A row template: a centred text with a binding template, inactive, hanging at <paramref name="y"/>.</summary>
    static SceneObject TextRow(
        SceneObject parent,
        string name,
        string template,
        float size,
        Vector4 colour,
        float height,
        float y
    )
    {
        // The row spans the parent's top edge. Its pivot is at the middle of its own top, so y =
        // -70 puts the row's upper edge 70 units below the parent's.
        var o = Child(parent, name);
        var rect = RectTransform.Of(o);
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        // The width is relative to the parent: -40 leaves 20 units free at each side. The height
        // is absolute, since both anchors lie on the top edge.
        rect.SizeDelta = new Vector2(-40, height);
        rect.AnchoredPosition = new Vector2(0, y);
        var text = o.AddComponent<Text>();
        // Size also picks the face: 24 and above use the title font, so the credit rows of 24, 26
        // and 30 get it and the info row of 20 gets the body font.
        text.Font = size >= 24 ? Theme.TitleFont : Theme.BodyFont;
        text.FontSize = size;
        text.Color = colour;
        text.Alignment = UiAlignment.MiddleCenter;
        text.RaycastTarget = false;
        text.Value = template;
        o.AddComponent<BindText>();
        // Off, so the template with its raw braces is not shown. A caller that wants the row
        // itself visible must switch it on, as CategoryTemplate does with its heading.
        o.SetActive(false);
        return o;
    }

    /// <summary>The waiting spinner above a loading message: the kit's spinner frames, turned by the framework's
    /// frame-by-frame animation once a second.</summary>
    static void Spinner(SceneObject message)
    {
        // Hangs on the message object, so it appears and disappears with it.
        var o = Child(message, "Spinner");
        (o.GetComponent<LayoutElement>() ?? o.AddComponent<LayoutElement>()).IgnoreLayout = true;
        var rect = RectTransform.Of(o);
        // Anchored to the middle of the message's top edge with the pivot at its own bottom, so
        // the spinner stands Spacing.S above the message and takes no room in it.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(48, 48);
        rect.AnchoredPosition = new Vector2(0, Spacing.S);
        var frames = KitSprites.Spinner();
        var image = o.AddComponent<Image>();
        // Gives the image a picture before the animation has made its first step.
        image.Sprite = frames[0];
        image.Color = Theme.Accent;
        image.RaycastTarget = false;
        var spin = o.AddComponent<LoadingAnimation>();
        spin.animations = frames;
        // A rate equal to the number of frames is what makes one turn last one second.
        spin.fps = KitSprites.SpinnerFrames;
    }

    // ---- FAQ list ----

    public static Template FaqList() =>
        ViewTemplate.Build<FAQView>(
            "FAQ",
            static _ =>
                Frame(
                    ViewTemplate.Words("UI_Help_Faq").ToUpperInvariant(),
                    Column(
                        Spacing.M,
                        new PanelNode(null).Named("Window").Height(460),
                        Footer(Other("UI_Help_Contact").Named("BtnContact"))
                    ),
                    width: 780
                ),
            static w =>
            {
                // The scrolling list and the two messages become separate children of the window,
                // so a message stays in place whatever the scroll position is.
                var v = w.View;
                var window = w.Obj("Window");
                window.AddComponent<RectMask>();
                // The list, scrolling inside the window.
                var scroll = Child(window, "Scroll");
                RectTransform.Of(scroll).Stretch();
                var scrollRect = scroll.AddComponent<ScrollRect>();
                // Vertical scrolling only: the content is as wide as the window, so there is
                // nothing to reach sideways.
                scrollRect.Horizontal = false;
                scroll.AddComponent<Image>().Color = Vector4.Zero; // takes the drag and the wheel
                var content = Child(scroll, "Content");
                var contentRect = RectTransform.Of(content);
                // Held at the top edge with the pivot there too, so the list grows downwards as
                // categories are added and its first entry stays in place.
                contentRect.AnchorMin = new Vector2(0, 1);
                contentRect.AnchorMax = new Vector2(1, 1);
                contentRect.Pivot = new Vector2(0.5f, 1);
                contentRect.SizeDelta = Vector2.Zero;
                // The group stacks the category blocks but leaves their height alone, because a
                // block's height depends on its number of articles. The fitter below then makes
                // the content as tall as the stack, which gives the scroll area its range.
                var layout = content.AddComponent<VerticalLayoutGroup>();
                layout.Spacing = Spacing.M;
                layout.ChildControlHeight = false;
                layout.ChildForceExpandHeight = false;
                layout.Padding = new UiPadding(Spacing.L);
                content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
                scrollRect.Content = contentRect;
                v.scrollView = scrollRect;
                v.categoryLayout = layout;
                // Parented to the window and not to the list, so the template itself takes no
                // place among the categories.
                v.cateforyItemTemplate = CategoryTemplate(window);
                v.loadingView = Message(window, "Loading", "UI_Help_Loading", retry: false);
                v.errorView = Message(window, "Error", "UI_Help_Error", retry: true);
                // The button is looked up under the error panel, the one message built with retry
                // set. It goes through the Click overload that takes an object, since it is
                // already at hand.
                if (v.errorView.Transform.FindDeep("BtnRetry") is { } retry)
                    w.Click(retry.SceneObject, static _ => { }, "FAQRetry");
                // These buttons report by event name too. Only "Close" answers the back key, so
                // one press of that key cannot also set off the contact button.
                w.Click("BtnContact", static _ => { }, "FAQContactUs");
                w.Click("Close", static _ => { }, "FAQClose", backKey: true);
            }
        );

    /// <summary>
    /// Builds one category block with a heading and, inside it, one article row. Both are
    /// templates: the view gets the block, and the block's CategoryItem gets the row.
    /// </summary>
    static SceneObject CategoryTemplate(SceneObject parent)
    {
        var block = Child(parent, "CategoryTemplate");
        block.GetComponent<LayoutElement>()!.IgnoreLayout = false; // its copies stack in the list
        var rect = RectTransform.Of(block);
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(0, 40 + 46); // the heading and the first row; each further row adds its own
        var heading = TextRow(block, "TxtCategory", "{{FAQCategory.Name}}", 26, Theme.Gold, 40, 0);
        // TextRow hands its rows back switched off, but the heading has to show in each copy of
        // the block.
        heading.SetActive(true);
        heading.GetComponent<Text>()!.Alignment = UiAlignment.MiddleLeft;
        // Undoes the 40 units that TextRow takes off the width, so the left-aligned heading starts
        // at the block's edge.
        RectTransform.Of(heading).SizeDelta = new Vector2(0, 40);
        var item = block.AddComponent<CategoryItem>();
        item.itemPadding = 6;

        // One article: its title and a read button right after it.
        var row = Child(block, "ArticleTemplate");
        // The row begins at -40, right under the 40-high heading, and ends at -86: together they
        // fill the block's starting height of 40 + 46.
        var rowRect = RectTransform.Of(row);
        rowRect.AnchorMin = new Vector2(0, 1);
        rowRect.AnchorMax = new Vector2(1, 1);
        rowRect.Pivot = new Vector2(0.5f, 1);
        rowRect.SizeDelta = new Vector2(0, 46);
        rowRect.AnchoredPosition = new Vector2(0, -40);
        var back = row.AddComponent<Image>();
        back.Color = Theme.WithAlpha(Theme.PanelRaised, 0.8f);
        back.RaycastTarget = false;
        var title = Child(row, "TxtTitle");
        // The title keeps to the left edge at the row's full height: 560 wide from x = 16, so it
        // ends at 576.
        var titleRect = RectTransform.Of(title);
        titleRect.AnchorMin = new Vector2(0, 0);
        titleRect.AnchorMax = new Vector2(0, 1);
        titleRect.Pivot = new Vector2(0, 0.5f);
        titleRect.SizeDelta = new Vector2(560, 0);
        titleRect.AnchoredPosition = new Vector2(16, 0);
        var text = title.AddComponent<Text>();
        text.Font = Theme.BodyFont;
        text.FontSize = 22;
        text.Color = Theme.Text;
        text.Alignment = UiAlignment.MiddleLeft;
        text.RaycastTarget = false;
        // A long question runs on in one line instead of wrapping, because the 46-high row has no
        // room for a second.
        text.HorizontalWrap = HorizontalWrap.Overflow;
        text.Value = "{{FAQItem.Title}}";
        title.AddComponent<BindText>();
        var read = new ButtonNode(ButtonStyle.Secondary, ViewTemplate.Words("UI_Help_Read"), null)
        {
            Name = "BtnRead",
            Size = new Vector2(110, 36),
        };
        // The node is built into the row and then found again by name. The search starts at the
        // row, so it cannot meet a button elsewhere in the view.
        read.Build(row.Transform);
        var readObject = row.Transform.FindDeep("BtnRead")!.SceneObject;
        var readRect = RectTransform.Of(readObject);
        // The read button sits just after the question (the row item places it once the text is known).
        readRect.AnchorMin = readRect.AnchorMax = new Vector2(0, 0.5f);
        readRect.Pivot = new Vector2(0, 0.5f);
        readRect.AnchoredPosition = new Vector2(600, 0);
        // No call on the view is wired here. The press carries the event name and, as its tag
        // object, the row it came from, which tells one article's button from another's.
        var widget = readObject.AddComponent<ViewButton>();
        widget.ButtonEventName = "FAQReadMore";
        widget.tagObjects = [row];
        var more = row.AddComponent<ReadMoreItem>();
        more.text = text;
        more.readMore = readObject;
        // The title's left inset of 16 and a gap of 24. With the full title width of 560 this
        // gives 600, the position the button starts at above.
        more.padding = 16 + 24;
        row.SetActive(false);
        item.itemTemplate = row;
        block.SetActive(false);
        return block;
    }

    /// <summary>
    /// Builds a centred message over the middle of the window, hidden at first. With retry it gets
    /// a button named "BtnRetry" under the words, and without it a spinner above them.
    /// </summary>
    static SceneObject Message(SceneObject parent, string name, string key, bool retry)
    {
        var node = Column(
                Spacing.M,
                Words(key, TextStyle.Body, UiAlignment.MiddleCenter),
                retry ? Row(Spacing.M, Spacer(), Main("UI_Help_Retry").Named("BtnRetry"), Spacer()) : Spacer()
            )
            .Named(name);
        // The object is found again by the name it was given, so two messages under one parent
        // need different names.
        node.Build(parent.Transform);
        var o = parent.Transform.FindDeep(name)!.SceneObject;
        (o.GetComponent<LayoutElement>() ?? o.AddComponent<LayoutElement>()).IgnoreLayout = true;
        var rect = RectTransform.Of(o);
        // A band from 30 to 70 percent of the parent's height and across its full width: 184 units
        // in the list's window of 460, 160 in the article's of 400. It must ignore the parent's
        // layout, or the panel would place it instead.
        rect.AnchorMin = new Vector2(0, 0.3f);
        rect.AnchorMax = new Vector2(1, 0.7f);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        if (!retry)
            Spinner(o);
        o.SetActive(false);
        return o;
    }

    // ---- FAQ article ----

    public static Template FaqInfo() =>
        ViewTemplate.Build<FAQInfoView>(
            "FAQInfo",
            static _ =>
                Frame(
                    ViewTemplate.Words("UI_Help_Faq").ToUpperInvariant(),
                    Column(
                        Spacing.M,
                        new LabelNode("{{FAQItem.Title}}", TextStyle.Heading, literal: true).Named("TxtArticleTitle"),
                        new PanelNode(null).Named("Window").Height(400),
                        Footer(Other("UI_Help_Back").Named("BtnFaqBack"))
                    ),
                    width: 780
                ),
            static w =>
            {
                var v = w.View;
                // The label was made literal so that its braces reach the text unchanged instead
                // of being looked up as a text key. This component then fills them in.
                w.Obj("TxtArticleTitle").AddComponent<BindText>();
                var window = w.Obj("Window");
                window.AddComponent<RectMask>();
                var scroll = Child(window, "Scroll");
                var scrollRectT = RectTransform.Of(scroll);
                scrollRectT.Stretch();
                // Smaller than the window by 2 * Spacing.L in each direction, which leaves a
                // margin of Spacing.L on each side.
                scrollRectT.SizeDelta = new Vector2(-2 * Spacing.L, -2 * Spacing.L);
                var scrollRect = scroll.AddComponent<ScrollRect>();
                scrollRect.Horizontal = false;
                scroll.AddComponent<Image>().Color = Vector4.Zero;
                var content = Child(scroll, "Content");
                var contentRect = RectTransform.Of(content);
                // Unlike the list, the article has a fixed width, held at the top left. The 780
                // repeats the frame's width from the layout above, so the two must change
                // together.
                contentRect.AnchorMin = new Vector2(0, 1);
                contentRect.AnchorMax = new Vector2(0, 1);
                contentRect.Pivot = new Vector2(0, 1);
                contentRect.SizeDelta = new Vector2(780 - 4 * Spacing.L - 8, 0);
                scrollRect.Content = contentRect;
                var output = Child(content, "HtmlOutput");
                var outputRect = RectTransform.Of(output);
                outputRect.AnchorMin = outputRect.AnchorMax = new Vector2(0, 1);
                outputRect.Pivot = new Vector2(0, 1);
                // The group leaves the size of the HTML output alone in both directions, and the
                // fitter takes the content's height from it. Article length thus sets how far the
                // page scrolls.
                var fitter = content.AddComponent<VerticalLayoutGroup>();
                fitter.ChildControlHeight = false;
                fitter.ChildControlWidth = false;
                fitter.ChildForceExpandHeight = false;
                content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
                v.htmlContentScroll = contentRect;
                v.htmlOutput = outputRect;
                v.defaultFontSize = 22;
                v.defaultParagraphPadding = 14;
                v.defaultFontColor = new HtColor(220, 226, 232, 255);
                v.defaultLinkColor = new HtColor(255, 198, 51, 255);
                v.loadingBar = Message(window, "Loading", "UI_Help_Loading", retry: false);
                // Back and Close post the same event, so they leave the article the same way. Only
                // Close answers the back key, so one press is not reported twice.
                w.Click("BtnFaqBack", static _ => { }, "FAQClose");
                w.Click("Close", static _ => { }, "FAQClose", backKey: true);
            }
        );
}

/*
 * Runs the HTML renderer in a headless world, through its one-call label drawing and through its
 * font loading. The article test parses the shipped help file, gives one article to a LabelCaller,
 * and after each host step reads which texts and images are active under the world's immediate
 * layer. The font test asks an HtmlDevice for fonts directly and checks what they resolve to and
 * what was logged. HtEngine and FAQController keep static state, so it is reset before use and
 * again in Dispose.
 */
using Corvane.Engine.Device.Headless;
using Corvane.Engine.UI;
using Corvane.Framework.Html;
using Corvane.Framework.Html.Engine3D;
using Corvane.Framework.Views.Help;

namespace Corvane.Content.Tests.Interface;

/// <summary>The help articles the game ships, drawn by the HTML renderer's immediate drawing.</summary>
public sealed class HtmlImmediateTests : IDisposable
{
    /// <summary>
    /// xUnit disposes the class after each test, passed or failed, so the device, font size and
    /// parsed articles set here do not reach the next test.
    /// </summary>
    public void Dispose()
    {
        HtEngine.Reset();
        FAQController.Reset();
    }

    [Fact]
    public void AShippedArticleDrawnInOneCallShowsForItsFrameOnly()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        FAQController.Reset();
        FAQController.ParseXMLData(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Data", "Help", "Faq.xml")));
        // Content_Encoded may be null, hence the comparison with true. First throws if no article
        // has an ordered list, which the check for "1." depends on.
        var article = FAQController.FAQItems.First(i => i.Content_Encoded?.Contains("<ol>") == true);
        HtEngine.Reset();
        HtEngine.Device = new HtmlDevice();
        HtEngine.DefaultFontSize = 20;

        var caller = new Corvane.Engine.Scenes.SceneObject(world, "Help").AddComponent<LabelCaller>();
        // The added paragraph gives the checks known things to find: a word, an underline, and the
        // "#time" image, which is expected as text such as 12:34:56.789.
        caller.Html = article.Content_Encoded + "<p><u>Still stuck?</u> <img src=\"#time\">";
        host.Step();
        var layer = HtmlImmediateLayer.Of(world);
        var shown = layer
            .SceneObject.GetComponentsInChildren<Text>()
            .Where(t => t.SceneObject.ActiveInHierarchy)
            .Select(t => t.Value)
            .ToList();
        Assert.Contains("1.", shown); // the numbered list's first item
        Assert.Contains("stuck?", shown);
        Assert.Contains(shown, t => System.Text.RegularExpressions.Regex.IsMatch(t, @"^\d\d:\d\d:\d\d\.\d\d\d$"));
        var underline = layer
            .SceneObject.GetComponentsInChildren<RawImage>()
            .Where(r => r.SceneObject.ActiveInHierarchy)
            .ToList();
        Assert.NotEmpty(underline);
        Assert.All(underline, r => Assert.Equal(1, r.RectTransform.SizeDelta.Y));
        // Everything sits in the label's rectangle, measured from the screen's top left.
        Assert.All(
            layer.SceneObject.GetComponentsInChildren<Text>(),
            t => Assert.True(t.RectTransform.AnchoredPosition.X >= 40)
        );

        // LabelCaller still calls Label in the next step, now with null, so this covers a call
        // without text and not a missing call.
        caller.Html = null;
        host.Step(); // nothing drawn in this frame
        Assert.DoesNotContain(
            layer.SceneObject.GetComponentsInChildren<Graphic>(),
            g => g.SceneObject.ActiveInHierarchy
        );
    }
}

/// <summary>The renderer's fonts, as the game registers them for the help articles.</summary>
public sealed class HtmlFontTests : IDisposable
{
    /// <summary>
    /// Keeps level and text in one string, so a single comparison checks both.
    /// </summary>
    sealed class Messages : HtLogger
    {
        public readonly List<string> Lines = [];

        public override void Log(HtLogLevel level, string message) => Lines.Add(level + " " + message);
    }

    public void Dispose() => HtEngine.Reset();

    [Fact]
    public void FontsComeFromTheFontFolderByKeyAndAnUnknownOneFallsBackToTheBodyFaceWithAWarning()
    {
        using var host = new HeadlessHost(1);
        host.Start();
        Corvane.Content.Screens.Help.HelpLayouts.Register();
        var messages = new Messages();
        HtEngine.Reset();
        HtEngine.Logger = messages;
        var device = new HtmlDevice();

        var code = (HtmlFont)device.LoadFont("code", 16, false, false); // the clock's face
        var bold = (HtmlFont)device.LoadFont("default", 22, true, false);
        Assert.Empty(messages.Lines);
        Assert.Equal("code", code.UiFont.Name);
        Assert.Same(Corvane.Engine.UI.Fonts.UiTheme.Body, bold.UiFont);
        Assert.Same(bold, device.LoadFont("default", 22, true, false)); // made once, kept under its key

        // The expected message names the font by its key: the name, the size, then "i" for the
        // last argument being true, so Comic at 20 gives "Comic20i".
        var unknown = (HtmlFont)device.LoadFont("Comic", 20, false, true);
        Assert.Equal(["Warning Could not load font: Comic20i"], messages.Lines);
        Assert.Same(Corvane.Engine.UI.Fonts.UiTheme.Body, unknown.UiFont);
    }
}

/// <summary>Draws its text each frame, as a screen's immediate drawing does.</summary>
sealed class LabelCaller : Corvane.Engine.Scenes.Behaviour
{
    public string? Html;

    protected override void Update() => HtmlGUI.Label(40, 30, 600, 400, Html);
}

/*
 * Shows one FAQ article by compiling its HTML and building interface elements from the result.
 * InitUI takes the article from the session, sets up the shared HtEngine and then calls ShowHtml,
 * which cleans and compiles the text and hands over to BuildHtmlUI. UpdateView shows the loading
 * bar during downloads and builds again when the engine asks for it. The compiler field marks the
 * view as ready: while it is null, building and updating do nothing.
 */
using System.Net;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Events;
using Corvane.Framework.Html;
using Corvane.Framework.Html.Engine3D;

namespace Corvane.Framework.Views.Help;

/// <summary>The controller of the FAQ detail screen.</summary>
public sealed class FAQInfoController : Controller;

/// <summary>The FAQ detail screen: renders the article's HTML body into interface elements.</summary>
public class FAQInfoView : View
{
    [NotCopied]
    public FAQInfoController FAQInfoController = new();

    public SceneObject? loadingBar;
    public RectTransform? htmlOutput;
    public RectTransform? htmlContentScroll;
    public HtColor defaultFontColor = new(200, 200, 200, 255);
    public HtColor defaultLinkColor = new(255, 255, 0, 255);
    public int defaultFontSize = 32;
    public int defaultParagraphPadding = 20;

    [NotCopied]
    HtCompiler? compiler;

    [NotCopied]
    HtmlDevice? device;

    [NotCopied]
    public int htmlWidth;

    [NotCopied]
    public int htmlHeight;

    /// <summary>
    /// Field initialisers run before the constructor body, so the controller already exists here.
    /// </summary>
    public FAQInfoView() => Controller = FAQInfoController;

    // The framework's view has no frame hooks of its own; this screen drives itself.
    protected override void Start() => StartView();

    protected override void Update() => UpdateView();

    /// <summary>
    /// Reads the article at creation: the list screen it replaces is disposed right after, and takes the article
    /// out of the session then.
    /// </summary>
    public override void InitUI()
    {
        base.InitUI();
        // Without an article the compiler stays null, and the screen remains empty without
        // failing.
        if (Views.UISystem.Instance.GetSession().GetSession(FAQView.SessionItem) is not FAQItem item)
            return;
        item.BindAll(DataBindContext);
        HtEngine.Logger = new HtmlLogger();
        device = new HtmlDevice();
        device.SetOutputUI(htmlOutput);
        // These settings are static, so they apply to all users of HtEngine until they are set
        // again.
        HtEngine.Device = device;
        HtEngine.Behaviour = this;
        HtEngine.DefaultColor = defaultFontColor;
        HtEngine.DefaultLinkColor = defaultLinkColor;
        HtEngine.DefaultFontSize = defaultFontSize;
        HtEngine.DefaultParagraphPadding = defaultParagraphPadding;
        compiler = HtEngine.GetCompiler();
        ShowHtml(item.Content_Encoded);
    }

    /// <summary>The article body as the feed escapes it, made plain, compiled for the scroll width and built.</summary>
    public void ShowHtml(string html)
    {
        if (htmlContentScroll is null || compiler is null)
            return;
        // Removes the two characters backslash and n, not real line breaks, and turns a backslash
        // followed by a quote into the bare quote.
        string text = html.Replace("\\n", "", StringComparison.Ordinal).Replace("\\\"", "\"", StringComparison.Ordinal);
        // Turns escaped markup into tags the compiler can read: "&lt;p&gt;" becomes "<p>".
        text = WebUtility.HtmlDecode(text);
        // The cast drops the fraction, so a width of 640.8 compiles as 640.
        compiler.Compile(text, (int)htmlContentScroll.SizeDelta.X);
        BuildHtmlUI();
    }

    /// <summary>
    /// Rebuilds from the text already compiled, without compiling again. Old elements go first, or
    /// the new ones would be added beside them.
    /// </summary>
    public void BuildHtmlUI()
    {
        if (compiler is null || htmlOutput is null)
            return;
        ClearAllHtmlUI();
        compiler.BuildUI();
        htmlWidth = compiler.CompiledWidth;
        htmlHeight = compiler.CompiledHeight;
        htmlOutput.SizeDelta = new System.Numerics.Vector2(htmlWidth, htmlHeight);
        UpdateContentSizeFilter();
    }

    public void ClearAllHtmlUI()
    {
        if (htmlOutput is null)
            return;
        var children = htmlOutput.Transform.Children;
        // Counts down so that removing a child does not shift the ones still to be visited.
        for (int i = children.Count - 1; i >= 0; i--)
            SceneObject.World.DestroyImmediate(children[i].SceneObject);
    }

    public void UpdateContentSizeFilter()
    {
        if (htmlContentScroll?.SceneObject.GetComponent<ContentSizeFitter>() is { } fitter)
        {
            // Turning the fitter off and on makes it take up the new output size. It ends enabled
            // even if it was disabled before.
            fitter.Enabled = false;
            fitter.Enabled = true;
        }
        if (htmlContentScroll is not null)
            LayoutRebuilder.MarkLayoutForRebuild(htmlContentScroll);
    }

    public override void UpdateView()
    {
        base.UpdateView();
        if (compiler is null)
            return;
        if (loadingBar)
        {
            bool downloading = HtEngine.DownloadItem >= 1;
            // Switches the bar only when its state differs, as this runs on every update.
            if (loadingBar!.ActiveSelf != downloading)
                loadingBar.SetActive(downloading);
        }
        if (HtEngine.NeedRebuildUI && htmlOutput is not null && htmlContentScroll is not null)
            BuildHtmlUI();
    }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (eventType == UIEventType.ButtonClicked && eventName == "FAQClose")
        {
            GoBackHistory();
            return true;
        }
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }

    public override void OnDispose()
    {
        compiler?.Dispose();
        // Null stops later builds and updates from using the disposed compiler.
        compiler = null;
        // The static reference would otherwise keep pointing at this view after it is gone.
        HtEngine.Behaviour = null;
        base.OnDispose();
    }
}

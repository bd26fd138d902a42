/*
 * Lists the help articles by category and leads to the detail screen or a support mail. InitUI
 * either uses the feed already held in FAQController's static lists or starts RequestData, which
 * polls for the response and parses it. Both ways end in the InitUI state, on which the next
 * UpdateView builds the blocks once and moves to Done. The session carries the chosen article to
 * the detail screen and the scroll position back to a later list.
 */
using System.Collections;
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.Events;
using Corvane.Framework.Html.Engine3D;
using Corvane.Framework.Views.Widgets;

namespace Corvane.Framework.Views.Help;

/// <summary>
/// The FAQ list: fetches the help feed once per process, shows one block per category with a row per article, and
/// opens an article in the detail screen. A contact button composes a support mail.
/// </summary>
public class FAQView : View
{
    public const string FAQ_VIEW = "TollibView/FAQ/FAQ";
    public const string FAQ_INFO_VIEW = "TollibView/FAQ/FAQInfo";
    public const string SessionItem = "FAQItem";
    public const string SessionScroll = "FAQScroll";

    /// <summary>
    /// SendRequest leads to InitUI or Error, and InitUI leads to Done. Error is left through the
    /// retry button, which sends the request again.
    /// </summary>
    public enum FAQState
    {
        SendRequest = 0,
        Error = 1,
        InitUI = 2,
        Done = 3,
    }

    [NotCopied]
    public FAQController FAQController = new();

    [NotCopied]
    public FAQState faqState;

    public VerticalLayoutGroup? categoryLayout;
    public SceneObject? cateforyItemTemplate;
    public ScrollRect? scrollView;
    public SceneObject? loadingView;
    public SceneObject? errorView;

    [NotCopied]
    public string contactUS = "";

    [NotCopied]
    public string contactUSSubject = "";

    [NotCopied]
    public string contactUSBody = "";

    public FAQView() => Controller = FAQController;

    // The framework's view has no frame hooks of its own; this screen drives itself.
    protected override void Start() => StartView();

    protected override void Update() => UpdateView();

    static ISession Session => Views.UISystem.Instance.GetSession();

    public override void InitUI()
    {
        var settings = FAQController.Params;
        contactUS = settings.ContactSupport;
        contactUSSubject = settings.ContactSubject;
        contactUSBody = settings.ContactBody;
        // The lists are static, so an earlier instance of this view may have filled them, and the
        // request is then skipped.
        if (FAQController.FAQCategories.Count > 0 && FAQController.FAQItems.Count > 0)
            faqState = FAQState.InitUI;
        else
            SendRequestFAQ();
        base.InitUI();
    }

    public void SendRequestFAQ()
    {
        string url = FAQController.Params.FAQURL;
        if (url.Length > 0)
            StartRoutine(RequestData(url));
        SetActive(loadingView, true);
        SetActive(errorView, false);
        SetActive(scrollView?.SceneObject, false);
        faqState = FAQState.SendRequest;
    }

    public IEnumerator RequestData(string url)
    {
        var world = SceneObject.World;
        WebResponse? response = null;
        // The callback stores the response in the captured local, which the loop below checks once
        // per step. Without a transport a failed response is made up, so both cases share the
        // error path.
        if (world.GetService<HostContext>()?.Transport is { } transport)
            transport.Send(WebRequest.Get(url), world, r => response = r);
        else
            response = new WebResponse { Error = "no network" };
        while (response is null)
            yield return null;
        // No outcome touches faqState before this wait. Even an immediate failure therefore cannot
        // be overwritten by SendRequest, which SendRequestFAQ assigns after starting the routine.
        yield return Wait.Seconds(0.3f);
        if (!response.IsSuccess)
        {
            Log.Info(response.Error ?? ("HTTP " + response.Status));
            ShowError();
            yield break;
        }
        string body = response.BodyText;
        if (body.Length == 0)
            yield break;
        try
        {
            // The parser loads the whole document before adding its first item, so a malformed
            // feed leaves the lists unchanged and a retry does not double them.
            FAQController.ParseXMLData(body);
        }
        catch (System.Xml.XmlException e)
        {
            // A feed that does not read is shown like a failed request, so the player can try again.
            Log.Info("FAQ feed does not read: " + e.Message);
            ShowError();
            yield break;
        }
        // Only marks the data as ready; the blocks are built by the next UpdateView.
        faqState = FAQState.InitUI;
    }

    void ShowError()
    {
        faqState = FAQState.Error;
        SetActive(errorView, true);
        SetActive(loadingView, false);
    }

    /// <summary>
    /// Accepts a missing object and skips one already in the wanted state.
    /// </summary>
    static void SetActive(SceneObject? o, bool on)
    {
        if (o && o!.ActiveSelf != on)
            o.SetActive(on);
    }

    public override void UpdateView()
    {
        base.UpdateView();
        // Building happens in this one state. Without the move to Done at the end, each update
        // would add all the blocks again.
        if (faqState != FAQState.InitUI)
            return;
        SetActive(loadingView, false);
        SetActive(scrollView?.SceneObject, true);
        if (cateforyItemTemplate && categoryLayout)
        {
            foreach (var category in FAQController.FAQCategories)
            {
                var block = SceneObject.World.Instantiate(cateforyItemTemplate!, categoryLayout!.Transform, true);
                block.SetActive(true);
                block.GetComponent<CategoryItem>()?.BindData(category);
            }
        }
        if (scrollView && Session.HaveSession(SessionScroll) && Session.GetSession(SessionScroll) is float position)
        {
            // The normalised position is a fraction of the scrollable height, so the layout has to
            // include the new blocks before it is applied.
            if (scrollView!.Content is { } content)
                LayoutRebuilder.ForceRebuild(content);
            scrollView.VerticalNormalizedPosition = position;
        }
        faqState = FAQState.Done;
    }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (eventType == UIEventType.ButtonClicked)
        {
            switch (eventName)
            {
                case "FAQClose":
                    // Closing the list forgets the position, so the next opening does not jump to
                    // it.
                    Session.ClearSession(SessionScroll);
                    Manager?.PopView(layerType);
                    break;
                case "FAQRetry":
                    SendRequestFAQ();
                    break;
                case "FAQContactUs":
                    string link = FAQController.ContactLink(contactUS, contactUSSubject, contactUSBody);
                    HtmlDevice.OpenLink(SceneObject.World, link);
                    break;
                case "FAQReadMore":
                    ReadMore(sender);
                    break;
            }
        }
        // Handled clicks are passed on to the base as well.
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }

    /// <summary>Opens the article of the row that sent the event; a sender without a row does nothing.</summary>
    void ReadMore(IEventSender? sender)
    {
        // The first tag object has to be the row; further tags are ignored.
        if (
            sender is not ViewPresenter presenter
            || presenter.GetTagObjects() is not [ViewObject { Object: { } row }, ..]
        )
            return;
        if (row.GetComponent<ReadMoreItem>() is not { data: { } item })
            return;
        // Stored now because this view is disposed after the change, and its scroll position goes
        // with it.
        if (scrollView)
            Session.SetSession(SessionScroll, scrollView!.VerticalNormalizedPosition);
        // Has to be set before ChangeView, as the detail screen reads the article in its InitUI.
        Session.SetSession(SessionItem, item);
        Manager?.ChangeView(FAQ_INFO_VIEW, layerType);
    }

    public override void OnDispose()
    {
        // Removes the article but keeps the scroll position, which a new list needs when the
        // player comes back.
        Session.ClearSession(SessionItem);
        base.OnDispose();
    }
}

/*
 * Covers the help screen from feed text to panels: FAQController turns an RSS feed into items and
 * categories and builds the support mail link, and FAQView requests the feed and switches between
 * loading, error and done. The controller's lists are static, so the tests that fill or count them
 * call Reset first. The view test answers its requests through the in-process transport and moves
 * the screen forward by ticking the world.
 */
using System.Xml;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.Views.Help;

namespace Corvane.Framework.Tests.Html;

public sealed class FAQTests
{
    /// <summary>
    /// The three items differ on purpose: one in two categories with an encoded body, one with a
    /// link, and one with no category. Payments comes before Account here, so a sorted result
    /// cannot come from feed order.
    /// </summary>
    const string Feed = """
        <?xml version="1.0" encoding="UTF-8"?>
        <rss version="2.0" xmlns:content="http://purl.org/rss/1.0/modules/content/">
          <channel>
            <title>Help</title>
            <item>
              <title>Lost progress</title>
              <category>Payments</category>
              <category>Account</category>
              <pubDate>Mon, 01 Jan 2026</pubDate>
              <content:encoded><![CDATA[<p>Body</p>]]></content:encoded>
            </item>
            <item>
              <title>Refunds</title>
              <link>https://corvane.local/refunds</link>
              <category>Payments</category>
            </item>
            <item><title>Orphan</title></item>
          </channel>
        </rss>
        """;

    [Fact]
    public void A_feed_groups_its_items_by_category_sorted_by_name()
    {
        FAQController.Reset();
        FAQController.ParseXMLData(Feed);
        // The item without a category counts here, although no category lists it.
        Assert.Equal(3, FAQController.FAQItems.Count);
        Assert.Equal(["Account", "Payments"], FAQController.FAQCategories.Select(c => c.Name));
        var payments = FAQController.GetCategory("Payments");
        Assert.Equal(["Lost progress", "Refunds"], payments.GetItems().Select(i => i.Title));
        Assert.Same(FAQController.FAQCategories[0].GetItems()[0], payments.GetItems()[0]); // one item, two blocks
        Assert.Equal("<p>Body</p>", payments.GetItems()[0].Content_Encoded);
        Assert.Equal("https://corvane.local/refunds", payments.GetItems()[1].Link);
        Assert.DoesNotContain(FAQController.FAQCategories, c => c.GetItems().Any(i => i.Title == "Orphan"));
    }

    /// <summary>
    /// The parser must throw at the type definition itself, before it reads the title that uses the
    /// two entities. The empty list shows that no item was added on the way.
    /// </summary>
    [Fact]
    public void A_feed_with_a_type_definition_is_refused_so_no_entity_is_expanded_or_fetched()
    {
        FAQController.Reset();
        const string hostile = """
            <?xml version="1.0"?>
            <!DOCTYPE rss [ <!ENTITY secret SYSTEM "file:///etc/hostname"> <!ENTITY word "expanded"> ]>
            <rss><channel><item><title>&word;&secret;</title><category>A</category></item></channel></rss>
            """;
        Assert.Throws<XmlException>(() => FAQController.ParseXMLData(hostile));
        Assert.Empty(FAQController.FAQItems);
    }

    [Fact]
    public void The_contact_link_encodes_its_parts_so_none_can_add_a_header()
    {
        // The body holds an ampersand, an equals sign and a line break, which unescaped could
        // start a new field such as cc. They must come out as %26, %3D and %0A.
        string link = FAQController.ContactLink("help@corvane.local", "[Corvane Support] ", "UserID: 7; a&cc=x@y\n");
        Assert.Equal(
            "mailto:help@corvane.local?subject=%5BCorvane%20Support%5D%20&body=UserID%3A%207%3B%20a%26cc%3Dx%40y%0A",
            link
        );
        Assert.Equal(2, link.Split('&').Length); // only the one separator between subject and body
        Assert.True(Corvane.Engine.Device.LinkPolicy.IsAllowed(link));
    }

    [Fact]
    public void A_failed_feed_request_shows_the_error_panel_and_retry_asks_again()
    {
        FAQController.Reset();
        using var world = new TestWorld();
        bool serverUp = false;
        var transport = (InProcessWebTransport)world.World.RequireService<HostContext>().Transport;
        // The handler reads serverUp on each request, so setting the flag later makes the retry
        // succeed without registering again.
        transport.Register(
            FAQController.Params.FAQURL,
            _ => serverUp ? WebResponse.Ok(Feed, "application/rss+xml") : new WebResponse { Status = 503 }
        );
        var root = new SceneObject(world.World, "FAQ");
        var loading = new SceneObject(world.World, "Loading");
        var error = new SceneObject(world.World, "Error");
        loading.Transform.SetParent(root.Transform, false);
        error.Transform.SetParent(root.Transform, false);
        // The root is off while the view is added, so the view does not become active before its
        // two panels are assigned.
        root.SetActive(false);
        var view = root.AddComponent<FAQView>();
        view.loadingView = loading;
        view.errorView = error;
        root.SetActive(true);
        view.InitUI();

        world.Tick(40); // the answer, then the screen's 0.3 s pause
        Assert.Equal(FAQView.FAQState.Error, view.faqState);
        Assert.True(error.ActiveSelf);
        Assert.False(loading.ActiveSelf);

        serverUp = true;
        // Stands for a click on the retry button. The panels must switch inside this call, before
        // any tick, and the new answer comes only with the ticks that follow.
        view.OnEvent(null, Corvane.Framework.Events.UIEventType.ButtonClicked, "FAQRetry", null);
        Assert.True(loading.ActiveSelf);
        Assert.False(error.ActiveSelf);
        world.Tick(40);
        Assert.Equal(FAQView.FAQState.Done, view.faqState);
        Assert.False(loading.ActiveSelf);
        Assert.Equal(3, FAQController.FAQItems.Count);
    }
}

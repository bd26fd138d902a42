/*
 * Checks how LogoQRNSwitcher turns requests into card changes, and how it looks up a text by
 * language. Three cards are set up and the clock is moved only by Tick, so the timing does not
 * depend on frames. Requests made through ForceSwitch are spaced at least one 3 second period
 * apart, and card 0 is left out once the cards go round.
 */
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Logo;
using Corvane.Game.Tests.Hub;

namespace Corvane.Game.Tests.Loading;

public sealed class LogoQRNSwitcherTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly HubWorld run;
    readonly LogoQRNSwitcher switcher;

    public LogoQRNSwitcherTests()
    {
        run = new HubWorld(folder.Path);
        run.World.MakeCurrent();
        var holder = new SceneObject(run.World, "Logo");
        holder.SetActive(false); // the test drives the timing itself
        switcher = holder.AddComponent<LogoQRNSwitcher>();
        var cards = new LogoQRNSwitcher.LogoComponent[3];
        for (int i = 0; i < cards.Length; i++)
        {
            var card = new SceneObject(run.World, "Card " + i);
            card.SetActive(false);
            cards[i] = new LogoQRNSwitcher.LogoComponent { Name = "Card " + i, GOAttach = card };
        }
        // The cards and the starting index must be in place before Init, after which card 0 is the
        // current one.
        switcher.ArrLogo = cards;
        switcher.LogoQRNIndex = 0;
        switcher.Init();
    }

    public void Dispose()
    {
        run.Dispose();
        folder.Dispose();
    }

    // Advances the switcher's clock in tenths of a second and answers the card shown at the end.
    int After(float seconds)
    {
        // Rounding guards the tick count against a float product that falls just short of a whole
        // number: 2.9 seconds must give 29 ticks.
        for (int i = 0; i < (int)Math.Round(seconds * 10); i++)
            switcher.Tick(0.1f);
        return switcher.CurrentIndex;
    }

    [Fact]
    public void Requests_inside_a_period_wait_for_its_end_one_per_period_and_skip_the_makers_card()
    {
        Assert.Equal(0, switcher.CurrentIndex);
        switcher.ForceSwitch();
        switcher.ForceSwitch();
        // Time adds up over the calls: 2.9 s is still inside the first period, 3.1 s is past it,
        // 5.8 s is inside the second and 6.2 s past that.
        Assert.Equal(0, After(2.9f));
        Assert.Equal(1, After(0.2f)); // the first at 3 s
        Assert.Equal(1, After(2.7f));
        Assert.Equal(2, After(0.4f)); // the second at 6 s
        switcher.ForceSwitch();
        // From card 2 the next would be card 0 again, but the switcher goes on to card 1.
        Assert.Equal(1, After(3.1f)); // round again, past the maker's card
        Assert.True(switcher.ArrLogo![1].GOAttach!.ActiveSelf);
        Assert.False(switcher.ArrLogo[0].GOAttach!.ActiveSelf);
    }

    [Fact]
    public void After_a_quiet_period_one_request_is_served_at_once_and_the_next_waits()
    {
        // No request came during the first 3.1 s, so the next one is served inside ForceSwitch
        // itself. That starts a new period: the second request still waits after 2.7 s and is
        // served by 3.2 s.
        After(3.1f);
        switcher.ForceSwitch();
        Assert.Equal(1, switcher.CurrentIndex);
        switcher.ForceSwitch();
        Assert.Equal(1, switcher.CurrentIndex);
        Assert.Equal(1, After(2.7f));
        Assert.Equal(2, After(0.5f));
    }

    [Fact]
    public void A_tip_shows_the_last_entry_of_its_language_and_nothing_without_one()
    {
        var tip = new LogoQRNSwitcher.LocalizedText
        {
            TextKey = LogoQRNSwitcher.TEXT_KEY.TIP_KORBIN,
            TextByLanguages =
            [
                new() { Language = LANGUAGE.EN, Content = "first" },
                new() { Language = LANGUAGE.DE, Content = "erste" },
                new() { Language = LANGUAGE.EN, Content = "later" },
            ],
        };
        // Two entries are English and the later one wins. A language without an entry gives an
        // empty text, with no fall back to another language, and so does a missing list.
        Assert.Equal("later", tip.FindContentByLanguage(LANGUAGE.EN));
        Assert.Equal("", tip.FindContentByLanguage(LANGUAGE.JP));
        Assert.Equal(
            "",
            new LogoQRNSwitcher.LocalizedText { TextByLanguages = null }.FindContentByLanguage(LANGUAGE.EN)
        );
    }
}

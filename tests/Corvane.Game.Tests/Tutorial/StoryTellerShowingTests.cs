/*
 * Checks how a typewriter text component turns a percentage into visible text. Typewriter builds a
 * component on a fresh headless host, and At sets the percentage, steps one frame and reads the
 * text back. Both use the static host, so At drives the component built last: finish with one
 * before building the next.
 */
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Tutorial.Story;

namespace Corvane.Game.Tests.Tutorial;

public sealed class StoryTellerShowingTests
{
    static HeadlessHost host = null!;

    static StoryTellerShowing Typewriter(string source)
    {
        host = new HeadlessHost(1);
        World world = null!;
        host.Start(w => world = w);
        host.Step();
        var o = new SceneObject(world, "Line");
        var showing = o.AddComponent<StoryTellerShowing>();
        showing.TextTeller = o.AddComponent<Text>();
        showing.SourceString = source;
        showing.InitListFormat();
        return showing;
    }

    static string At(StoryTellerShowing showing, int percent)
    {
        showing.OutControlPercent = percent;
        host.Step();
        return showing.TextTeller!.Value;
    }

    [Fact]
    public void Each_visible_character_keeps_its_innermost_tags_and_a_short_line_types_out_early()
    {
        var showing = Typewriter("<color=red>Hi</color> you");
        Assert.Equal(6, showing.PieceCount);
        // 80 steps for a short line: 10 percent is 8 pieces, so all 6 show.
        Assert.Equal("<color=red>H</color><color=red>i</color> you", At(showing, 10));
        Assert.Equal("<color=red>Hi</color> you", At(showing, 100));

        var nested = Typewriter("<b>a<i>b</i></b>");
        // Half of a short line's 80 steps is 40, well past these two pieces. The b sits inside
        // both tags but comes out with the inner i alone.
        Assert.Equal("<b>a</b><i>b</i>", At(nested, 50));
    }

    [Fact]
    public void A_long_line_types_evenly_never_goes_back_and_clamps_its_percentage()
    {
        var showing = Typewriter(new string('x', 200));
        // 37 percent of 200 pieces is 74. Going down to 20 would mean 40, yet the 74 stay; 150 is
        // stored as 100 and shows the full line.
        Assert.Equal(74, At(showing, 37).Length);
        Assert.Equal(74, At(showing, 20).Length); // lower: unchanged
        Assert.Equal(200, At(showing, 150).Length);
        Assert.Equal(100, showing.OutControlPercent);

        var fresh = Typewriter(new string('y', 200));
        Assert.Equal("", At(fresh, -5));
        Assert.Equal(0, fresh.OutControlPercent);
    }

    [Fact]
    public void A_clip_that_ends_a_hair_under_100_shows_the_whole_long_line()
    {
        // A clip's last sample can land just under its end key; a long line would keep its last letters unshown.
        var showing = Typewriter("<b>" + new string('x', 99) + "!</b>");
        // The markup holds 100 visible pieces, so a percentage cut down to 99 would leave out the
        // final exclamation mark.
        showing.AnimatedPercent = 99.99f;
        host.Step();
        Assert.Equal(100, showing.OutControlPercent);
        Assert.Equal("<b>" + new string('x', 99) + "!</b>", showing.TextTeller!.Value);
    }

    [Fact]
    public void Unbalanced_markup_and_the_hero_placeholder()
    {
        var open = Typewriter("<b>ab");
        // The unclosed tag is repeated before each letter and no closing tag is made up for it; at
        // 100 the source comes back as written.
        Assert.Equal("<b>a<b>b", At(open, 99));
        Assert.Equal("<b>ab", At(open, 100));

        var named = Typewriter("Go, (CurNameHero)!");
        Assert.Equal("Go, Marlow!", At(named, 100));
        // The placeholder is replaced before the pieces are counted: 4 for "Go, ", 6 for the name
        // and 1 for the mark make 11.
        Assert.Equal(11, named.PieceCount);
    }

    [Fact]
    public void Reset_forgets_the_line()
    {
        var showing = Typewriter("abc");
        At(showing, 100);
        showing.Reset();
        Assert.Equal("", showing.TextTeller!.Value);
        Assert.Equal(0, showing.PieceCount);
        Assert.Equal(0, showing.OutControlPercent);
        Assert.True(showing.ReInit);
    }
}

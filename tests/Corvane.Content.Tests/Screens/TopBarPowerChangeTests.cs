/*
 * Writes a short and then a longer number into the shipped top bar's power text and checks that
 * the change label moves to the number's new right end each time. The expected place comes from
 * the text's measured width, not from fixed coordinates.
 */
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Shell;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Content.Tests.Screens;

/// <summary>The power's change on the shipped top bar.</summary>
public sealed class TopBarPowerChangeTests : ShippedContentTest
{
    readonly HeadlessHost host = new(1);

    public override void Dispose()
    {
        host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheChangeStandsJustAfterTheNumbersLastDigitAsTheNumberGrows()
    {
        var world = host.Start();
        TopLayout.Register();
        var top = Assets.Load<Template>(ShellTemplates.PathOf(TopLayout.ViewName))!.Instantiate(world);
        top.SetActive(true);
        var number = top.Transform.FindDeep("TxtPowerCur")!.SceneObject.GetComponent<Text>()!;
        var change = top.Transform.FindDeep("TxtPowerChange")!;

        // The number's own X, its text width and a small gap. It is a local function because the
        // width must be measured again after each new value.
        float EndOfNumber() => number.Transform.LocalPosition.X + number.PreferredWidth + Spacing.S;
        number.Value = "197";
        host.Run(3);
        float shortEnd = EndOfNumber();
        Assert.Equal(shortEnd, change.LocalPosition.X, 0.01f);

        number.Value = "12,345";
        host.Run(3);
        // Makes sure the number really grew, or a label that never moved could pass the next
        // check.
        Assert.True(EndOfNumber() > shortEnd + 20);
        Assert.Equal(EndOfNumber(), change.LocalPosition.X, 0.01f);
        // The change is drawn where it stands: just right of the number, on the same line.
        Assert.Equal(number.Transform.LocalPosition.Y, change.LocalPosition.Y, 0.5f);
    }
}

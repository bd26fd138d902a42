/*
 * Clicks on and beside the policy link in the ad consent form and checks which addresses the
 * recording device was asked to open. The pointer positions come from scanning the screen for
 * points that hit the link or miss it.
 */
using System.Numerics;
using Corvane.Content.Screens.Ads;
using Corvane.Content.Screens.Settings;
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Ads;
using Corvane.Game.Shell.Widgets.Rewards;

namespace Corvane.Content.Tests.Screens;

/// <summary>The privacy policy's link on the shipped ad consent form.</summary>
public sealed class ConsentPolicyLinkTests : ShippedContentTest
{
    readonly HeadlessHost host = new(1);

    public override void Dispose()
    {
        host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AClickOnThePolicysNameOpensThePolicyAndAClickBesideItOpensNothing()
    {
        var world = host.Start();
        AdScreens.Register();
        var form = Assets.Load<Template>(AdConsentFormView.Path)!.Instantiate(world);
        form.SetActive(true);
        host.Run(3);
        var text = form.Transform.FindDeep("TxtPolicy")!.SceneObject.GetComponent<Text>()!;
        Assert.NotNull(text.GetComponent<HyperlinkText>());
        // Fetched once and read after both clicks, so the final comparison also proves that only
        // the second one opened anything.
        var opened = ((RecordingDeviceServices)host.Context!.Device).OpenedUrls;

        Click(Beside(text));
        Assert.Empty(opened);

        Click(OnLink(text));
        Assert.Equal([SettingMainMenuLayout.PolicyUrl], opened);
    }

    /// <summary>
    /// Press and release fall in separate steps, so the interface sees the button go down and then
    /// up.
    /// </summary>
    void Click(Vector2 at)
    {
        var input = host.World.RequireService<InputDevice>();
        input.SetPointer(at, Vector2.Zero);
        input.SetMouseButton(MouseButton.Left, true);
        host.Step();
        input.SetMouseButton(MouseButton.Left, false);
        host.Step();
    }

    // The screen is searched in steps of a few pixels: the layout's placement on screen is the interface's own.
    static Vector2 OnLink(Text text) => Points().First(p => text.FindLink(p) is not null);

    /// <summary>
    /// The point must lie inside the text's own box, so the miss tests the link's bounds and not an
    /// empty part of the screen.
    /// </summary>
    static Vector2 Beside(Text text) =>
        Points().First(p => text.RectTransform.ContainsScreenPoint(p) && text.FindLink(p) is null);

    /// <summary>
    /// Scans row by row over 1280 by 800 pixels. It is lazy, so First stops at the first match, and
    /// throws if there is none.
    /// </summary>
    static IEnumerable<Vector2> Points()
    {
        for (float y = 2; y < 800; y += 4)
        for (float x = 2; x < 1280; x += 4)
            yield return new Vector2(x, y);
    }
}

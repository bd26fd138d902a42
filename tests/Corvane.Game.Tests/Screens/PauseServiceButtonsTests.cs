/*
 * Presses the settings panel's service buttons and observes the outcome from outside the panel:
 * addresses sent to the device land in a recording device service, and offline notices appear as a
 * dialog in the Topmost layer. Every test builds its own panel in a fresh DialogWorld, so the
 * recorded addresses start out empty each time.
 */
using System.Net;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Online;
using Corvane.Game.Screens;
using Corvane.Game.Screens.Dialogs.Messages;

namespace Corvane.Game.Tests.Screens;

public sealed class PauseServiceButtonsTests : IDisposable
{
    readonly DialogWorld world = new();

    public void Dispose() => world.Dispose();

    RecordingDeviceServices Device => (RecordingDeviceServices)world.World.GetService<HostContext>()!.Device;

    PauseGameUIController Panel()
    {
        var panel = new SceneObject(world.World, "Settings panel").AddComponent<PauseGameUIController>();
        panel.PolicyUrl = "https://example.invalid/privacy";
        panel.CommunityUrl = "https://example.invalid/community";
        return panel;
    }

    [Fact]
    public void Policy_and_community_open_their_pages_and_an_unsafe_address_is_refused()
    {
        var panel = Panel();
        panel.OnClickBtnPolicy();
        panel.OnBtnCommunityClick();
        Assert.Equal(["https://example.invalid/privacy", "https://example.invalid/community"], Device.OpenedUrls);

        // A file address and an empty one are both dropped without an exception, so the recorded
        // count stays at the two pages opened above.
        panel.PolicyUrl = "file:///etc/passwd";
        panel.OnClickBtnPolicy();
        panel.PolicyUrl = "";
        panel.OnClickBtnPolicy();
        Assert.Equal(2, Device.OpenedUrls.Count);
    }

    /// <summary>
    /// The address and subject come from the TolOpsController in the world, not from the panel, so
    /// that object has to exist before the button is pressed.
    /// </summary>
    [Fact]
    public void Support_opens_a_mail_to_the_support_address_with_the_players_details()
    {
        var tolOps = new SceneObject(world.World, "LiveOps").AddComponent<TolOpsController>();
        tolOps.SupportEmail = "help@example.invalid";
        tolOps.SupportTitle = "Help me";

        Panel().OnClickBtnSupport();

        string link = Assert.Single(Device.OpenedUrls);
        Assert.StartsWith("mailto:help@example.invalid?subject=Help%20me&body=", link);
        Assert.DoesNotContain("+", link); // spaces are escaped as %20, never as "+"
        // The 6 is the length of "&body=". UrlDecode would also turn "+" into a space, which is
        // why the raw link is checked for "+" before decoding.
        string body = WebUtility.UrlDecode(link[(link.IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
        var lines = body.Split("\r\n");
        // The fourteen lines are four blank ones, a rule of 22 dashes at index 4, and labelled
        // details at 6, 9 and 12. Index 13 is the last and must hold text, as the body may not end
        // in a line break.
        Assert.Equal(14, lines.Length);
        Assert.All(lines[..4], l => Assert.Equal("", l));
        Assert.Equal(new string('-', 22), lines[4]);
        Assert.StartsWith("UserID: ", lines[6]);
        Assert.StartsWith("GID: ", lines[9]);
        Assert.StartsWith("OS Ver: ", lines[12]);
        Assert.False(body.EndsWith('\n'));
    }

    [Fact]
    public void Gift_codes_offline_tell_the_player_to_connect()
    {
        Panel().OnClickBtnGiftCode();
        world.Frames(2);
        var dialog = Assert.IsType<DialogMessageView>(world.Manager.GetCurrentView(ViewLayerType.Topmost));
        // Either word in any letter case is enough, so the message can be reworded without
        // breaking the test.
        Assert.Contains(
            dialog.GetComponentsInChildren<Text>(),
            t =>
                t.Value.Contains("INTERNET", StringComparison.OrdinalIgnoreCase)
                || t.Value.Contains("CONNECT", StringComparison.OrdinalIgnoreCase)
        );
        Assert.Empty(Device.OpenedUrls);
    }
}

using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Shell.Widgets.Rewards;

/// <summary>
/// Opens the link under a tap in a rich text. Only http, https and mailto links are opened, by the host's device
/// services and never through a shell; any other link is refused and noted.
/// </summary>
public sealed class HyperlinkText : Behaviour
{
    [NotCopied]
    Text? text;

    protected override void Awake() => text = GetComponent<Text>();

    protected override void Update()
    {
        var world = SceneObject.World;
        if (text is null || world.GetService<InputDevice>() is not { } input)
            return;
        System.Numerics.Vector2 point;
        if (input.TouchCount > 0 && input.Touches[0].Phase == TouchPhase.Began)
            point = input.Touches[0].Position;
        else if (input.GetMouseButtonDown(MouseButton.Left))
            point = input.MousePosition;
        else
            return;
        if (text.FindLink(point) is { } link)
            Open(world, link);
    }

    /// <summary>Opens an allowed link through the host; false when it was refused or failed.</summary>
    public static bool Open(World world, string link)
    {
        if (!LinkPolicy.IsAllowed(link))
        {
            Log.Warning("A link that is not http, https or mailto was not opened: " + link);
            return false;
        }
        return world.GetService<HostContext>()?.Device.OpenUrl(link) ?? false;
    }
}

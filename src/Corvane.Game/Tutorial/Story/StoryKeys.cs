using Corvane.Engine.Device;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Tutorial.Story;

/// <summary>
/// The keys of a story: Space or Enter does what a click on the text does (read faster, then go on), Escape skips
/// the whole story as its Skip button does.
/// </summary>
public sealed class StoryKeys : Behaviour
{
    public StoryTellerPlay? Player;
    public SkipAssistConversation? Skip;

    protected override void Update()
    {
        if (Player is null || SceneObject.World.GetService<InputDevice>() is not { } input)
            return;
        if (input.GetKeyDown(Key.Escape))
        {
            Skip?.OnBtnCloseThisConversation();
            return;
        }
        if (!input.GetKeyDown(Key.Space) && !input.GetKeyDown(Key.Enter))
            return;
        if (Player.GoTouchToNBext is { ActiveSelf: true })
            Player.OnBtnClickCountinue();
        else if (Player.GoSkipAnim is { ActiveSelf: true })
            Player.OnBtnClickSkip();
    }
}

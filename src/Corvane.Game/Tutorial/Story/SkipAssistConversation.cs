using Corvane.Engine.Scenes;

namespace Corvane.Game.Tutorial.Story;

/// <summary>The button that closes a whole conversation at once.</summary>
public sealed class SkipAssistConversation : Behaviour
{
    public StoryConversationPlay? StoryConversationPlay;

    public void OnBtnCloseThisConversation() => StoryConversationPlay?.OnBtnCloseThisConversation();
}

using Corvane.Engine.Scenes;

namespace Corvane.Game.Tutorial.Story;

/// <summary>The speakers that a conversation interface knows.</summary>
public sealed class InforHeroForStoryData : Behaviour
{
    public List<InforHeroForStory> ArrInforHeroForStory = [];
}

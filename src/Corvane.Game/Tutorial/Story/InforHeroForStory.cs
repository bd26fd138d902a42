using Corvane.Engine.Rendering;

namespace Corvane.Game.Tutorial.Story;

/// <summary>A speaker of a conversation: its id, the text key of its display name and its portrait.</summary>
public sealed class InforHeroForStory
{
    public string Name = "";
    public string NameResourceString = "";
    public Texture? HeroSprite;
}

using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>The player's hero in battle.</summary>
public class Hero : Behaviour
{
    /// <summary>The hub of this hero's battle components; may be null.</summary>
    public HeroInGameInputRef? HeroInGameInputRef;
}

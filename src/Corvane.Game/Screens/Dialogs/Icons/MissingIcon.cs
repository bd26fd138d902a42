using Corvane.Engine.UI;
using Corvane.Game.Hub;

namespace Corvane.Game.Screens.Dialogs.Icons;

/// <summary>The picture shown for a reward of a kind when it has no icon of its own.</summary>
public sealed class MissingIcon
{
    public GAME_TYPE GameType;
    public Sprite? Sprite;
}

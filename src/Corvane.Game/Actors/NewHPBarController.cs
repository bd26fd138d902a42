using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors;

/// <summary>The pool of the bars' lost-HP and heal pieces, and the bar sprites by colour.</summary>
public class NewHPBarController : Behaviour { }

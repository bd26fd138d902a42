using Corvane.Engine.Scenes;

namespace Corvane.Game.Tutorial;

/// <summary>
/// The owner of every tutorial flow: one runner per <see cref="FlowTutorialCondition"/>, at most one active. It
/// starts the main tutorial of a new player and the feature tutorials when their features open, skips those that
/// progress has made pointless, and answers whether the main tutorial is complete and whether a tutorial runs.
/// Its flows live in QlTutorialManager.Flows.cs and its next-mission suggestions in QlTutorialManager.Suggest.cs.
/// </summary>
public sealed partial class QlTutorialManager : Behaviour { }

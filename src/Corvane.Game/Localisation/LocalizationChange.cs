using Corvane.Engine.Scenes;

namespace Corvane.Game.Localisation;

/// <summary>A marker of the localisation module, with no behaviour.</summary>
public sealed class LocalizationChange : Behaviour { }

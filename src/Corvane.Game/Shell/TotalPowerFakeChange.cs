using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell;

/// <summary>A marker on the power widget; it has no behaviour.</summary>
public sealed class TotalPowerFakeChange : Behaviour { }

using Corvane.Engine.Assets;

namespace Corvane.Game.Battle;

/// <summary>A downloaded battle state graph. None ships: every mission of the game has an initialize row.</summary>
public sealed class StateGraphAsset : DataAsset { }

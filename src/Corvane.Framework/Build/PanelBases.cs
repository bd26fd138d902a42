using Corvane.Engine.Scenes;

namespace Corvane.Framework.Build;

/// <summary>Empty base of the scene designer component.</summary>
public class SceneDesigner : Behaviour;

/// <summary>Empty base of the cheat panels.</summary>
public class CheatPanelBase : Behaviour;

/// <summary>Empty base of the developer information panel.</summary>
public class InfoPanelBase : Behaviour;

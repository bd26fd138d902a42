using Corvane.Engine.Scenes;

namespace Corvane.Framework.Bundles;

/// <summary>A scene component of the bundle system with no fields and no behaviour.</summary>
public sealed class EditorNewCDNRef : Behaviour { }

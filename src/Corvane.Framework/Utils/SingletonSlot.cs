using Corvane.Engine.Scenes;

namespace Corvane.Framework.Utils;

/// <summary>
/// Whether a held singleton still counts: it is alive and belongs to the running world. A world that has ended (a
/// restart in the same process) leaves its objects undestroyed, and they must not answer for the new one.
/// </summary>
static class SingletonSlot
{
    public static bool Holds(Component? held) =>
        held is not null && held && ReferenceEquals(held.SceneObject.World, World.CurrentOrNull);
}

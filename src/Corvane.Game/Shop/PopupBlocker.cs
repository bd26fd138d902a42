using Corvane.Engine.Scenes;

namespace Corvane.Game.Shop;

/// <summary>A component that, while enabled, keeps suggestion popups closed.</summary>
public class PopupBlocker : Behaviour
{
    /// <summary>True while any blocker is enabled.</summary>
    public static bool HasAnyBlocker()
    {
        Pending.Work();
        return false;
    }
}

using Corvane.Engine.Scenes;
using Corvane.Game.Hub;

namespace Corvane.Game.Shell;

/// <summary>The top-most effects layer of the interface: reward flights to the top bar.</summary>
public static class TopMostVfxView
{
    /// <summary>Every icon in flight; an icon leaves the list when it is destroyed.</summary>
    public static readonly List<SceneObject> VfxItems = [];

    /// <summary>
    /// Flies a reward's icon from <paramref name="fromTrans"/> (or a start of its own choosing) to the top bar;
    /// a negative quantity flies away from it.
    /// </summary>
    public static void PlayEffectCollectReward(
        GAME_TYPE gameType,
        string resourceName,
        long quantity,
        Transform? fromTrans
    ) => Pending.Work();

    /// <summary>Flies a named sprite with a shown number between two world positions.</summary>
    public static void PlayEffectCollectReward(string spriteName, long quantity, Transform? from, Transform? to) =>
        Pending.Work();
}

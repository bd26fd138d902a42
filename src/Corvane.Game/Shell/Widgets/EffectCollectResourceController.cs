using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Shell.Widgets;

/// <summary>One flying reward icon: it carries a sprite and an amount along a curve and reports its arrival.</summary>
public class EffectCollectResourceController : Behaviour
{
    /// <summary>Starts a curved flight; <paramref name="onMoveComplete"/> gets the amount on arrival.</summary>
    public void Pub_Initiation(
        Sprite? sprite,
        Vector3 fromPosition,
        Vector3 toPosition,
        float delayTime,
        double resourceCount,
        bool nativeSize,
        bool forceShowNumber,
        Action<double>? onMoveComplete
    ) => Pending.Work();
}

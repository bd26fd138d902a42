using Corvane.Engine.Scenes;
using Corvane.Game.Battle;

namespace Corvane.Game.Heroes;

/// <summary>
/// Tells the rain what the view is doing: the pitch and the heading of the hero's view, each reported when it
/// changes, so that the drops can lean with the camera.
/// </summary>
public sealed class EnvironmentObjectWithHeroRAINObject : Behaviour
{
    /// <summary>Source of the pitch: the hero's aim pivot, unless set.</summary>
    [MayBeEmpty("taken from the living hero's aim rig when it shows, unless set")]
    public Transform? TFRotX;

    /// <summary>Source of the heading: the hero's body model, unless set.</summary>
    [MayBeEmpty("taken from the living hero's body model when it shows, unless set")]
    public Transform? TFRotY;

    /// <summary>Degrees: 10 when looking 10 down, -170 when looking 10 up.</summary>
    public readonly PersistentEvent<float> OnRotXChanged = new();

    /// <summary>Degrees, 0 to 360.</summary>
    public readonly PersistentEvent<float> OnRotYChanged = new();

    float lastRotX = float.MinValue;
    float lastRotY = float.MinValue;

    protected override void OnEnable()
    {
        if ((TFRotX && TFRotY) || GameStateGraphScript.Instance is not { } facade)
            return;
        var view = facade.GetHeroLiving()?.HeroInGameInputRef?.HeroInBattleViewController;
        TFRotX = view?.GoZero;
        TFRotY = view?.GoFullModel;
    }

    protected override void Update()
    {
        if (TFRotX)
        {
            float x = Pitch(TFRotX!);
            if (x != lastRotX)
            {
                OnRotXChanged.Invoke(x);
                lastRotX = x;
            }
        }
        if (TFRotY)
        {
            float y = TFRotY!.EulerAnglesWorld.Y;
            if (y != lastRotY)
            {
                OnRotYChanged.Invoke(y);
                lastRotY = y;
            }
        }
    }

    /// <summary>The view's pitch in degrees made positive, folded to 180 minus itself above 90.</summary>
    public static float Pitch(Transform source)
    {
        float x = source.EulerAnglesWorld.X;
        if (x < 0)
            x += 360;
        return x > 90 ? 180 - x : x;
    }
}

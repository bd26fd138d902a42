using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle.Effects;

/// <summary>A developer test component: plays its effect where it is hit, toward its direction object.</summary>
public sealed class EffectSetupTest : Behaviour
{
    public EffectID EffectID;
    public SceneObject? GoPos;
    public SceneObject? GoDir;

    /// <summary>Seconds a multi effect stays on.</summary>
    public float TimeAlive = 3;

    public void BeHit(Vector3 posHit)
    {
        if (GoPos is not { } pos || GoDir is not { } dir || EffectsManager.Instance is not { } effects)
            return;
        pos.Transform.Position = posHit;
        var direction = dir.Transform.Position - pos.Transform.Position;
        if (effects.IsEffectMulti(EffectID))
            effects.PlayEffectAttactTransform(EffectID, pos.Transform, direction, TimeAlive, false, 0);
        else
            effects.PlayEffect(EffectID, pos.Transform.Position, direction, 0);
    }
}

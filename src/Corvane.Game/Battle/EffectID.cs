namespace Corvane.Game.Battle;

/// <summary>Ids of pooled visual effects; 0 is none.</summary>
public enum EffectID
{
    unknow = 0,
}

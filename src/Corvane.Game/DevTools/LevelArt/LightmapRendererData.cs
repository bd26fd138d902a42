using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.DevTools.LevelArt;

/// <summary>The lightmap settings carried by a combined or split object; data only.</summary>
public sealed class LightmapRendererData : Behaviour
{
    public int LightmapIndex = -1;

    /// <summary>Scale x, scale y, offset x, offset y.</summary>
    public Vector4 LightmapScaleOffset = new(1, 1, 0, 0);

    public void RefreshLM() { }
}

/// <summary>A marker with no data and no behaviour.</summary>
public sealed class LightmapRenderer : Behaviour;

using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;

namespace Corvane.Game.Shell.Widgets.SceneUtils;

/// <summary>Marks an effect made for a frame of a given size, so that it can be scaled to the frame it sits on.</summary>
public sealed class VFXScaleWithFrame : Behaviour
{
    public float BasedWidth = 290,
        BasedHeight = 290;

    static readonly List<VFXScaleWithFrame> found = []; // main thread only; kept so that a call each frame allocates nothing

    /// <summary>Scales every marked effect under <paramref name="goEffect"/> to the area the frame image really covers.</summary>
    public static void ScaleVFXsFrom(SceneObject? goEffect, Image? imageFrame)
    {
        if (goEffect is null)
            return;
        StaticUtil.GetImageRenderedWidthHeight(imageFrame, out float width, out float height);
        goEffect.GetComponentsInChildren(found);
        foreach (var effect in found)
        {
            var s = effect.Transform.LocalScale;
            effect.Transform.LocalScale = new Vector3(width / effect.BasedWidth, height / effect.BasedHeight, s.Z);
        }
        found.Clear();
    }
}

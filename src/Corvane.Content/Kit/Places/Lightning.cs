using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// Lightning in the storm over a place: every <see cref="Every"/> seconds (give or take half), a cold light from
/// the sky flashes twice in quick succession and dies away.
/// </summary>
public sealed record Lightning(float Every = 11) : IPlacePiece
{
    public void Build(PlaceBuilder place)
    {
        var o = new SceneObject(place.World, "Lightning");
        o.Transform.SetParent(place.Dynamic.Transform, worldPositionStays: false);
        o.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 1.1f, 0);
        var light = o.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Vector3(0.7f, 0.8f, 1);
        light.Intensity = 0;
        light.Shadows = false;
        var flash = o.AddComponent<LightningFlash>();
        flash.Every = Every;
    }
}

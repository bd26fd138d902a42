using System.Numerics;
using Corvane.Content.Kit.Effects;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// Snow, rain or embers through the air over a stretch of the place: <see cref="Length"/> metres along local +Z
/// from <see cref="At"/>, in clouds of <see cref="Radius"/> metres set along it. Each cloud starts full, its
/// particles born anywhere in it, so the weather is there from the first frame and not only high up.
/// </summary>
public sealed record Weather(WeatherKind Kind, Vector3 At, float Length) : IPlacePiece
{
    public float Yaw { get; init; }
    public float Radius { get; init; } = 12;

    /// <summary>Where rain lands above the piece's ground: the top of a flood, or just above dry ground.</summary>
    public float Ground { get; init; }

    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Weather", At, Yaw);
        float step = Radius * 1.4f;
        int clouds = Math.Max(1, (int)MathF.Ceiling(Length / step));
        for (int i = 0; i < clouds; i++)
        {
            var cloud = place.DynamicObject(
                piece,
                "Weather " + Kind,
                new Vector3(0, Radius * 0.55f, i * step + step / 2)
            );
            foreach (var layer in Layers(Kind, Radius, Ground + 0.03f))
            {
                var o = new SceneObject(place.World, layer.Name);
                o.Transform.SetParent(cloud.Transform, worldPositionStays: false);
                o.Transform.LocalPosition = layer.Offset;
                o.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(
                    layer.Turn.Y * MathF.PI / 180,
                    layer.Turn.X * MathF.PI / 180,
                    0
                );
                layer.AddTo(o).Play();
                Shared.GameLayers.OnEffectLayer(o);
            }
            // Rain, snow and embers thick enough to cover the kill camera as it flies with the last bullet: they
            // leave its view while it flies (the camera brings its own rain) and fall again after.
            cloud.AddComponent<Game.Battle.Effects.EffectHideInCutscene>();
            // The densest particles of a place: while the base's menus fill the screen over the backdrop they are
            // not drawn, and a battle brings them back.
            cloud.AddComponent<Game.Loading.CamDisableWhenUIFull>();
        }
    }

    static IEnumerable<ParticleLayer> Layers(WeatherKind kind, float radius, float splashHeight)
    {
        // Particle counts scale with the cloud's volume against one of 12 m.
        float k = MathF.Pow(radius / 12, 3);
        switch (kind)
        {
            case WeatherKind.Snow:
                yield return new ParticleLayer
                {
                    Name = "Flakes",
                    Additive = false,
                    Looping = true,
                    Rate = 130 * k,
                    MaxParticles = (int)(1200 * k),
                    Lifetime = new(7, 10),
                    Speed = new(0.05f, 0.3f),
                    Size = new(0.07f, 0.14f),
                    Birth = new(0.9f, 0.93f, 1, 0.9f),
                    Death = new(0.85f, 0.9f, 1, 0.3f),
                    Shape = ParticleShape.Sphere,
                    Radius = radius,
                    Gravity = 0.06f,
                    Drag = 1.2f,
                };
                break;
            case WeatherKind.Rain:
                yield return new ParticleLayer
                {
                    Name = "Streaks",
                    Texture = ParticleTexture.Streak,
                    Upright = true,
                    Looping = true,
                    Rate = 900 * k,
                    MaxParticles = (int)(700 * k),
                    Lifetime = new(0.6f, 0.8f),
                    Speed = new(0.1f, 0.4f),
                    Size = new(0.35f, 0.6f),
                    Birth = new(0.3f, 0.36f, 0.42f, 0.45f),
                    Death = new(0.3f, 0.36f, 0.42f, 0.3f),
                    Shape = ParticleShape.Sphere,
                    Radius = radius,
                    Gravity = 1.6f,
                };
                // Drops landing: small rings that spread and fade on the ground (or the water) under the cloud.
                yield return new ParticleLayer
                {
                    Name = "Splashes",
                    Looping = true,
                    Rate = 160 * k,
                    MaxParticles = (int)(80 * k),
                    Lifetime = new(0.25f, 0.4f),
                    Speed = new(0, 0.05f),
                    Size = new(0.08f, 0.14f),
                    Grow = new(0.6f, 2.2f),
                    Birth = new(0.4f, 0.46f, 0.52f, 0.5f),
                    Death = new(0.4f, 0.46f, 0.52f, 0),
                    Radius = radius,
                    Cone = 0,
                    Offset = new(0, -radius * 0.55f + splashHeight, 0),
                    Turn = new(-90, 0),
                };
                break;
            case WeatherKind.Embers:
                yield return new ParticleLayer
                {
                    Name = "Sparks",
                    Looping = true,
                    Rate = 40 * k,
                    MaxParticles = (int)(280 * k),
                    Lifetime = new(4, 7),
                    Speed = new(0.2f, 0.7f),
                    Size = new(0.05f, 0.1f),
                    Birth = new(1, 0.55f, 0.15f, 1),
                    Death = new(1, 0.25f, 0.05f, 0),
                    Shape = ParticleShape.Sphere,
                    Radius = radius,
                    Gravity = -0.04f,
                    Drag = 0.6f,
                };
                yield return new ParticleLayer
                {
                    Name = "Ash",
                    Additive = false,
                    Looping = true,
                    Rate = 20 * k,
                    MaxParticles = (int)(180 * k),
                    Lifetime = new(6, 9),
                    Speed = new(0.05f, 0.3f),
                    Size = new(0.04f, 0.08f),
                    Birth = new(0.2f, 0.19f, 0.18f, 0.8f),
                    Death = new(0.15f, 0.14f, 0.14f, 0.2f),
                    Shape = ParticleShape.Sphere,
                    Radius = radius,
                    Gravity = 0.04f,
                    Drag = 1.2f,
                };
                break;
        }
    }
}

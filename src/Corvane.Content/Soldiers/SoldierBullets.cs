/*
 * Registers one asset, a DroneBulletCF that pairs three DroneBulletType values with tracer
 * templates, under a fixed path. Register hands over a factory rather than a built object, so the
 * list and its templates are made only when that factory runs. Tracer supplies each template with
 * a callback that builds the streak's mesh, material and component onto the root it is given, and
 * the three kinds differ only in name and colour.
 */
using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Assets;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors.Drones;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Tables.Missions;

namespace Corvane.Content.Soldiers;

/// <summary>
/// The bullet asset of the battle's bullet pools, "Bullets/dronebulletapkcf": the tracer kinds that soldier guns
/// name in their rows, each a thin glowing streak flown by the tracer component.
/// </summary>
public static class SoldierBullets
{
    public const string Path = "Bullets/" + CDNController.DroneBulletBundle;

    public static void Register()
    {
        // The check makes repeated calls harmless: whatever is already registered under this path
        // stays in place.
        if (!Assets.IsRegistered(Path))
            Assets.Register(
                Path,
                () =>
                    new DroneBulletCF
                    {
                        ListDroneBullet =
                        [
                            new(DroneBulletType.Normal, Tracer("Tracer yellow", new Vector4(2.6f, 2.1f, 1.1f, 1))),
                            new(DroneBulletType.NormalRed, Tracer("Tracer red", new Vector4(2.8f, 0.9f, 0.45f, 1))),
                            new(DroneBulletType.NormalYellow, Tracer("Tracer amber", new Vector4(2.8f, 1.7f, 0.4f, 1))),
                        ],
                    }
            );
    }

    static Template Tracer(string name, Vector4 colour) =>
        new(
            name,
            root =>
            {
                const float Length = 2.5f;
                var streak = new MeshBuilder();
                // Centred at z = -1.25 with a length of 2.5, the box runs from z = -2.5 to 0, so
                // one end sits on the root's origin. White vertices leave the tint to the
                // material.
                streak.Box(new(0, 0, -Length / 2), new(0.03f, 0.03f, Length), 0, Vector4.One);
                var material = new Material(Material.Unlit, name)
                {
                    Blend = BlendMode.Additive,
                    DoubleSided = true,
                    Color = colour,
                };
                var main = new SceneObject(root.World, "Streak");
                main.Transform.SetParent(root.Transform, false);
                var renderer = MeshRenderer.Create(main, streak.ToMesh(name), material);
                renderer.CastShadows = false;
                var tracer = root.AddComponent<MyBulletTrailEffect>();
                tracer.Renderer = renderer;
                tracer.MainObj = main;
                tracer.speed = 90;
                // Shares the constant with the mesh, so the component's limit and the box length
                // change together.
                tracer.maxLength = Length;
                tracer.delayTime = 0.05f;
                // The far end loses more green and blue than red: yellow (2.6, 2.1, 1.1, 1)
                // becomes about (1.82, 1.05, 0.44, 0.6), redder and fainter.
                tracer.colorGradient = Gradient.Between(colour, colour * new Vector4(0.7f, 0.5f, 0.4f, 0.6f));
            }
        );
}

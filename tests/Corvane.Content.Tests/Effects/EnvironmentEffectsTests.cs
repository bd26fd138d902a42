/*
 * Checks that each environment effect type except None resolves to a template in the loaded effect
 * data, and that the effect's particle emitter takes on the values given to Init. One headless
 * world serves the whole loop, in which a type is looked up, instantiated, initialised, run and
 * destroyed before the next. The catalogue must be registered before the data is loaded, and
 * Dispose clears the registrations again.
 */
using System.Numerics;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;

namespace Corvane.Content.Tests.Effects;

public sealed class EnvironmentEffectsTests : IDisposable
{
    // The catalogue's registrations are process-wide; later tests build their own.
    public void Dispose() => Assets.Reset();

    [Fact]
    public void Every_kind_a_battle_graph_can_place_has_an_effect_whose_emitter_takes_the_graphs_settings()
    {
        // Drops whatever an earlier test left registered, so that the catalogue's own
        // registrations are the ones under test.
        Assets.Reset();
        ContentCatalogue.RegisterAll();
        using var host = new HeadlessHost(1);
        var world = host.Start();
        var data = Assets.Load<EnvironmentEffectData>(EnvironmentEffectData.Path);
        Assert.NotNull(data);
        foreach (var type in Enum.GetValues<EnvironmentEffectType>().Where(t => t != EnvironmentEffectType.None))
        {
            var entry = data!.GetZombieToolStructByType(type);
            Assert.True(entry is not null, $"{type} has no effect");
            var copy = entry!.EnvironmentEffectTemplate.Instantiate(world, Vector3.Zero, Quaternion.Identity);
            var effect = copy.GetComponentInChildren<EnvironmentEffect>(true);
            Assert.NotNull(effect);
            var particles = effect!.ParticleSystemRef;
            Assert.NotNull(particles);
            var colour = new Vector4(0.2f, 0.4f, 0.6f, 0.5f);
            effect.Init(
                new Vector3(1, 0, 2),
                Vector3.Zero,
                Vector3.One,
                colour,
                5,
                5,
                new Vector3(6, 1, 2),
                default,
                default,
                default
            );
            Assert.Equal(5, particles!.EmissionRate);
            Assert.Equal(colour, particles.StartColor);
            Assert.Equal(3, particles.ShapeRadius, 3);
            // Particles appear only as frames pass, so the count is read after 30 of them, whereas
            // the settings above can be read straight after Init.
            host.Run(30);
            Assert.True(particles.ParticleCount > 0, $"{type} emits");
            world.Destroy(copy);
        }
    }
}

using System.Numerics;
using Corvane.Content.Effects;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Loading;
using Corvane.Game.Tutorial;

namespace Corvane.Content.Tests.Effects;

/// <summary>
/// A body set alight through the battle's effects manager: the flames must stand round the body, from the shins to
/// over the head and out past its outline, wherever the body goes; a flame left at its feet hides inside the legs.
/// </summary>
public class BodyFireTests
{
    const float Frame = 1f / 60;

    [Fact]
    public void ABurningHazmatIsWrappedInFlamesThatGoWhereItGoes()
    {
        using var fixture = new Fixture();
        var body = new SceneObject(fixture.World, "Hazmat");
        body.Transform.Position = new Vector3(0, 0, 10);
        body.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(1.2f, 0, 0);
        // As the hazmat's burning state lights it: on its own transform, along its forward, for 200 s.
        var request = fixture.Manager.PlayEffectAttactTransform(
            EffectID.ig_zombie_hazmat_gas_burned,
            body.Transform,
            body.Transform.Forward,
            200,
            false,
            0
        )!;
        fixture.Host.Run(60);
        // It runs on: the flames come along.
        body.Transform.Position = new Vector3(3, 0, 14);
        fixture.Host.Run(30);

        var flames = Fixture.FlamePoints(request.GoEffect!, body.Transform.Position);
        Assert.True(flames.Count >= 40, $"{flames.Count} flames");
        Assert.True(flames.Max(static p => p.Y) >= 1.6f, "the flames reach the shoulders");
        Assert.True(flames.Min(static p => p.Y) <= 0.5f, "the flames start at the shins");
        Assert.All(flames, static p => Assert.True(new Vector2(p.X, p.Z).Length() < 1.2f, $"a flame at {p}"));
        int outside = flames.Count(static p => new Vector2(p.X, p.Z).Length() > 0.3f);
        Assert.True(outside * 4 >= flames.Count, $"only {outside} of {flames.Count} flames stand out of the body");
    }

    [Fact]
    public void AFireGrenadeFlaresOnTheBodyItBurnsAndTheFlareDiesDown()
    {
        using var fixture = new Fixture();
        var at = new Vector3(-2, 0, 8);
        // As the grenade's fire field plays it on each zombie it burns: once, along the zombie's right.
        fixture.Manager.PlayEffect(EffectID.ig_consumable_grenade_fire_zombie, at, Vector3.UnitX, 0);
        fixture.Host.Run(20);
        var instance = fixture.Manager.dicVisualGroupDicEffect[0].dicEffects1[
            EffectID.ig_consumable_grenade_fire_zombie
        ];
        var flames = Fixture.FlamePoints(instance, at);
        Assert.True(flames.Count >= 10, $"{flames.Count} flames");
        Assert.True(flames.Max(static p => p.Y) >= 1.2f);

        fixture.Host.Run(150);
        Assert.Empty(Fixture.FlamePoints(instance, at));
    }

    sealed class Fixture : IDisposable
    {
        public readonly HeadlessHost Host = new(1, stepSeconds: Frame);
        public readonly World World;
        public readonly EffectsManager Manager;

        public Fixture()
        {
            World = Host.Start();
            EffectsManagerAsset.Register();
            new SceneObject(World, "Tutorial").AddComponent<QlTutorialManager>();
            Manager = Assets
                .Load<Template>(LoadEffectsManagerAssist.EffectsManagerPath)!
                .Instantiate(World)
                .GetComponent<EffectsManager>()!;
            Host.Run(1);
            // The battle's zombie rows, as the loading screen asks for them.
            Manager.StartRoutine(Manager.LoadEffects(Manager.ZombieEffectTypeTemplate, 0));
            for (int i = 0; i < 600 && Manager.IsLoading; i++)
                Host.Run(1);
            Assert.False(Manager.IsLoading);
        }

        /// <summary>Where the instance's flames stand, from <paramref name="origin"/>; smoke and embers aside.</summary>
        public static List<Vector3> FlamePoints(SceneObject instance, Vector3 origin)
        {
            var points = new List<Vector3>();
            foreach (var ps in instance.GetComponentsInChildren<ParticleSystem>(includeInactive: false))
            {
                if (!ps.IsActiveAndEnabled || ps.SceneObject.Name is "Smoke" or "Embers")
                    continue;
                var m = ps.Transform.LocalToWorldMatrix;
                foreach (ref readonly var p in ps.Particles)
                {
                    var world =
                        ps.SimulationSpace == SimulationSpace.Local ? Vector3.Transform(p.Position, m) : p.Position;
                    points.Add(world - origin);
                }
            }
            return points;
        }

        public void Dispose() => Host.Dispose();
    }
}

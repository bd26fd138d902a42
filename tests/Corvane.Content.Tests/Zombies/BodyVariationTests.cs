using Corvane.Content.Zombies;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Zombies;

namespace Corvane.Content.Tests.Zombies;

public class BodyVariationTests
{
    const int Bodies = 12; // the bodies a kind's pool cycles through

    static Renderer BodyOf(SceneObject zombie) =>
        zombie.GetComponentInChildren<Zombie>(includeInactive: true)!.DeadDisolvedEffectRef!.TargetChangeDead!;

    // The pool hands out the same body again after a dozen; each copy, and each life of it, draws its grime,
    // bruises and blood from a variation of its own body material, while the eyes keep the shared glow.
    [Theory]
    [InlineData(ZombieType.WalkerMale)]
    [InlineData(ZombieType.RunnerFemale)]
    [InlineData(ZombieType.Brute)]
    public void TwoCopiesOfOneBodyDrawTheirOwnVariation(ZombieType type)
    {
        using var host = new HeadlessHost(7);
        var world = host.Start();
        ZombieAssets.Register();
        string path =
            type == ZombieType.Brute
                ? KindAssets.Kinds.Single(k => k.Type == type).RecordPath
                : ZombieAssets.SpecOf(type).RecordPath;
        var record = Assets.Load<ZombieConfigs>(path)!;
        var zombies = new List<SceneObject>();
        for (int i = 0; i <= Bodies; i++)
            zombies.Add(record.ZombieTemplate!.Instantiate(world));
        var first = BodyOf(zombies[0]);
        var again = BodyOf(zombies[Bodies]);

        Assert.Same(((SkinnedMeshRenderer)first).SharedMesh, ((SkinnedMeshRenderer)again).SharedMesh);
        Assert.NotSame(first.Materials[0], again.Materials[0]);
        Assert.Same(first.Materials[1], again.Materials[1]);
        float a = first.Materials[0].GetFloat(ShaderProperty.Variation, -1);
        float b = again.Materials[0].GetFloat(ShaderProperty.Variation, -1);
        Assert.InRange(a, 0, 10);
        Assert.InRange(b, 0, 10);
        Assert.NotEqual(a, b);

        // Back from the pool: the same material, a new variation.
        var own = first.Materials[0];
        zombies[0].SetActive(false);
        zombies[0].SetActive(true);
        Assert.Same(own, first.Materials[0]);
        Assert.NotEqual(a, own.GetFloat(ShaderProperty.Variation, -1));

        // A new look takes nothing from the rolls that play the battle: a seed plays the same battle with looks on.
        var game = world.RequireService<Engine.Maths.GameRandom>();
        var before = game.State;
        zombies[1].SetActive(false);
        zombies[1].SetActive(true);
        Assert.Equal(before, game.State);
        foreach (var zombie in zombies)
            world.DestroyImmediate(zombie);
    }

    // A body dissolves with the grime and wounds of the life it dies in, not those of its first life.
    [Fact]
    public void ABodyDissolvesWithTheVariationOfTheLifeItDiesIn()
    {
        using var host = new HeadlessHost(7);
        var world = host.Start();
        Content.Effects.EffectsManagerAsset.Register();
        Assets.Load<Template>(Game.Loading.LoadEffectsManagerAssist.EffectsManagerPath)!.Instantiate(world);
        host.Step();
        ZombieAssets.Register();
        var record = Assets.Load<ZombieConfigs>(ZombieAssets.SpecOf(ZombieType.WalkerMale).RecordPath)!;
        var zombie = record.ZombieTemplate!.Instantiate(world);
        var body = BodyOf(zombie);
        var dissolve = zombie.GetComponentInChildren<Zombie>(includeInactive: true)!.DeadDisolvedEffectRef!;

        foreach (int life in (int[])[1, 2])
        {
            float living = body.Materials[0].GetFloat(ShaderProperty.Variation, -1);
            dissolve.PlayDeadAffect();
            Assert.NotSame(body.InstanceMaterial, body.Materials[0]);
            Assert.Equal(living, body.Materials[0].GetFloat(ShaderProperty.Variation, -1));
            zombie.SetActive(false); // back to the pool, and out for the next life
            zombie.SetActive(true);
            dissolve.ResetZombieMaterial();
            Assert.Same(body.InstanceMaterial, body.Materials[0]);
        }
        world.DestroyImmediate(zombie);
    }
}

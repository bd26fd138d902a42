using Corvane.Content.Characters;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Screens.Story;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Tests.Story;

/// <summary>The hero who listens and speaks in a story is drawn from the body he fights in.</summary>
public sealed class StoryHeroBustTests
{
    [Fact]
    public void The_story_hero_wears_the_battle_heros_own_body()
    {
        Cast.Register();
        using var host = new HeadlessHost(1);
        var world = host.Start();
        Assert.NotNull(StoryCast.Portrait(world, StoryCast.HeroLook));
        var sitter = world
            .FindObjectsOfType<SkinnedMeshRenderer>()
            .Single(r =>
                r.SceneObject.Transform.Root.SceneObject.Name.StartsWith("Portrait ", StringComparison.Ordinal)
            );
        // The studio is named for the kind and seed it shows: "Portrait Characters/Hero/Male 0". The battle hero and
        // the hero camp build the hero from his kind's first model.
        var studio = sitter.SceneObject.Transform.Root.SceneObject.Name.Split(' ');
        Assert.Equal("0", studio[^1]);
        var hero = Assets.Load<CharacterKind>(studio[1])!;
        Assert.Same(hero.Model(0).Mesh, sitter.SharedMesh);
    }
}

using System.Numerics;
using Corvane.Content.Characters;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Clips;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Tests.Characters;

/// <summary>The crawler as a player meets it at his feet: its head carried high, rearing up on its knees to bite.</summary>
public class CrawlerPoseTests
{
    static (Vector3 Chest, Vector3 Head) Posed(string clipName, float seconds)
    {
        var world = new World();
        world.MakeCurrent();
        AnimationModule.Install(world);
        var clip = CrawlerClips.Build()[clipName];
        var body = BodyBuilder.Build(Looks.Walker, 3).Spawn(world, "Crawler");
        var player = body.SceneObject.AddComponent<ClipPlayer>();
        var state = player.AddClip(clip);
        player.Play(state.Name);
        state.Speed = 0;
        state.Time = seconds;
        world.Tick(1 / 60.0);
        world.Tick(1 / 60.0);
        return (body.Bone(HumanBone.Chest)!.Position, body.Bone(HumanBone.Head)!.Position);
    }

    /// <summary>
    /// On all fours its shoulders ride high on straight arms with the head craned up to the front: carried level with
    /// its hips, the head of one waiting its turn 1.7 m from the hero hung below the view's lower edge.
    /// </summary>
    [Fact]
    public void OnAllFoursItsHeadRidesHighAndItRearsUpOnItsKneesBeforeTheLunge()
    {
        foreach (float at in new[] { 0f, 0.2f, 0.4f, 0.6f })
        {
            var (chest, head) = Posed("Move", at);
            Assert.True(head.Y >= 0.75f, $"head {head.Y:0.00} m up at {at} s of its scuttle");
            Assert.True(head.Y > chest.Y + 0.15f, "craned up over its chest");
        }
        var clip = CrawlerClips.Build()["Attack"];
        float hit = clip.Events.Single(e => e.FunctionName == ClipEvents.AttackHit).Time;
        foreach (float at in new[] { 0.35f, 0.45f, 0.6f })
        {
            var (chest, head) = Posed("Attack", at);
            Assert.True(head.Y >= 1.08f, $"head {head.Y:0.00} m up at {at} s of its bite");
            Assert.True(head.Y > chest.Y + 0.3f, "upright on its knees, its head over its chest");
        }
        var reared = Posed("Attack", 0.6f).Head;
        var strike = Posed("Attack", hit).Head;
        Assert.True(
            strike.Y < reared.Y - 0.25f,
            $"the head comes down at the strike: {strike.Y:0.00}, reared {reared.Y:0.00}"
        );
        Assert.True(strike.Z > reared.Z + 0.5f, "and forward, at the legs");
    }
}

using Corvane.Content.Screens.Battle;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Storage;

namespace Corvane.Content.Tests.Screens;

/// <summary>The reward cards of the shipped battle result as a won battle fills them.</summary>
public sealed class ResultRewardsComeInTurnTests : HeadlessWorldTest
{
    [Fact]
    public void EachRewardCardTurnsInAfterTheOneBeforeIt()
    {
        InGameUILayout.Register();
        var hud = Assets.Load<Template>(InGameUILayout.Path)!.Instantiate(world);
        world.Tick(1 / 60.0); // the hud starts with its result put away
        var rewards = hud.GetComponentInChildren<ResultBattleRewardUIController>(includeInactive: true)!;
        // The result shows, as the battle's end shows it.
        for (var t = rewards.Rewards; t is not null; t = t.Parent)
            t.SceneObject.SetActive(true);
        world.Tick(1 / 60.0);
        rewards.SetReward(
            true,
            false,
            [
                new GeneralResourceData(GAME_TYPE.RESOURCE_TYPE, "CASH", 500, "", 0),
                new GeneralResourceData(GAME_TYPE.RESOURCE_TYPE, "GOLD", 20, "", 0),
                new GeneralResourceData(GAME_TYPE.RESOURCE_TYPE, "CASH", 100, "", 0),
            ]
        );
        var cards = rewards.ListRewardItems.Select(c => c.SceneObject).ToList();
        Assert.Equal(3, cards.Count);
        double opened = world.Clock.UnscaledTime;
        var shownAt = new double?[cards.Count];
        while (world.Clock.UnscaledTime - opened < 1.5)
        {
            world.Tick(1 / 60.0);
            for (int i = 0; i < cards.Count; i++)
                if (shownAt[i] is null && cards[i].ActiveSelf)
                    shownAt[i] = world.Clock.UnscaledTime - opened;
        }
        for (int i = 0; i < cards.Count; i++)
        {
            // The template waits outside the row, so the first card comes at once and each next one a turn later.
            double due = RewardCardReveal.CardStagger * i;
            Assert.InRange(shownAt[i]!.Value, due, due + 0.05);
        }
        // Each card has turned in to face the player once its turn has run.
        Assert.All(
            cards,
            c =>
                Assert.True(
                    MathF.Abs(c.Transform.LocalEulerAngles.Y) < 1 || MathF.Abs(c.Transform.LocalEulerAngles.Y - 360) < 1
                )
        );
    }
}

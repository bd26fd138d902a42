using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Shop;
using Corvane.Game.Tests.Screens;

namespace Corvane.Game.Tests.Shop;

/// <summary>The coins a full piggy bank refuses: when they are made, how a second request joins a run, and reuse.</summary>
public sealed class PiggyBankGoldAnimationTests : IDisposable
{
    readonly DialogWorld world = new();
    readonly PiggyBankFakeGoldController spawner;

    public PiggyBankGoldAnimationTests()
    {
        var root = new SceneObject(world.World, "Spawner");
        RectTransform.Of(root);
        spawner = root.AddComponent<PiggyBankFakeGoldController>();
        spawner.isUnscaledTime = false;
        var coin = new SceneObject(world.World, "Coin");
        coin.Transform.SetParent(root.Transform, false);
        RectTransform.Of(coin);
        coin.AddComponent<PiggyBankGoldCollision>().IsUnscaledTime = false;
        coin.SetActive(false);
        spawner.template = coin;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_run_makes_a_coin_at_once_then_one_every_tenth_of_a_second_and_a_late_request_joins_it()
    {
        spawner.RequestFakeGold(5, Vector3.Zero);
        world.Frames(1);
        Assert.Equal(1, spawner.curAmount);
        world.Frames(9); // 0.15 s in all
        Assert.Equal(2, spawner.curAmount);

        spawner.RequestFakeGold(5, new Vector3(100, 0, 0)); // 3 of the first run still to come
        Assert.Equal(10, spawner.amount);
        world.Frames(60);

        Assert.Equal(PiggyBankFakeGoldController.STATE.END, spawner.curState);
        Assert.Equal(10, spawner.curAmount);
    }

    [Fact]
    public void Coins_fade_in_and_end_free_so_the_next_run_reuses_them()
    {
        spawner.RequestFakeGold(3, Vector3.Zero);
        world.Frames(30);
        Assert.Equal(3, spawner.listGolds.Count); // each coin still busy when the next was due: three made
        spawner.listGolds.ForEach(static c => c.SwitchStateTo(PiggyBankGoldCollision.STATE.END));
        Assert.All(spawner.listGolds, static c => Assert.True(c.IsFree && !c.SceneObject.ActiveSelf));

        spawner.RequestFakeGold(3, Vector3.Zero);
        world.Frames(40);
        Assert.Equal(3, spawner.listGolds.Count); // the three ended coins came back
    }
}

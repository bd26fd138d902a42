using Corvane.Playtest.Tests.Desktop;
using Corvane.Services.Local;

namespace Corvane.Playtest.Tests.Shop;

/// <summary>
/// The local store's orders file and its backup deleted between two starts: the next purchase is a new order, paid
/// and granted, never a repeat of an order number the save has already seen (which the game refuses as a replay).
/// Each start is its own process; each has a seed of its own, as each launch of the window draws its own entropy.
/// </summary>
public sealed class LostOrdersFileTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "lost-orders-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException) { }
    }

    [Fact]
    public void A_purchase_after_the_orders_file_is_lost_is_granted()
    {
        for (int run = 0; run < 2; run++)
        {
            var played = GameProcess.Play(
                folder,
                $"""
                tutorial done
                start
                wait view Start
                click Start
                wait view BtnQuest
                expect scene.skip_ads == {run * 10}
                store buy corvane.skip_ads.10
                wait view BtnBuy
                click BtnBuy
                wait view IAPResult
                click BtnOK
                expect scene.skip_ads == {(run + 1) * 10}
                expect scene.iap.done == {run + 1}
                expect scene.store.unconfirmed == 0
                """,
                seed: (ulong)run + 1
            );
            Assert.True(played.ExitCode == 0, played.Describe());
            File.Delete(Path.Combine(folder, LocalStoreService.OrdersFileName));
            File.Delete(Path.Combine(folder, LocalStoreService.OrdersFileName + ".bak"));
        }
    }
}

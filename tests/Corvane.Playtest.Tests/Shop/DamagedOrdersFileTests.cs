using Corvane.Playtest.Tests.Desktop;
using Corvane.Services.Local;

namespace Corvane.Playtest.Tests.Shop;

/// <summary>
/// An orders file that reads as JSON but holds nulls where the store keeps its list, its series or an order: the
/// store still starts, the next purchase is paid, granted and confirmed, and a restart delivers nothing again.
/// </summary>
public sealed class DamagedOrdersFileTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "damaged-orders-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException) { }
    }

    [Theory]
    [InlineData("""{"Pending":null}""")]
    [InlineData("""{"Series":null,"LastOrderNumber":3}""")]
    [InlineData("""{"Series":"ab","Pending":[null,{"TransactionId":null,"ProductId":null,"OrderId":null}]}""")]
    public void A_purchase_over_an_orders_file_with_nulls_is_granted_once_and_confirmed(string file)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, LocalStoreService.OrdersFileName), file);
        var played = GameProcess.Play(
            folder,
            """
            tutorial done
            start
            wait view Start
            click Start
            wait view BtnQuest
            expect scene.skip_ads == 0
            store buy corvane.skip_ads.10
            wait view BtnBuy
            click BtnBuy
            wait view IAPResult
            click BtnOK
            expect scene.skip_ads == 10
            expect scene.iap.done == 1
            expect scene.store.unconfirmed == 0
            restart
            wait view Start
            click Start
            wait view BtnQuest
            wait seconds 2
            expect scene.skip_ads == 10
            expect scene.store.unconfirmed == 0
            expect log.errors == 0
            """
        );
        Assert.True(played.ExitCode == 0, played.Describe());
        Assert.DoesNotContain("null", File.ReadAllText(Path.Combine(folder, LocalStoreService.OrdersFileName)));
    }
}

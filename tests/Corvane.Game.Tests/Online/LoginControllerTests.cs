/*
 * Checks when login subscribers are told about the server's reply and which fields the controller
 * takes from it. The in-process transport holds the reply back until the test releases it, so one
 * listener can subscribe before the reply and one after. The reply is a protobuf message that is
 * read as frames run. The test runs once for a success, code 1, and once for a refusal, code 0.
 */
using Corvane.Engine.Device;
using Corvane.Game.Online;
using Corvane.Game.Tests.Hub;
using Corvane.Services.Protocol;
using Google.Protobuf;

namespace Corvane.Game.Tests.Online;

public sealed class LoginControllerTests
{
    /// <summary>
    /// Counts calls, so a repeated notice is caught as well as a missing one.
    /// </summary>
    sealed class Listener : ILoginEventSubscriber
    {
        public int Heard;

        public void OnLoginComplete() => Heard++;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void AnEarlySubscriberHearsAnyReplyOnceAndALateOneOnlyASuccessAtOnce(int retCode)
    {
        // Left open until SetResult, which allows the controller's values to be checked before any
        // reply.
        var reply = new TaskCompletionSource<WebResponse>();
        var web = new InProcessWebTransport();
        web.Register(GNetworkInfo.SERVER_LOGIC_URL, (_, _) => reply.Task);
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path, transport: web);
        var early = new Listener();
        new LoginEventSubscriber().Initialize(early);
        var login = LoginController.instance;
        Assert.Equal(
            (false, 0, "", ""),
            (login.LoginRequestResponsed, login.LoginResult, login.UpdateGameConfig, login.ServerTime)
        );

        reply.SetResult(
            new WebResponse
            {
                Status = 200,
                Body = new LoginResponse
                {
                    RetCode = retCode,
                    EnableInGameRating = true,
                    EnableAds = true,
                    EnableGiftCode = true,
                    ForceUpdate = 2,
                    ServerTime = "1772366400",
                    UpdateGameConfig = "9.0.0@R",
                }.ToByteArray(),
            }
        );
        run.Frames(3);
        // The early listener is told even when the code is 0, so being called does not mean that
        // login succeeded.
        Assert.Equal(1, early.Heard);
        Assert.Equal(retCode, login.LoginResult);
        // The flags come from any reply that was read; only LoginResult tells success.
        Assert.True(login.EnableInGameRating && login.EnableAds && login.EnableGiftCode);
        Assert.Equal((2, "9.0.0@R", "1772366400"), (login.ForceUpdate, login.UpdateGameConfig, login.ServerTime));

        var late = new Listener();
        new LoginEventSubscriber().Initialize(late);
        // Checked before another frame runs: after a success Initialize itself makes the call, and
        // after a refusal the late listener hears nothing.
        Assert.Equal(retCode == 1 ? 1 : 0, late.Heard);
        // Further frames must not notify either listener again.
        run.Frames(3);
        Assert.Equal((1, retCode == 1 ? 1 : 0), (early.Heard, late.Heard));
    }
}

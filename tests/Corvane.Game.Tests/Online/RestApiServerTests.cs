/*
 * Checks how RestApiServer builds its requests and how it turns answers into response objects.
 * Client places the component in a world whose transport records each request and replies through
 * a delegate supplied by the test. Tests await a call, then inspect the newest entry of the sent
 * list or the returned object. The delegate runs once per request, so a test can change the answer
 * between calls.
 */
using System.Text;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Game.Online.Rest;
using Corvane.Game.Tests.Hub;

namespace Corvane.Game.Tests.Online;

public sealed class RestApiServerTests
{
    /// <summary>
    /// The address lies under the prefix that Client registers, so calls reach the recording
    /// transport.
    /// </summary>
    const string Host = "https://lb.test/api";

    static (HubWorld run, RestApiServer client, List<Engine.Device.WebRequest> sent) Client(
        Func<Engine.Device.WebRequest, Engine.Device.WebResponse> answer,
        TempFolder folder
    )
    {
        var sent = new List<Engine.Device.WebRequest>();
        var web = new InProcessWebTransport();
        web.Register(
            "https://lb.test/",
            r =>
            {
                // The request is stored before the answer is made, so sent[^1] is the latest call
                // whatever the reply turns out to be.
                sent.Add(r);
                return answer(r);
            }
        );
        var run = new HubWorld(folder.Path, transport: web);
        var client = new SceneObject(run.World, "rest").AddComponent<RestApiServer>();
        client.hostUrl = Host;
        return (run, client, sent);
    }

    /// <summary>
    /// Error is filled from status 400 upwards, and the refusal checks expect that same text back
    /// in ErrorMessage.
    /// </summary>
    static Engine.Device.WebResponse Answer(int status, string body) =>
        new()
        {
            Status = status,
            Body = Encoding.UTF8.GetBytes(body),
            Error = status >= 400 ? $"HTTP/1.1 {status}" : null,
        };

    [Fact]
    public async Task AddressesEscapeTheirValuesAndBodiesNameTheirEnumerations()
    {
        using var folder = new TempFolder();
        var (run, client, sent) = Client(_ => Answer(200, "{}"), folder);
        using var _ = run;
        // Unescaped, the slash would add a path segment, the question mark would start a query and
        // the hash would cut off the rest. Each value must stay one segment, so "a/b?c" becomes
        // a%2Fb%3Fc.
        await client.GetVsLogBattle(new GetVsLogBattleRequestData { UserId = "a/b?c", GroupName = "g 1#x" });
        Assert.Equal(Host + "/leaderboard/personal/vs/get-battle-log/a%2Fb%3Fc/g%201%23x", sent[^1].Url);
        Assert.Equal("GET", sent[^1].Method);
        Assert.Empty(sent[^1].Body);
        Assert.Null(sent[^1].GetHeader("Content-Type"));
        Assert.Null(sent[^1].GetHeader("Authorization"));

        // The user id travels in the query here, where a raw & and = would add a second parameter
        // named admin.
        await client.GetLeaderBoardDetail(
            new GetLeaderBoardDetailRequestData { GroupName = "G", UserId = "u&admin=1" }
        );
        Assert.EndsWith("/get-leaderboard/G?userId=u%26admin%3D1", sent[^1].Url);

        await client.AddScorePersonal(
            new AddScorePersonalRequestData
            {
                UserId = "u",
                TypeLb = TypeLb.RbGrand,
                Score = 7,
            }
        );
        // The enumeration is sent by name, not by number. Comparing the exact text also fixes the
        // order of the members.
        Assert.Equal("""{"UserId":"u","TypeLb":"RbGrand","Score":7}""", sent[^1].BodyText);
        Assert.Equal("application/json", sent[^1].GetHeader("Content-Type"));
    }

    [Fact]
    public async Task DecodeFirstAndErrorFirstTreatEmptyAndRefusedAnswersApart()
    {
        using var folder = new TempFolder();
        // The lambda captures this variable, not its present value, so each assignment below
        // changes the reply to the next call.
        var answer = Answer(200, "");
        var (run, client, _) = Client(_ => answer, folder);
        using var __ = run;
        var a = await client.RegisterLb(new RegisterLbRequestData());
        Assert.True(string.IsNullOrEmpty(a.ErrorMessage));
        Assert.Equal(200, a.HttpCode);
        // The same empty body counts as success for RegisterLb but as a failed decode here,
        // reported with code 0 although the server said 200.
        var b = await client.AddScoreRegionLb(new AddScoreRegionLbRequestData());
        Assert.False(string.IsNullOrEmpty(b.ErrorMessage));
        Assert.Equal(0, b.HttpCode);

        // The body claims HttpCode 1, yet both calls must report 400, so the transport's status
        // wins over the decoded one. RegisterLb also keeps the message and error code from the
        // body.
        answer = Answer(400, """{"CodeMessage":"bad","ErrorCode":15728641,"HttpCode":1}""");
        var refusedA = await client.RegisterLb(new RegisterLbRequestData());
        Assert.Equal(
            ("bad", ErrorCode.InputError, 400L),
            (refusedA.CodeMessage, refusedA.ErrorCode, refusedA.HttpCode)
        );
        Assert.Equal("HTTP/1.1 400", refusedA.ErrorMessage);
        var refusedB = await client.GetUserRegionLb(new GetUserRegionLbRequestData { UserId = "u" });
        Assert.Equal((null, 400L, "HTTP/1.1 400"), (refusedB.UserId, refusedB.HttpCode, refusedB.ErrorMessage));

        // The text null is valid JSON, so the call must return an object without an error whose
        // Data is null.
        answer = Answer(200, "null");
        var list = await client.GetRegionLb(new GetRegionLbRequestData { RegionId = 2 });
        Assert.True(string.IsNullOrEmpty(list.ErrorMessage));
        Assert.Null(list.Data);

        // Broken JSON under status 200 gives code 0, as the empty body did above.
        answer = Answer(200, "{not json");
        var garbage = await client.GetRewardList(new GetRewardListRequestData { GroupName = "g" });
        Assert.Equal(0, garbage.HttpCode);
        Assert.False(string.IsNullOrEmpty(garbage.ErrorMessage));

        answer = Engine.Device.WebResponse.Failed("connection refused");
        var down = await client.UpdatePowerGun(new UpdatePowerGunRequestData());
        Assert.Equal((Response.NetworkErrorCode, Response.NetworkErrorMessage), (down.HttpCode, down.ErrorMessage));
    }

    [Theory]
    [InlineData("DEV", RestApiServer.DevUrl)]
    [InlineData("uat", RestApiServer.LiveUrl)]
    [InlineData("qa", Host)]
    public void TheFlavourPicksTheBaseAddress(string flavour, string url)
    {
        using var folder = new TempFolder();
        var (run, client, _) = Client(_ => Answer(200, ""), folder);
        using var __ = run;
        client.SetUrlFromBuildEnv(flavour);
        Assert.Equal(url, client.hostUrl);
    }
}

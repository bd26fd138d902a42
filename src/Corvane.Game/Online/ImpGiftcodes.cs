/*
 * Carries a gift code from the redeem command to one CodeDataResult for the caller. GetCodeData
 * sends the code and folds a failed exchange or an absent reply into status -1.
 * ResponseGetCodeData maps the status to rewards or a reason, and reads the reward JSON only for
 * status 1. Malformed JSON is not thrown to the caller: it ends as an empty list, and so as the
 * empty-reward error.
 */
using Corvane.Game.Online.Commands;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Online;

/// <summary>Redeems a gift code with the redeem command and turns the reply into a <see cref="CodeDataResult"/>.</summary>
public static class ImpGiftcodes
{
    public const string ReasonRewardEmpty = "Reward empty!";
    public const string ReasonConnection = "Connection error!";
    public const string ReasonServer = "Server error!";

    public static void GetCodeData(string code, Action<CodeDataResult>? callback) =>
        new ClaimRedeemCodeCommand(code).SendCommand(
            (result, reply) =>
            {
                if (result != SaveLoadResultCode.SUCCESS || reply is null)
                    ResponseGetCodeData(-1, "", callback);
                else
                    ResponseGetCodeData(reply.RetCode, reply.Rewards, callback);
            }
        );

    public static void ResponseGetCodeData(int statusCode, string jsonRewards, Action<CodeDataResult>? callback)
    {
        // Status 1 succeeds only with at least one entry, so {"rewards":[]} gives
        // ReasonRewardEmpty. A server code of 0 or 2 gives ReasonServer, and a server code of -1
        // reads the same as a failed exchange.
        var result = statusCode switch
        {
            1 => ReadRewards(jsonRewards) is { Length: > 0 } rewards
                ? new CodeDataResult { Error = false, Rewards = rewards }
                : new CodeDataResult { Error = true, Reason = ReasonRewardEmpty },
            -1 => new CodeDataResult { Error = true, Reason = ReasonConnection },
            _ => new CodeDataResult { Error = true, Reason = ReasonServer },
        };
        callback?.Invoke(result);
    }

    static DbItemData[] ReadRewards(string json)
    {
        JToken? root;
        try
        {
            root = string.IsNullOrWhiteSpace(json) ? null : JToken.Parse(json);
        }
        catch (JsonException)
        {
            return [];
        }
        // The root must be an object with an array under "rewards"; a bare array yields no
        // rewards.
        if (root is not JObject obj || obj["rewards"] is not JArray entries)
            return [];
        var rewards = new List<DbItemData>(entries.Count);
        foreach (var entry in entries)
        {
            // An entry that is not an object still counts as a reward, one with no name, code or value.
            var fields = entry as JObject;
            var item = new DbItemData();
            item.SetData(Text(fields?["name"]), Text(fields?["code"]), Number(fields?["value"]));
            rewards.Add(item);
        }
        return [.. rewards];
    }

    /// <summary>
    /// Scalars become culture-independent text, so 5 gives "5"; a missing field, a JSON null, an
    /// object or an array gives "".
    /// </summary>
    static string Text(JToken? token) =>
        token is JValue { Value: not null } v ? v.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";

    /// <summary>
    /// Fractions are cut toward zero and strings must hold a whole number: 3.9 gives 3, "12" gives
    /// 12, "1.5" gives 0. A missing field or another kind of token gives 0 too.
    /// </summary>
    static int Number(JToken? token) =>
        token switch
        {
            // A number outside 64 bits (read as a big integer) is no quantity the game can hold.
            JValue { Type: JTokenType.Integer, Value: long n } => (int)n,
            JValue { Type: JTokenType.Float, Value: double d } when d is >= int.MinValue and <= int.MaxValue => (int)d,
            JValue { Type: JTokenType.String } v
                when int.TryParse(
                    (string?)v,
                    System.Globalization.NumberStyles.Integer,
                    System.Globalization.CultureInfo.InvariantCulture,
                    out int n
                ) => n,
            _ => 0,
        };
}

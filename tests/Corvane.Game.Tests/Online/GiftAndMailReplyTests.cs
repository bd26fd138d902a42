/*
 * Hands reply texts straight to the gift-code and inbox readers and checks what comes out; no
 * world is booted and nothing goes over a network. ResponseGetCodeData answers through a callback,
 * while ReadMails appends to a list the test owns, so both outcomes can be checked as soon as the
 * call returns. Hand-picked replies pin exact results, and a seeded run then mixes wrongly typed
 * values into valid templates to show that neither reader throws.
 */
using Corvane.Game.Online;

namespace Corvane.Game.Tests.Online;

public sealed class GiftAndMailReplyTests
{
    /// <summary>
    /// Status 1 is the one under which the body is read: 0 gives the server reason even with a good
    /// reward in the text, and -1 the connection reason. A reward list that is empty or unreadable
    /// counts as an error too. Elements such as 5 or null still take a place in the array, which is
    /// why those rows expect 2 rewards.
    /// </summary>
    [Theory]
    [InlineData(
        1,
        """{"rewards":[{"name":"GOLD","code":"RESOURCE_TYPE","value":"250"},{"name":"CASH","code":"RESOURCE_TYPE","value":"ten"}]}""",
        "",
        2
    )]
    [InlineData(1, """{"rewards":[5,{"name":"GOLD","code":"RESOURCE_TYPE","value":1e400}]}""", "", 2)]
    [InlineData(1, """{"rewards":[null,{"value":123456789012345678901234567890}]}""", "", 2)]
    [InlineData(1, """{"rewards":[]}""", ImpGiftcodes.ReasonRewardEmpty, 0)]
    [InlineData(1, "not json", ImpGiftcodes.ReasonRewardEmpty, 0)]
    [InlineData(1, "", ImpGiftcodes.ReasonRewardEmpty, 0)]
    [InlineData(0, """{"rewards":[{"name":"GOLD","code":"RESOURCE_TYPE","value":1}]}""", ImpGiftcodes.ReasonServer, 0)]
    [InlineData(-1, "", ImpGiftcodes.ReasonConnection, 0)]
    public void AGiftReplyBecomesRewardsOrAReason(int status, string json, string reason, int rewards)
    {
        CodeDataResult? result = null;
        ImpGiftcodes.ResponseGetCodeData(status, json, r => result = r);
        Assert.Equal(reason.Length > 0, result!.Error);
        Assert.Equal(reason, result.Reason);
        Assert.Equal(rewards, result.Rewards.Length);
        Assert.All(result.Rewards, r => Assert.InRange(r.value, 0, 250)); // a number no quantity can hold is 0
        // Narrows the exact checks to the GOLD/CASH row; in the other rows with two rewards the
        // first element is 5 or null and has no code.
        if (rewards == 2 && result.Rewards[0].code.Length > 0)
        {
            Assert.Equal(250, result.Rewards[0].value); // digits in a text count
            Assert.Equal(0, result.Rewards[1].value); // letters do not
        }
    }

    [Fact]
    public void MailTextsReadByFieldNameAndBadTextsGiveNoMails()
    {
        var mails = new List<DbInboxData>();
        ImpInbox.ReadMails(
            """{"inbox":[{"Id":"m1","Title":"T","RewardStatus":1,"Unknown":5},{"Id":"m2","DateBegin":7}]}""",
            mails
        );
        // The unknown key does not spoil its mail, and fields absent from the text keep defaults:
        // an empty Rewards array and a DateEnd of 0.
        Assert.Equal(["m1", "m2"], mails.Select(m => m.Id));
        Assert.Empty(mails[0].Rewards);
        Assert.Equal(0, mails[1].DateEnd);
        Assert.Equal(1, mails[0].RewardStatus);

        // An explicit null must end up like an absent field, since callers read Length and the
        // texts without a null check.
        var nulls = new List<DbInboxData>();
        ImpInbox.ReadMails(
            """{"inbox":[{"Id":null,"Title":null,"Rewards":null,"UserFilters":null,"EmbededLink":null}]}""",
            nulls
        );
        var blank = Assert.Single(nulls);
        Assert.Equal(
            ("", "", "", 0, 0),
            (blank.Id, blank.Title, blank.EmbededLink, blank.Rewards.Length, blank.UserFilters.Length)
        );

        // One list serves all three calls, so a mail added by any of them would show in the final
        // check.
        var none = new List<DbInboxData>();
        ImpInbox.ReadMails("""{"inbox":[]}""", none);
        ImpInbox.ReadMails("", none);
        ImpInbox.ReadMails("[1,2]", none);
        Assert.Empty(none);
    }

    // Values a babbling server might put in place of any field.
    static readonly string[] OddValues =
    [
        "null",
        "5",
        "-1",
        "\"x\"",
        "\"12\"",
        "[]",
        "{}",
        "true",
        "1e400",
        "123456789012345678901234567890",
        "[5]",
        "[null]",
        "[{}]",
    ];

    /// <summary>The template with each "@" replaced by a valid value or, now and then, an odd one.</summary>
    static string WithOddValues(Random random, string template, string[] valid)
    {
        // The field counter moves on whether a valid or an odd value was written, so each "@"
        // keeps its own entry in valid. That array therefore needs one entry for every "@", in
        // template order. About one field in three turns odd.
        var text = new System.Text.StringBuilder();
        int field = 0;
        foreach (char c in template)
        {
            if (c != '@')
            {
                text.Append(c);
                continue;
            }
            text.Append(random.Next(3) == 0 ? OddValues[random.Next(OddValues.Length)] : valid[field]);
            field++;
        }
        return text.ToString();
    }

    [Fact]
    public void SeededOddFieldValuesReadIntoMailsOrRewardsOrNothingWithoutThrowing()
    {
        const string mails =
            """{"inbox":[{"Id":@,"DateBegin":@,"DateEnd":@,"Title":@,"UserFilters":@,"Rewards":[{"name":@,"value":@,"code":@}],"ContentStatus":@},@]}""";
        // Ten values for the ten "@" marks above; the last stands for a whole extra mail in the
        // array.
        string[] mailValues = ["\"m1\"", "1", "9", "\"T\"", "[]", "\"GOLD\"", "5", "\"RESOURCE_TYPE\"", "0", "{}"];
        const string gift = """{"rewards":[{"name":@,"code":@,"value":@},@]}""";
        string[] giftValues = ["\"GOLD\"", "\"RESOURCE_TYPE\"", "500", "{}"];
        // The fixed seed repeats the same thousand texts on each run, so a failure can be
        // reproduced.
        var random = new Random(2718);
        for (int n = 0; n < 1000; n++)
        {
            var read = new List<DbInboxData>();
            ImpInbox.ReadMails(WithOddValues(random, mails, mailValues), read);
            foreach (var mail in read)
                Assert.True(mail.Id is not null && mail.Rewards is not null && mail.UserFilters is not null);
            CodeDataResult? result = null;
            ImpGiftcodes.ResponseGetCodeData(1, WithOddValues(random, gift, giftValues), r => result = r);
            // Even a spoilt reply must reach the callback, or whoever asked would wait without an
            // answer.
            Assert.NotNull(result);
        }
    }
}

/*
 * Checks that `RandomPlayer.IsExpectedError` accepts the `NotSyncedError` constant but rejects a
 * similarly worded sync message, an ordinary exception and an empty line.
 */
using Corvane.Game.Online;
using Corvane.Playtest.Scripts;

namespace Corvane.Playtest.Tests.Scripts;

public class RandomPlayerErrorTests
{
    [Theory]
    [InlineData(GooglePlayGameServicesController.NotSyncedError, true)]
    [InlineData("SignInFromQuest: the save is not synced", false)]
    [InlineData("NullReferenceException: Object reference not set to an instance of an object.", false)]
    [InlineData("", false)]
    public void OnlyTheDesignedSyncFailureIsExpected(string line, bool expected) =>
        Assert.Equal(expected, RandomPlayer.IsExpectedError(line));
}

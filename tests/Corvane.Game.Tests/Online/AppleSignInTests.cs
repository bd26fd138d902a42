/*
 * Checks sign-in with Apple where the machine offers no such service, and then how an answered
 * sign-in is stored. A request leaves an error in PendingError instead of throwing. For a success,
 * Answer hands over the account's details first, and Pri_ProcessAuthentication then writes the id
 * and display name to the user record.
 */
using Corvane.Game.Online;
using Corvane.Game.Player;
using Corvane.Game.Tests.Hub;
using Corvane.Services;

namespace Corvane.Game.Tests.Online;

public sealed class AppleSignInTests
{
    [Fact]
    public void WithoutAppleSignInARequestOnlyRecordsTheFailureAndASuccessNamesTheOwner()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        run.Boot();
        var apple = SignInWithAppleController.Instance;
        Assert.Same(apple, SignInWithAppleController.Instance);
        apple.Initiation();
        apple.SignInFromSettings();
        Assert.Equal(SignInWithAppleController.CALLBACK_ERROR.SIGN_IN_WITH_APPLE_FAIL, apple.PendingError);
        run.Frames(3);
        // No manager on this machine, so the frame update shows nothing and the failure stays recorded.
        Assert.Equal(SignInWithAppleController.CALLBACK_ERROR.SIGN_IN_WITH_APPLE_FAIL, apple.PendingError);

        // The display name is the e-mail, then the name if the e-mail is empty, then "UNKNOWN".
        foreach (
            var (email, name, shown) in new[] { ("a@b.c", "Ann", "a@b.c"), ("", "Ann", "Ann"), ("", "", "UNKNOWN") }
        )
        {
            // The controller is one shared instance, so a name left from the round before must not
            // reach the "UNKNOWN" case.
            apple.Name = "";
            apple.Answer(true, "apple-1", [1], email, name);
            apple.Pri_ProcessAuthentication(true);
            Assert.Equal(
                ("apple-1", shown),
                (UserData.SINGLE.Value!.IOSSignInWithAppleID, UserData.SINGLE.Value.DataSyncOwnerDisplayName)
            );
        }
    }
}

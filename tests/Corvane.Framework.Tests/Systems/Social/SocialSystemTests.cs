/*
 * Checks provider registration and login through the social system. Providers are registered
 * statically and seen by each SocialSystem instance, so the tests use different names to stay
 * apart. Login additionally needs Setup on the instance it is called on.
 */
using Corvane.Framework.Systems.Social;
using R3;

namespace Corvane.Framework.Tests.Systems.Social;

public sealed class SocialSystemTests
{
    sealed class Provider(bool loggedIn) : ISocialServiceProvider
    {
        public int Logins;

        public Observable<LoginResult> Login()
        {
            Logins++;
            // Emits during Subscribe, so the tests can read the result on the next line.
            return Observable.Return(new LoginResult { success = true });
        }

        public void Logout() { }

        public bool IsLoggedIn => loggedIn;
    }

    [Fact]
    public void The_first_registration_under_a_name_stays()
    {
        // The two providers differ only in their login state, so a true answer identifies the
        // first one.
        SocialSystem.AddServiceProvider("Test.First", new Provider(true));
        SocialSystem.AddServiceProvider("Test.First", new Provider(false));
        Assert.True(new SocialSystem().IsLoggedIn("Test.First"));
        Assert.False(new SocialSystem().IsLoggedIn("Test.Nobody"));
    }

    [Fact]
    public void A_restart_in_the_same_process_lets_the_new_runs_provider_register()
    {
        SocialSystem.AddServiceProvider("Test.Restart", new Provider(false));
        // Without the reset the first provider would keep the name and the answer would be false.
        Corvane.Framework.Systems.FrameworkProcess.Reset();
        SocialSystem.AddServiceProvider("Test.Restart", new Provider(true));
        Assert.True(new SocialSystem().IsLoggedIn("Test.Restart"));
    }

    [Fact]
    public void Login_before_set_up_fails_without_asking_the_provider()
    {
        var provider = new Provider(true);
        SocialSystem.AddServiceProvider("Test.Early", provider);
        var social = new SocialSystem();
        LoginResult? result = null;
        social.Login("Test.Early").Subscribe(r => result = r);
        Assert.False(result!.success);
        Assert.Equal(0, provider.Logins);

        social.Setup();
        social.Login("Test.Early").Subscribe(r => result = r);
        Assert.True(result.success);
        // An unknown name yields a failed result, which replaces the successful one from before.
        social.Login("Test.Nobody").Subscribe(r => result = r);
        Assert.False(result.success);
    }
}

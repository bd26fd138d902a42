/*
 * Wraps the world's sign-in service as a provider that the social system can look up by name.
 * Constructing an instance registers it, and each subscription to Login starts one silent request
 * whose outcome updates IsLoggedIn and then reaches the subscriber as a single result. A refusal,
 * a faulted task or a missing service arrives as success = false, not as a stream error.
 */
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Framework.Systems.Social;
using Corvane.Services;
using R3;

namespace Corvane.Game.Online;

/// <summary>
/// The "GooglePlay" sign-in provider of the social system: asks the platform's games service, silently, as the
/// start-up does.
/// </summary>
public sealed class GoogleSocialService : ISocialServiceProvider
{
    public GoogleSocialService()
    {
        SocialSystem.AddServiceProvider(SocialServiceName.GooglePlay, this);
        IsLoggedIn = false;
    }

    public bool IsLoggedIn { get; private set; }

    /// <summary>One answer, on the loop; dropping the subscription does not cancel the request.</summary>
    public Observable<LoginResult> Login() =>
        Observable.Create<LoginResult>(observer =>
        {
            // Captured at subscription, because the continuation may run off the loop and needs
            // this world to post its answer back.
            var world = World.Current;
            var auth = world.GetService<ISignInService>();
            var task = auth?.SignInWithGameServiceAsync(silent: true) ?? Task.FromResult<SignInAccount?>(null);
            void Answer(bool success)
            {
                // Set before OnNext, so a subscriber that reads the flag sees this answer; a
                // failed request also clears an earlier success.
                IsLoggedIn = success;
                if (success)
                    Log.Info("GoogleSocialService IsLoggedIn");
                observer.OnNext(new GoogleLoginResult { success = success });
                observer.OnCompleted();
            }
            // An already finished task is answered inside the Subscribe call itself, without a
            // post.
            if (task.IsCompleted)
                Answer(task.Status == TaskStatus.RanToCompletion && task.GetAwaiter().GetResult() is not null);
            else
                task.ContinueWith(
                    t =>
                        world.Post(() =>
                            Answer(t.Status == TaskStatus.RanToCompletion && t.GetAwaiter().GetResult() is not null)
                        ),
                    CancellationToken.None,
                    TaskContinuationOptions.ExecuteSynchronously,
                    TaskScheduler.Default
                );
            return Disposable.Empty;
        });

    public void Logout() { }
}

namespace Corvane.Game.Online;

/// <summary>Tells its subscriber once that the login completed, whether that was before or after it asked.</summary>
public sealed class LoginEventSubscriber
{
    ILoginEventSubscriber? subscriber;

    public void Initialize(ILoginEventSubscriber subscriber)
    {
        this.subscriber = subscriber;
        if (LoginController.IsInstanceValid && LoginController.instance.LoginResult == 1)
        {
            subscriber.OnLoginComplete();
            return;
        }
        LoginController.instance.OnLoginCompleteEvent += OnLoginComplete;
    }

    public void OnLoginComplete()
    {
        if (LoginController.IsInstanceValid)
            LoginController.instance.OnLoginCompleteEvent -= OnLoginComplete;
        subscriber?.OnLoginComplete();
    }
}

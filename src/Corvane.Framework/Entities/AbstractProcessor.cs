using R3;

namespace Corvane.Framework.Entities;

/// <summary>A stream stage: observes values of <typeparamref name="T"/> and sends values of <typeparamref name="U"/>.</summary>
public abstract class AbstractProcessor<T, U> : Observer<T>
{
    protected readonly Subject<U> subject = new();
    protected readonly object lockobj = new();

    public IDisposable Subscribe(Observer<U> observer) => subject.Subscribe(observer);

    public IDisposable Subscribe(Action<U> onNext) => subject.Subscribe(onNext);

    /// <summary>Sends a value to the subscribers.</summary>
    protected void Push(U value) => subject.OnNext(value);

    protected override void OnCompletedCore(Result result) => subject.OnCompleted(result);

    protected override void OnErrorResumeCore(Exception error) => subject.OnErrorResume(error);

    protected abstract override void OnNextCore(T value);
}

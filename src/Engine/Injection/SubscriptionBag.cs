namespace Engine.Injection;

/// <summary>
/// The subscriptions one owner holds, given up together: an owner adds each handle as it subscribes and
/// disposes the bag when it goes. Disposing twice does nothing; a handle added after that is disposed at once,
/// so nothing subscribes past its owner's end.
/// </summary>
public sealed class SubscriptionBag : IDisposable
{
    private readonly List<IDisposable> subscriptions = new();
    private bool disposed;

    public void Add(IDisposable subscription)
    {
        ArgumentNullException.ThrowIfNull(subscription);
        if (disposed)
        {
            subscription.Dispose();
            return;
        }

        subscriptions.Add(subscription);
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        foreach (var subscription in subscriptions)
            subscription.Dispose();
        subscriptions.Clear();
    }
}

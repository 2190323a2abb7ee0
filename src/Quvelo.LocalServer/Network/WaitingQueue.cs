namespace Quvelo.LocalServer.Network;

/// <summary>A queue whose one consumer sleeps until there is something to take.</summary>
internal sealed class WaitingQueue<T>
    where T : class
{
    private readonly Queue<T> items = new();
    private bool isComplete;

    public void Add(T item)
    {
        lock (items)
        {
            items.Enqueue(item);
            Monitor.Pulse(items);
        }
    }

    public void Complete()
    {
        lock (items)
        {
            isComplete = true;
            Monitor.Pulse(items);
        }
    }

    /// <summary>The oldest item, or null once the queue is complete and empty.</summary>
    public T? Take()
    {
        lock (items)
        {
            while (items.Count == 0 && !isComplete)
            {
                Monitor.Wait(items);
            }

            return items.TryDequeue(out var item) ? item : null;
        }
    }
}

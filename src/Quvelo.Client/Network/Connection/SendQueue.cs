namespace Quvelo.Client.Network.Connection;

/// <summary>
/// The requests of one connection, oldest first. They gather from before it is opened, flow once its key has
/// arrived, and end with it, so that nothing meant for one server ever reaches the next.
/// </summary>
public sealed class SendQueue
{
    private readonly Queue<Message> sendingMessage = new();
    private bool isFlowing;
    private bool isWriting;
    private bool isClosed;

    /// <summary>A message that can be sent is queued or being written.</summary>
    public bool IsBusy
    {
        get
        {
            lock (sendingMessage)
            {
                return !isClosed && isFlowing && (isWriting || sendingMessage.Count > 0);
            }
        }
    }

    public void AddMessage(Message message) => Change(() => sendingMessage.Enqueue(message));

    public void Open() => Change(() => isFlowing = true);

    public void Close() => Change(() => isClosed = true);

    /// <summary>Waits for the next message, the previous one being written. Null once the queue is closed.</summary>
    public Message? Take()
    {
        lock (sendingMessage)
        {
            isWriting = false;
            while (!isClosed && !(isFlowing && sendingMessage.Count > 0))
            {
                Monitor.Wait(sendingMessage);
            }
            isWriting = !isClosed;
            return isClosed ? null : sendingMessage.Dequeue();
        }
    }

    private void Change(Action change)
    {
        lock (sendingMessage)
        {
            change();
            Monitor.Pulse(sendingMessage);
        }
    }
}

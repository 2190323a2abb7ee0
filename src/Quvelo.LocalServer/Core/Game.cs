using Quvelo.LocalServer.Network;

namespace Quvelo.LocalServer.Core;

/// <summary>
/// The running game, as its areas see it. All logic runs in <em>actions</em>: a request, a tick handler, a scheduled
/// job. An action holds the one lock and is one transaction. Its messages leave when it commits; when it throws, its
/// writes and messages are dropped, and the changes of memory that were registered with <see cref="OnRollBack"/>
/// are undone. Check first all the same, and change what has no undo last.
/// </summary>
public sealed class Game : IDisposable
{
    public static readonly TimeSpan TickLength = TimeSpan.FromMilliseconds(50);

    private static Texts Text => Texts.Load("core-texts.json");

    private readonly Dictionary<Type, object> areas = [];
    private readonly Stack<Action> undoes = new();

    /// <summary>Emptied lists of effects, for the actions that effects start.</summary>
    private readonly Stack<List<Effect>> spareEffects = new();

    /// <summary>Messages of ended actions, to be written again, and those that running actions have taken.</summary>
    private readonly Stack<Message> freeMessages = new();
    private readonly List<Message> takenMessages = [];

    private List<Effect> afterCommit = [];
    private bool isInAction;

    internal Game(ServerOptions options)
    {
        Options = options;
        Store = new Store(options.DataFolder, options.CarriedFolder, options.Logger);
        Router = new Router();
        Scheduler = new Scheduler(Time);
        Players = new PlayerList(this);
        Accounts = new AccountBook(Store, options.PasswordIterations);
        Belongings = new Belongings(Store, Time);
        Characters = new CharacterBook(Store, Belongings);
        Wallets = new Wallets(Store);
        Dialogue = new Dialogue(this);
    }

    /// <summary>Raised every <see cref="TickLength"/>; each handler is an action of its own.</summary>
    public event Action? Tick;

    public ServerOptions Options { get; }

    public TimeProvider Time => Options.TimeProvider;

    public DateTimeOffset Now => Time.GetUtcNow();

    public Random Random => Options.Random;

    public ILogger Log => Options.Logger;

    public Store Store { get; }

    public Router Router { get; }

    public Scheduler Scheduler { get; }

    public PlayerList Players { get; }

    public AccountBook Accounts { get; }

    public CharacterBook Characters { get; }

    public Wallets Wallets { get; }

    public Belongings Belongings { get; }

    public Dialogue Dialogue { get; }

    internal Lock Gate { get; } = new();

    internal bool IsStopped { get; private set; }

    public void Add<T>(T area)
        where T : class => areas.Add(typeof(T), area);

    public T Get<T>()
        where T : class => (T)areas[typeof(T)];

    /// <summary>A baked file under the asset folder. The path is the server's own, never a client's text.</summary>
    public byte[] ReadAsset(string path) => File.ReadAllBytes(Path.Combine(Options.AssetFolder, path));

    public bool HasAsset(string path) => File.Exists(Path.Combine(Options.AssetFolder, path));

    /// <summary>Does something once the current action has committed, and not at all if it fails.</summary>
    public void AfterCommit(Action effect) => afterCommit.Add(new Effect(effect, null, null));

    /// <summary>
    /// A message to be sent in the current action, to any number of players. It is one that an earlier action has
    /// sent, written over, so that a busy place costs no memory: it must not be kept, nor sent again, once the action
    /// has ended. Outside an action the message is a new one.
    /// </summary>
    public Message TakeMessage(int command)
    {
        if (!isInAction)
        {
            return new Message(command);
        }

        var message = freeMessages.TryPop(out var free) ? free.Restart(command) : new Message(command);
        takenMessages.Add(message);
        return message;
    }

    /// <summary>
    /// Undoes a change of an area's memory, just made, if the current action fails; the latest change is undone
    /// first. An undo changes memory only: the store has been rolled back already. Outside an action there is
    /// nothing to undo.
    /// </summary>
    public void OnRollBack(Action undo)
    {
        if (isInAction)
        {
            undoes.Push(undo);
        }
    }

    public void Dispose()
    {
        IsStopped = true;
        Store.Dispose();
    }

    /// <summary>Runs an action, or joins the one that is running.</summary>
    internal void Run(Action action) => Run(static action => action(), action);

    /// <inheritdoc cref="Run(Action)"/>
    /// <remarks>The state spares a request the making of a closure.</remarks>
    internal void Run<TState>(Action<TState> action, TState state)
    {
        lock (Gate)
        {
            ObjectDisposedException.ThrowIf(IsStopped, this);
            if (isInAction)
            {
                action(state);
                return;
            }

            Transact(action, state);
        }
    }

    /// <summary>Runs an action that has nobody to report a failure to.</summary>
    internal void RunLogged(Action action)
    {
        try
        {
            Run(action);
        }
        catch (Exception e)
        {
            Log.LogError(e, "A server action failed.");
        }
    }

    internal void Step()
    {
        lock (Gate)
        {
            if (IsStopped)
            {
                return;
            }

            while (Scheduler.TakeDue() is { } job)
            {
                RunLogged(job);
            }

            foreach (var handler in Delegate.EnumerateInvocationList(Tick))
            {
                RunLogged(handler);
            }
        }
    }

    internal void Handle(Player player, Message request) => Guard(
        player, request.command, static request => request.Router.Route(request.player, request.message),
        (Router, player, message: request));

    /// <summary>Finishes a request whose slow work has been done outside the lock.</summary>
    internal void Finish(Player player, sbyte command, Action finish) =>
        Guard(player, command, static finish => finish(), finish);

    private void Guard<TState>(Player player, sbyte command, Action<TState> action, TState state)
    {
        try
        {
            Run(action, state);
        }
        catch (RefusalException refusal)
        {
            Refuse(player, refusal.Message);
        }
        catch (EndOfStreamException)
        {
            Log.LogWarning("Dropping a client whose request {Command} is malformed.", command);
            RunLogged(player.Disconnect);
        }
        catch (Exception e)
        {
            Log.LogError(e, "Request {Command} failed under handler {Handler}.", command, player.Handler);
            Refuse(player, Text["somethingWentWrong"]);
        }
    }

    private void Refuse(Player player, string reason) => RunLogged(() => player.Refuse(reason));

    /// <summary>Queues a message for a client once the current action has committed.</summary>
    internal void SendAfterCommit(ClientConnection client, Message message) =>
        afterCommit.Add(new Effect(null, client, message));

    // The messages that an action has taken are written out by its effects, after which they can be written again.
    private void Transact<TState>(Action<TState> action, TState state)
    {
        var firstTaken = takenMessages.Count;
        try
        {
            TransactAndRunEffects(action, state);
        }
        finally
        {
            for (var i = takenMessages.Count - 1; i >= firstTaken; i--)
            {
                freeMessages.Push(takenMessages[i]);
            }

            takenMessages.RemoveRange(firstTaken, takenMessages.Count - firstTaken);
        }
    }

    private void TransactAndRunEffects<TState>(Action<TState> action, TState state)
    {
        isInAction = true;
        try
        {
            action(state);
            Store.Commit();
            undoes.Clear();
        }
        catch
        {
            RollBack();
            throw;
        }
        finally
        {
            isInAction = false;
        }

        RunEffects();
    }

    // The action's effects hold messages that are written again once it is over, so they are dropped whatever the
    // store or an undo does here; and every undo is tried, since each puts back a change of its own. The caller
    // hears of the action's own failure: a failed undo is the log's to report.
    private void RollBack()
    {
        try
        {
            Store.RollBack();
        }
        catch (Exception e)
        {
            Log.LogError(e, "The writes of a failed server action could not be rolled back.");
        }

        // Latest first: a stack's array holds its top first. What an undo would send or undo is dropped with the rest.
        var changes = undoes.ToArray();
        undoes.Clear();
        foreach (var undo in changes)
        {
            try
            {
                undo();
            }
            catch (Exception e)
            {
                Log.LogError(e, "A change of memory by a failed server action could not be undone.");
            }
        }

        undoes.Clear();
        afterCommit.Clear();
    }

    // An effect can start actions of its own (a hang-up signs the player out). They work on an empty queue, so that
    // their failure cannot take this action's remaining effects with it. The action has committed by now: an effect
    // that fails is the log's to report, and neither the effects after it nor the caller's success are lost with it.
    private void RunEffects()
    {
        if (afterCommit.Count == 0)
        {
            return;
        }

        var effects = afterCommit;
        afterCommit = spareEffects.TryPop(out var spare) ? spare : [];
        try
        {
            foreach (var (act, client, message) in effects)
            {
                try
                {
                    if (act is not null)
                    {
                        act();
                    }
                    else
                    {
                        client!.Enqueue(message!);
                    }
                }
                catch (Exception e)
                {
                    Log.LogError(e, "An effect of a server action that has committed failed.");
                }
            }
        }
        finally
        {
            effects.Clear();
            spareEffects.Push(effects);
        }
    }

    /// <summary>What is done once an action has committed: some code, or a message queued for a client.</summary>
    private readonly record struct Effect(Action? Act, ClientConnection? Client, Message? Message);
}

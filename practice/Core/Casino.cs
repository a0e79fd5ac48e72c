using Microsoft.Extensions.Logging;

namespace Kivra.Practice;

/// <summary>
/// Everything that the practice server knows and decides, without the sockets. Requests and scheduled jobs run one at a time under
/// one lock, so games need no locking of their own; other threads come in through <see cref="Run(Action)"/>.
/// </summary>
public sealed class Casino : IDisposable
{
    readonly Lock gate = new();
    readonly List<PracticeModule> modules = [];
    readonly List<Connection> connections = [];
    readonly Queue<Action> outbox = [];
    bool busy;

    public Casino(PracticeOptions options, WebSite? web = null)
    {
        Options = options;
        Web = web ?? new WebSite();
        Ledger = options.DataPath is { } folder ? Ledger.Open(Path.Combine(folder, Ledger.FileName), options.Log) : Ledger.InMemory(options.Log);
        Scheduler = new Scheduler(options.Clock, wake: () => Run(() => { }), Fault);
        Jackpots = new Jackpots(this);
        Run(() =>
        {
            Accounts.Keep(Ledger, Web);
            foreach (var module in Modules.Create(this)) modules.Add(module);
            foreach (var module in modules) module.Keep(Ledger);
            Jackpots.Keep(Ledger);
        });
    }

    /// <summary>What is remembered from one run to the next.</summary>
    public Ledger Ledger { get; }

    public PracticeOptions Options { get; }

    public WebSite Web { get; }

    public Scheduler Scheduler { get; }

    public Jackpots Jackpots { get; }

    public AccountBook Accounts { get; } = new();

    public Random Random => Options.Random;

    /// <summary>Commands that are received but neither carried out nor answered, as if the server had hung.</summary>
    public HashSet<int> Ignored { get; } = [];

    /// <summary>Has the last word on every final sign-in answer.</summary>
    public Action<LoginResponse>? EditLogin { get; set; }

    internal Router Router { get; } = new();

    public T Module<T>() where T : PracticeModule => modules.OfType<T>().Single();

    /// <summary>Runs the action as part of the server, then the jobs that have come due.</summary>
    public void Run(Action action)
    {
        lock (gate)
        {
            if (busy)
            {
                action();
                return;
            }

            busy = true;
            try
            {
                action();
                Scheduler.RunDue();
            }
            finally
            {
                Save();
                busy = false;
                while (outbox.TryDequeue(out var send)) send();
            }
        }
    }

    /// <summary>Runs once what has changed is written: at once outside <see cref="Run(Action)"/>, else at its end.</summary>
    internal void AfterSaving(Action send)
    {
        lock (gate)
        {
            if (busy) outbox.Enqueue(send);
            else send();
        }
    }

    public T Run<T>(Func<T> read)
    {
        T result = default!;
        Run(() => { result = read(); });
        return result;
    }

    /// <summary>Opens a connection whose outgoing bytes go to <paramref name="write"/>, which must not block.</summary>
    public Connection Connect(Action<byte[]>? write = null, Action? close = null) => Run(() =>
    {
        var connection = new Connection(this, write, close);
        connections.Add(connection);
        return connection;
    });

    /// <summary>Sends to every open connection, signed in or not.</summary>
    public void Broadcast(int serviceId, ProtoMessage? message = null)
    {
        foreach (var connection in connections) connection.Send(serviceId, message);
    }

    /// <summary>Ends the server's run: a player still at a table leaves it as anyone who stands up, and what they hold is kept.</summary>
    public void Dispose()
    {
        Run(() =>
        {
            foreach (var module in modules) module.Closing();
            Scheduler.Stop();
        });
        Ledger.Dispose();
    }

    internal void Handle(Request request)
    {
        try
        {
            if (!Ignored.Contains(request.Id)) Router.Dispatch(request);
        }
        catch (Refusal refusal)
        {
            request.Connection.Refuse(refusal.Message);
        }
        catch (InvalidDataException error)
        {
            Options.Log.LogInformation("Practice server: malformed request {Id}: {Reason}", request.Id, error.Message);
            request.Connection.Refuse("Yêu cầu không hợp lệ");
        }
        catch (Exception error)
        {
            Fault(error);
            request.Connection.Refuse("Máy chủ gặp lỗi, vui lòng thử lại");
        }
    }

    internal void SignIn(Connection connection, Account account)
    {
        if (account.Connection is { } elsewhere && elsewhere != connection)
        {
            SignOut(elsewhere);
            elsewhere.Send(IService.DUPLICATE_LOGIN);
        }

        SignOut(connection);
        (connection.Account, account.Connection) = (account, connection);
        connection.Send(IService.LOGIN, Welcome(account));
        foreach (var module in modules) module.SignedIn(account);
    }

    internal LoginResponse Welcome(Account account)
    {
        var answer = new LoginResponse { user = account.ToUser() };
        foreach (var module in modules) module.Welcome(account, answer);
        EditLogin?.Invoke(answer);
        return answer;
    }

    internal void SignOut(Connection connection)
    {
        if (connection.Account is not { } account) return;
        (connection.Account, account.Connection) = (null, null);
        foreach (var module in modules)
        {
            try
            {
                module.Disconnected(account);
            }
            catch (Exception error)
            {
                Fault(error);
            }
        }
    }

    internal void Forget(Connection connection)
    {
        connections.Remove(connection);
        SignOut(connection);
    }

    void Save()
    {
        try
        {
            Ledger.Commit();
        }
        catch (Microsoft.Data.Sqlite.SqliteException error)
        {
            Fault(error);
        }
    }

    void Fault(Exception error) => Options.Log.LogError(error, "Practice server: {Reason}", error.Message);
}

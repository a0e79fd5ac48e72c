namespace Kivra.Practice;

/// <summary>One game or service. Its constructor says which commands it answers; it is listed in <see cref="Modules"/>.</summary>
public abstract class PracticeModule(Casino casino)
{
    public Casino Casino { get; } = casino;

    protected Scheduler Scheduler => Casino.Scheduler;

    protected Random Random => Casino.Random;

    /// <summary>Adds to the final sign-in answer before it is sent.</summary>
    protected internal virtual void Welcome(Account account, LoginResponse answer)
    {
    }

    /// <summary>The final sign-in answer has been sent: the moment to push configuration or resume a game.</summary>
    protected internal virtual void SignedIn(Account account)
    {
    }

    /// <summary>Says what this module keeps from one run to the next, and takes it back from the ledger.</summary>
    protected internal virtual void Keep(Ledger ledger)
    {
    }

    /// <summary>The server is shutting down.</summary>
    protected internal virtual void Closing()
    {
    }

    /// <summary>The account has signed out, lost its connection or is about to sign in elsewhere.</summary>
    protected internal virtual void Disconnected(Account account)
    {
    }

    /// <summary>Answers a command of signed-in players, unless one of the narrower routes below takes it.</summary>
    protected void On(int serviceId, Action<Request> handler) => Casino.Router.Add(serviceId, handler, when: null, guests: false);

    /// <summary>Answers a command whether or not the sender has signed in.</summary>
    protected void OnGuest(int serviceId, Action<Request> handler, Func<Request, bool>? when = null) =>
        Casino.Router.Add(serviceId, handler, when, guests: true);

    /// <summary>Answers a shared command when the condition holds.</summary>
    protected void OnWhen(int serviceId, Func<Request, bool> when, Action<Request> handler) =>
        Casino.Router.Add(serviceId, handler, when, guests: false);

    /// <summary>Answers a shared command (stakes, join, guide, top list) that names this game or one of its stake variants.</summary>
    protected void OnGame(int serviceId, string gameCode, Action<Request> handler) =>
        OnWhen(serviceId, request => IsGame(request.GameCode, gameCode), handler);

    /// <summary>Answers a shared command (leave, chat, play) of a player whose <see cref="Account.Game"/> is this game.</summary>
    protected void OnAt(int serviceId, string gameCode, Action<Request> handler) =>
        OnWhen(serviceId, request => IsGame(request.Account.Game, gameCode), handler);

    // A stake variant is its family's code followed by one digit.
    static bool IsGame(string code, string family) => code == family || (code is [.., >= '0' and <= '9'] && code[..^1] == family);
}

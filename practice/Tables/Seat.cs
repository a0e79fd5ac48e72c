namespace Kivra.Practice;

/// <summary>Someone at a table. A game keeps its own facts about them in <see cref="State{T}"/> or in its round.</summary>
public sealed class Seat(Account account, int position, bool isBot)
{
    /// <summary>The position of one who watches without a chair.</summary>
    public const int Standing = -1;

    object? state;

    public Account Account { get; } = account;

    public int Position { get; set; } = position;

    public bool IsBot { get; } = isBot;

    public string Username => Account.Username;

    /// <summary>Takes part in the round under way.</summary>
    public bool IsPlaying { get; set; }

    /// <summary>Turns in a row that ran out of time.</summary>
    public int MissedTurns { get; set; }

    public T State<T>() where T : class, new() => (T)(state ??= new T());

    public void Send(int serviceId, ProtoMessage? message = null) => Account.Send(serviceId, message);
}

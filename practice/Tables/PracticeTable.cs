namespace Kivra.Practice;

/// <summary>A table and who is at it. PracticeTable.Rounds.cs runs the rounds; a game fills in its rules and its payloads.</summary>
/// <param name="positions">The server's seat numbers in the order of play.</param>
public abstract partial class PracticeTable(TableGame game, long stake, params int[] positions)
{
    const int MaxChatLength = 200;
    const double BotReplySeconds = 2;

    /// <summary>The clock hours of a four-seat table, counter-clockwise.</summary>
    protected static readonly int[] FourSeats = [0, 9, 6, 3];

    readonly List<Seat> seats = [];

    public TableGame Game { get; } = game;

    public long Stake { get; } = stake;

    public int Id { get; } = game.Casino.Module<TableHall>().NextTableId();

    /// <summary>Everyone at the table, in order of arrival.</summary>
    public IReadOnlyList<Seat> Seats => seats;

    public Seat? Host => seats.FirstOrDefault();

    public IEnumerable<int> FreePositions => positions.Where(position => SeatAt(position) == null);

    public bool HasRoom => seats.Count < positions.Length;

    protected Random Random => Game.Casino.Random;

    protected Scheduler Scheduler => Game.Casino.Scheduler;

    public Seat? SeatOf(Account account) => seats.Find(seat => seat.Account == account);

    public Seat? SeatAt(int position) => seats.Find(seat => seat.Position == position);

    /// <summary>The seated players in the order of play, from the first who is no bot: the order in which stacked hands are dealt.</summary>
    public List<Seat> InOrder()
    {
        var ring = positions.Select(SeatAt).OfType<Seat>().ToList();
        var first = seats.Find(seat => !seat.IsBot && ring.Contains(seat)) is { } player ? ring.IndexOf(player) : 0;
        return [.. ring[first..], .. ring[..first]];
    }

    public void Broadcast(int serviceId, ProtoMessage? message = null, Seat? except = null)
    {
        foreach (var seat in seats.Where(seat => seat != except)) seat.Send(serviceId, message);
    }

    public Seat AddBot()
    {
        var bot = new Seat(Bots.Make(Random, seats, BotBankroll()), FreePositions.First(), isBot: true);
        seats.Add(bot);
        Seated(bot);
        Announce(bot);
        return bot;
    }

    public void Remove(Seat seat, bool kicked)
    {
        seats.Remove(seat);
        Leaving(seat);
        var message = LeaveMessage(seat, kicked);
        Broadcast(IService.LEAVE_TABLE, message);
        seat.Send(IService.LEAVE_TABLE, message);
        seat.Account.Game = "";
        seat.Account.SendBalance();
        if (seats.TrueForAll(other => other.IsBot)) Close();
    }

    /// <summary>Passes a line on to the others; the sender has shown it already.</summary>
    public void Chat(Seat sender, string text)
    {
        Refusal.Unless(text.Length is > 0 and <= MaxChatLength, "Tin nhắn không hợp lệ");
        Broadcast(IService.GAMEB_CHAT, CommonVectorValue.Of(sender.Username, text), except: sender);
        if (sender.IsBot || seats.Find(seat => seat.IsBot) is not { } bot) return;
        Scheduler.After(BotReplySeconds, () =>
        {
            if (seats.Contains(bot)) Chat(bot, Bots.Reply(Random));
        });
    }

    internal void FillWithBots()
    {
        while (HasRoom && seats.Count(seat => seat.IsBot) < Math.Min(Game.BotCount, positions.Length - 1)) AddBot();
    }

    internal void Admit(Account account)
    {
        var seat = new Seat(account, PositionFor(account), isBot: false);
        seats.Add(seat);
        account.Game = Game.Code;
        Seated(seat);
        seat.Send(IService.JOIN_TABLE, JoinAnswer(seat));
        if (seat.Position != Seat.Standing) Announce(seat);
        StartRounds();
    }

    /// <summary>Brings back a player who has signed in again: the join answer then names the game in its turn field.</summary>
    internal void Readmit(Account account)
    {
        var answer = JoinAnswer(SeatOf(account)!);
        answer.turn = Game.Code;
        account.Send(IService.JOIN_TABLE, answer);
    }

    internal void SendSnapshot(Seat seat)
    {
        Refusal.Unless(IsRunning, "Ván chơi đã kết thúc");
        seat.Send(IService.RESUME_GAME, Snapshot(seat));
    }

    /// <summary>The payload of <see cref="IService.LEAVE_TABLE"/>, made after <see cref="Leaving"/>.</summary>
    protected abstract ProtoMessage LeaveMessage(Seat leaver, bool kicked);

    /// <summary>The payload of <see cref="IService.RESUME_GAME"/>.</summary>
    protected abstract ProtoMessage Snapshot(Seat seat);

    /// <summary>Where a newcomer sits; <see cref="Seat.Standing"/> where players pick their own chair.</summary>
    protected virtual int PositionFor(Account account) => FreePositions.First();

    /// <summary>A player or bot has come in; nobody has been told yet.</summary>
    protected virtual void Seated(Seat seat)
    {
    }

    /// <summary>The seat is no longer among <see cref="Seats"/>: settle what it owes and pass on its turn.</summary>
    protected virtual void Leaving(Seat seat)
    {
    }

    /// <summary>Adds the game's own fields to a player's entry.</summary>
    protected virtual void Describe(Seat seat, GambPlayer entry)
    {
    }

    /// <summary>Adds the game's own fields to the join answer.</summary>
    protected virtual void Describe(JoinTableResponse answer)
    {
    }

    /// <summary>Tells the others of a newcomer.</summary>
    protected virtual void Announce(Seat seat) =>
        Broadcast(IService.JOIN_TABLE, new JoinTableResponse { lstPlayer = { Entry(seat) }, blind = Stake }, except: seat);

    protected GambPlayer Entry(Seat seat)
    {
        var account = seat.Account;
        var entry = new GambPlayer
        {
            id = account.Id,
            username = account.Username,
            screenName = account.ScreenName,
            gender = account.Gender,
            imgAvatar = account.AvatarUrl,
            level = account.Level,
            quiter = account.VipLevel,
            balance = account.Balance,
            seatPosition = seat.Position,
            isHost = seat == Host ? 1 : 0,
            isPlaying = seat.IsPlaying ? 1 : 0,
        };
        Describe(seat, entry);
        return entry;
    }

    long BotBankroll() => Stake * Game.StakesToEnter * 10 + Stake * Random.Next(400, 4000);

    // A resuming client takes the first entry for its own user.
    JoinTableResponse JoinAnswer(Seat receiver)
    {
        var answer = new JoinTableResponse { blind = Stake, roomId = Id, tableName = $"{Id}" };
        answer.lstPlayer.AddRange(seats.Where(seat => seat.Position != Seat.Standing).OrderBy(seat => seat != receiver).Select(Entry));
        Describe(answer);
        return answer;
    }
}

/*
 * Answers the requests around the dice game: details of a past round, a player's own stakes, the
 * event ranking and the chat. The lists are built on demand from the past rounds and flattened
 * into one vector, so the order of the values is the format. Players and bots both speak through
 * Say, which checks the text, stores the line in the shared queue and passes it on.
 */
namespace Kivra.Practice.MiniGames;

// What stands around the round: its histories, the event, the guides and the chat.
partial class TaiXiuModule
{
    const int KeptChatLines = 50, LongestChatLine = 200;

    const string Guide =
        "Mỗi phiên nhà cái lắc ba viên xúc xắc.\n\nTổng từ 3 đến 10 là XỈU, từ 11 đến 18 là TÀI. Đoán đúng cửa, bạn được trả 1 ăn 1.\n\n"
        + "Chạm ĐẶT CỬA, chọn số tiền rồi bấm Đồng ý trước khi hết giờ.\n\nBật bàn tay để tự kéo bát xem kết quả.";

    const string EventGuide =
        "Mọi phiên Tài Xỉu trong thời gian sự kiện đều được tính điểm.\n\n"
        + "Bảng Thắng xếp theo tổng tiền lãi, bảng Thua xếp theo tổng tiền lỗ, theo từng ngày và cho cả sự kiện.";

    static readonly string[] SmallTalk =
        ["Cầu này bệt Tài rồi anh em ơi", "Xỉu đi, chắc luôn", "Hên quá!", "Gãy cầu rồi", "Phiên sau gỡ lại", "Chúc cả nhà may mắn"];

    /// <summary>
    /// Each entry is a speaker and a text; the history request flattens them into alternating
    /// values.
    /// </summary>
    readonly Queue<string[]> chat = new([["@ADMIN@", "Chào mừng bạn đến với Tài Xỉu!"], ["@SUPPORT@", "Đây là bàn chơi thử bằng tiền ảo."]]);

    /// <summary>
    /// Integer division cuts the time to a whole day, so the start moves along daily. On day 20,000
    /// the event runs from the start of day 19,997 to the start of day 20,004, and today is always
    /// its fourth day.
    /// </summary>
    long EventStart => (Now / DayMilliseconds - 3) * DayMilliseconds;

    long EventEnd => EventStart + 7 * DayMilliseconds;

    static string NameOf(int side) => side == High ? "Tài" : "Xỉu";

    void SendRoundDetail(Request request)
    {
        var id = request.Read().Long();
        var round = Past.Find(round => round.Id == id) ?? throw new Refusal("Không tìm thấy phiên này");
        var answer = CommonVectorValue.Of(round.Packed, id, 0, 0);
        // The high side goes first, and each side opens with its number of stakes, so a reader
        // knows where the next one begins.
        foreach (var side in (int[])[High, Low])
        {
            answer.Add(round.On(side).Count());
            foreach (var stake in round.On(side)) answer.Add(stake.Time, 0, stake.Money, stake.Received).Add(stake.Account.DisplayName);
        }

        request.Reply(answer);
    }

    void SendOwnStakes(Request request)
    {
        var answer = new CommonVectorValue();
        foreach (var round in PastOf(request.Account))
        {
            var result = $"{NameOf(WinnerOf(round))} ({string.Join('-', round.Dice)})";
            // The index counts the account's own stakes within one round and starts again at 0 in
            // the next.
            foreach (var (index, stake) in round.Of(request.Account).Index())
                answer.Add(index, round.Id, stake.Time, 0, stake.Received, 0, stake.Money, 0).Add(NameOf(stake.Gate), result, "");
        }

        request.Reply(answer);
    }

    void SendEventRanking(Request request)
    {
        var ints = request.Read();
        // When the flag is true the day is null and the time after it is not read; otherwise the
        // time is reduced to a whole day number, the same for any moment of that day.
        long? day = ints.Bool() ? null : ints.Long() / DayMilliseconds;
        var answer = CommonVectorValue.Of(0);
        foreach (var rows in new[] { Ranking(1, day), Ranking(-1, day) })
        {
            answer.Add(rows.Count);
            foreach (var row in rows) answer.Add(row.Account.Id, row.Rounds, row.Money, Now).Add(row.Account.DisplayName);
        }

        request.Reply(answer);
    }

    void LetBotChat() => Say(Bots[Random.Next(Bots.Count)], SmallTalk[Random.Next(SmallTalk.Length)]);

    void Say(Account speaker, string text)
    {
        Refusal.Unless(text.Length is > 0 and <= LongestChatLine, "Tin nhắn không hợp lệ");
        // A name between two "@" marks a line from the staff.
        string[] line = [speaker.DisplayName.Trim('@'), text];
        chat.Enqueue(line);
        // One line out for each one in holds the queue at 50.
        if (chat.Count > KeptChatLines) chat.Dequeue();
        Tell(IService.MNTX_CHAT, _ => CommonVectorValue.Of(line));
    }
}

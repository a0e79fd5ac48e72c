namespace Kivra.Practice;

/// <summary>The regulars who fill the tables.</summary>
static class Bots
{
    static readonly (string Name, int Portrait)[] Regulars =
    [
        ("Thu Hà", 2), ("Minh Quân", 3), ("Bác Tư", 5), ("Ngọc Lan", 4), ("Anh Khoa", 7), ("Bảo Trâm", 6),
        ("Cô Ba", 8), ("Hải Đăng", 1), ("Mỹ Duyên", 2), ("Chú Sáu", 5), ("Gia Huy", 3), ("Kim Chi", 6),
    ];

    static readonly string[] Replies = ["Chào bạn nhé!", "Chúc may mắn!", "Bài đẹp không?", "Chơi vui là chính!"];

    /// <summary>A bot whose name is not yet at the table, with a portrait of its own where one is left.</summary>
    public static Account Make(Random random, IReadOnlyList<Seat> present, long balance)
    {
        var index = Enumerable.Range(0, Regulars.Length)
            .Where(index => present.All(seat => seat.Username != UsernameOf(index)))
            .OrderBy(index => (present.Any(seat => seat.Account.Gender == Regulars[index].Portrait), random.Next()))
            .First();
        var (name, portrait) = Regulars[index];
        return new(index + 1, UsernameOf(index)) { ScreenName = name, Gender = portrait, VipLevel = index % 4, Balance = balance };
    }

    public static string Reply(Random random) => Replies[random.Next(Replies.Length)];

    // Longer than any name a player may register, so the two never meet.
    static string UsernameOf(int index) => $"practice-table-regular-number-{index + 1:000}";
}

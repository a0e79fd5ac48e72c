/*
 * Works out mission progress from per-account state instead of storing it per mission. Other
 * modules report deeds through Note, which counts them in Progress and pushes the shop switches,
 * whose last value is CountReady; the missions on money read account.Spent instead. Collect marks
 * a mission, credits its reward and pushes the switches again. Keep saves the deed counts and the
 * collected ids, not the mission table.
 */
namespace Kivra.Practice.Services;

/// <summary>What the missions count.</summary>
enum Deed { ReadMail, Topup, Transfer, UploadPicture }

/// <summary>The missions, their progress and their rewards.</summary>
public sealed class MissionModule : PracticeModule
{
    /// <summary>
    /// Collected rewards are saved by mission id, so a changed or reused id would no longer match
    /// what players have collected. A mission is met when Points reaches Goal; mission 1 gives 1
    /// for a goal of 1, so it is ready from the start.
    /// </summary>
    static readonly Mission[] Missions =
    [
        new(1, "Đăng nhập vào Kivra", 50_000, 1, _ => 1),
        new(2, "Đọc 3 thư trong hộp thư", 30_000, 3, Count(Deed.ReadMail)),
        new(3, "Dùng 500,000 Kvo", 100_000, 500_000, account => account.Spent),
        new(4, "Nạp Kvo 2 lần", 80_000, 2, Count(Deed.Topup)),
        new(5, "Chuyển Kvo cho một người bạn", 20_000, 1, Count(Deed.Transfer)),
        new(6, "Tải lên ảnh đại diện của bạn", 40_000, 1, Count(Deed.UploadPicture)),
        new(7, "Dùng 20,000,000 Kvo", 1_000_000, 20_000_000, account => account.Spent),
    ];

    public MissionModule(Casino casino) : base(casino)
    {
        On(IService.MISSION_GET_ALL, SendAll);
        On(IService.MISSION_COMPLETE, Collect);
    }

    /// <summary>How many rewards wait to be collected.</summary>
    internal static int CountReady(Account account) => Missions.Count(mission => IsReady(mission, account));

    internal void Note(Account account, Deed deed)
    {
        var deeds = account.State<Progress>().Deeds;
        deeds[deed] = deeds.GetValueOrDefault(deed) + 1;
        Casino.Module<ShopModule>().SendSwitches(account);
    }

    protected internal override void Keep(Ledger ledger)
    {
        // A deed is saved as its enum number, Topup as 1 for instance, so reordering Deed would
        // give saved counts another meaning.
        ledger.Keep("deeds", 2, ["player", "deed", "count"],
            rows: () => Casino.Accounts.States<Progress>().SelectMany(kept =>
                kept.State.Deeds.Select(deed => new object?[] { kept.Account.Id, (int)deed.Key, deed.Value })),
            load: row =>
            {
                if (Casino.Accounts.StateOf<Progress>(row.Long(0)) is { } progress) progress.Deeds[(Deed)row.Int(1)] = row.Long(2);
            });
        ledger.Keep("missions", 2, ["player", "mission"],
            rows: () => Casino.Accounts.States<Progress>().SelectMany(kept =>
                kept.State.Collected.Select(mission => new object?[] { kept.Account.Id, mission })),
            load: row => Casino.Accounts.StateOf<Progress>(row.Long(0))?.Collected.Add(row.Long(1)));
    }

    static Func<Account, long> Count(Deed deed) => account => account.State<Progress>().Deeds.GetValueOrDefault(deed);

    static bool IsCollected(Mission mission, Account account) => account.State<Progress>().Collected.Contains(mission.Id);

    static bool IsReady(Mission mission, Account account) => mission.Points(account) >= mission.Goal && !IsCollected(mission, account);

    static void SendAll(Request request)
    {
        var answer = new CommonVectorValue();
        foreach (var mission in Missions)
        {
            // Progress is capped at the goal: 700,000 spent shows as 500,000 for mission 3.
            var points = Math.Min(mission.Points(request.Account), mission.Goal);
            answer.Add(mission.Id, mission.Reward, mission.Goal, points, IsCollected(mission, request.Account) ? 1 : 0).Add(mission.Text);
        }

        request.Reply(answer);
    }

    void Collect(Request request)
    {
        var (account, id) = (request.Account, request.Read().Long());
        var mission = Array.Find(Missions, mission => mission.Id == id);
        // An unknown id, an unmet goal and a reward already collected are refused alike, before
        // any state changes.
        Refusal.Unless(mission != null && IsReady(mission, account), "Chưa thể nhận thưởng nhiệm vụ này");
        account.State<Progress>().Collected.Add(id);
        account.Credit(mission.Reward);
        request.Reply();
        account.SendBalance();
        // The collected mission no longer counts as ready, so the client needs the lower number.
        Casino.Module<ShopModule>().SendSwitches(account);
    }

    sealed record Mission(long Id, string Text, long Reward, long Goal, Func<Account, long> Points);

    sealed class Progress
    {
        public Dictionary<Deed, long> Deeds { get; } = [];

        public HashSet<long> Collected { get; } = [];
    }
}

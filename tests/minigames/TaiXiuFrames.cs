namespace Kivra.MiniGames.Tests;

/// <summary>Tai xiu frames written from the wire layout: the snapshot's seventeen numbers by name, and a round's result.</summary>
static class TaiXiuFrames
{
    /// <summary>Betting 50 s, shaking 15 s, waiting 5 s, packed as the server packs them.</summary>
    public const long Phases = 50_015_005;

    public static CommonVectorValue Snapshot(long inTop = 0, long start = 0, long end = 0, long phases = Phases, long session = 101,
        long usersHigh = 3, long usersLow = 4, long mineHigh = 0, long totalHigh = 1_200_000, long mineLow = 0, long totalLow = 850_000,
        long lastEvent = IService.MNTX_DAT_CUA_REQ, long millisecondsLeft = 25_000, long balance = 10_000_000, long betMin = 1000,
        long lastPoint = 345, long[]? tail = null) =>
        CommonVectorValue.Of(0, inTop, start, end, phases, session, usersHigh, usersLow, mineHigh, totalHigh, mineLow, totalLow, lastEvent,
            millisecondsLeft, balance, betMin, lastPoint).Add(tail ?? []);

    public static GambPlayerResult Result(int point, long money, long balance) => new() { point = point, money = money, balance = balance };

    /// <summary>Opens Tai xiu as a join does, from a hand-written first snapshot; from then on only hand-written frames reach it.</summary>
    public static PopupMNTX Join(PracticeClient client, CommonVectorValue first)
    {
        client.Connection.Muted = true;
        GameData.main.isMNTXJoin = true;
        client.Push(IService.MNTX_GET_STATE, first);
        client.WaitUntil(() => client.All<PopupMNTX>().Any(), 5, "the overlay");
        client.Step();
        return client.Find<PopupMNTX>();
    }
}

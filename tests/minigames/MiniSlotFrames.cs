using Kivra.MiniGames;

namespace Kivra.MiniGames.Tests;

/// <summary>
/// The mini slots' join answers written from the wire layout: a list of actions read by position (pay table, strips, bet levels and,
/// for the cascading machine, its multiplier ladder), and the cascading machine's spin answer.
/// </summary>
static class MiniSlotFrames
{
    /// <summary>Groups of five (one to five alike) for symbols 0, 1 and 2: three of symbol 1 pay 25 tenths, of symbol 2 30, two of it 5.</summary>
    public static readonly long[] PayTable = [0, 0, 0, 0, 0, 0, 0, 25, 0, 0, 0, 5, 30, 0, 0];

    /// <summary>Three strips of ten, each ended by -1.</summary>
    public static readonly long[] Strips =
        [1, 2, 3, 4, 5, 6, 1, 2, 3, 4, -1, 2, 3, 4, 5, 6, 1, 2, 3, 4, 5, -1, 3, 4, 5, 6, 1, 2, 3, 4, 5, 6, -1];

    public static readonly long[] Bets = [100, 1000, 10_000];

    public static readonly long[] Ladder = [1, 2, 3];

    /// <summary>A join answer whose action i carries the numbers i; the actions' own codes mean nothing.</summary>
    public static ListAction Configuration(params long[][] actions)
    {
        var push = new ListAction();
        foreach (var (index, numbers) in actions.Index())
            push.aAction.Add(new varn.proto.Action { service = 70 + index, data = VrLibSerializer.Serialize(CommonVectorValue.Of(numbers)) });
        return push;
    }

    /// <summary>Opens the machine from a hand-written join answer; from then on only hand-written frames reach it.</summary>
    public static T Join<T>(PracticeClient client) where T : MiniSlotOverlay
    {
        client.Connection.Muted = true;
        if (typeof(T) == typeof(PopupMNSMPuzzle))
            client.Push(IService.MNSM_PUZZLE33_STATUS, Configuration(PayTable, Strips, Bets, Ladder));
        else client.Push(IService.MNSM_CLUB33_STATUS, Configuration(PayTable, Strips, Bets));
        return client.WaitForWindow<T>(5);
    }

    /// <summary>
    /// A cascade answer: the header (two unread numbers, the stops 4, 8 and 2, the balance last), then one vector per step, each the
    /// step's win and its lines in fours (line, money, symbol, count).
    /// </summary>
    public static LstCommonVectorValue Cascade(long balance, params long[][] steps)
    {
        var answer = new LstCommonVectorValue();
        answer.lstCommonVector.Add(CommonVectorValue.Of(0, 0, 4, 8, 2, balance));
        foreach (var step in steps) answer.lstCommonVector.Add(CommonVectorValue.Of(step));
        return answer;
    }
}

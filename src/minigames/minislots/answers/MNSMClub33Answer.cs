using Kivra.Slots;

namespace Kivra.MiniGames;

/// <summary>The reel mini slot's spin answer: two unused numbers, the three stops, the won lines in fours, and the balance last.</summary>
public sealed record MNSMClub33Answer(int[] Stops, List<SMPayWinData> Lines, long Balance)
{
    public const int COLUMNS = 3;
    const int HEAD = 2, LINE_STRIDE = 4, SHORTEST = HEAD + COLUMNS + 1;

    /// <summary>Nothing for an answer too short to hold the stops and the balance.</summary>
    public static MNSMClub33Answer? Read(CommonVectorValue answer)
    {
        var count = answer.lstIntValue.Count;
        if (count < SHORTEST) return null;
        var reader = new VectorReader(answer).Skip(HEAD);
        var stops = reader.Ints(COLUMNS).ToArray();
        var lines = reader.Rows((count - SHORTEST) / LINE_STRIDE, SMSpinAnswer.ReadLine);
        return new(stops, lines, reader.Last(1).Long());
    }

    public long Win => SMWin.Sum(Lines);
}

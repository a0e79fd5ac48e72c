using Kivra.Slots;

namespace Kivra.MiniGames;

/// <summary>
/// The cascading mini slot's spin answer: a header vector (two unused numbers, the three stops, the balance last), then one vector
/// per cascade step (the step's win, then its won lines in fours).
/// </summary>
public sealed record MNSMPuzzleAnswer(int[] Stops, long Balance, List<CandyResult> Steps)
{
    const int HEAD = 2, LINE_STRIDE = 4;
    const int SHORTEST_HEADER = HEAD + MNSMClub33Answer.COLUMNS + 1;

    /// <summary>Nothing for an answer without vectors, or whose header is too short for the stops and the balance.</summary>
    public static MNSMPuzzleAnswer? Read(LstCommonVectorValue answer)
    {
        if (answer.lstCommonVector is not [var header, .. var steps] || header.lstIntValue.Count < SHORTEST_HEADER) return null;
        var reader = new VectorReader(header).Skip(HEAD);
        var stops = reader.Ints(MNSMClub33Answer.COLUMNS).ToArray();
        return new(stops, reader.Last(1).Long(), [.. steps.Select(ReadStep)]);
    }

    static CandyResult ReadStep(CommonVectorValue vector)
    {
        var step = new VectorReader(vector);
        var money = step.LongOr(0);
        return new(0, 0, money) { Lines = step.Rows(step.IntsLeft / LINE_STRIDE, SMSpinAnswer.ReadLine) };
    }

    /// <summary>The won lines of each step, in step order.</summary>
    public List<List<SMPayWinData>> PayWin => [.. Steps.Select(step => step.Lines)];

    public long Win => Steps.Sum(step => SMWin.Sum(step.Lines));
}

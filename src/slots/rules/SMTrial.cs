/*
 * Supplies trial spins without asking the server. For the classic machines StopsOn finds a stop in
 * each column from the configuration's strips. For the cascade machine CascadeAnswer picks a fixed
 * result, and Answer packs it as a header vector followed by one vector for each step. The
 * caller's balance is copied into the header unchanged.
 */
namespace Kivra.Slots;

/// <summary>Trial play: spins made up on the client, which never change the balance.</summary>
public static class SMTrial
{
    /// <summary>
    /// These two values open the header of each canned answer, ahead of the stops.
    /// </summary>
    const long TRIAL_MARK = 999_999_999, TRIAL_STAKE = 1000;

    /// <summary>A classic trial spin stops every column on the last place of its strip that holds the symbol; -1 where none does.</summary>
    public static int[] StopsOn(SMConfigData config, int symbol, int columns = SMSpinAnswer.COLUMNS) =>
        [.. Enumerable.Range(0, columns).Select(column => config.GetMatrixFromColId(column)?.LastIndexOf(symbol) ?? -1)];

    /// <summary>The cascade machine's four canned answers; the first is the jackpot demonstration.</summary>
    public static LstCommonVectorValue CascadeAnswer(int which, long balance) => which switch
    {
        0 => Answer(balance, [10, 16, 21, 17, 4], 225000,
            [0, 0, 215000, 0, 0, 0, 5, 3, 35000, 6, 5, 8, 3000, 7, 3, 9, 40000, 5, 5, 10, 3000, 7, 3, 11, 35000, 6, 5, 12, 4000, 7, 4,
                15, 60000, 4, 5, 16, 35000, 6, 5],
            [0, 0, 10000, 0, 10000, 5, 3],
            [0, 0, 0]),
        1 => Answer(balance, [112, 106, 20, 25, 62], 2504000,
            [0, 0, 2504000, 2, 2500000, 1, 5, 5, 4000, 7, 4],
            [0, 0, 0]),
        2 => Answer(balance, [84, 69, 62, 42, 44], 13262000,
            [0, 0, 7000, 3, 7000, 4, 3],
            [0, 0, 18000, 4, 8000, 6, 3, 17, 10000, 5, 3],
            [0, 0, 12000, 0, 12000, 7, 4],
            [1, 0, 175000, 12, 100000, 2, 3, 19, 75000, 3, 3],
            [1, 0, 12535000, 0, 12500000, 1, 5, 9, 10500, 7, 3, 10, 20000, 6, 3],
            [2, 0, 70000, 4, 35000, 4, 3, 14, 35000, 4, 3],
            [2, 0, 200000, 1, 200000, 5, 5],
            [2, 0, 120000, 5, 100000, 7, 5, 11, 20000, 6, 3],
            [2, 0, 75000, 3, 75000, 3, 3],
            [2, 0, 15000, 1, 15000, 7, 3],
            [2, 0, 35000, 3, 35000, 4, 3]),
        _ => Answer(balance, [58, 11, 60, 27, 57], 12639000,
            [0, 0, 4000, 11, 4000, 6, 3],
            [0, 0, 60000, 16, 60000, 3, 4],
            [0, 0, 60000, 10, 60000, 2, 3],
            [0, 0, 12500000, 13, 12500000, 1, 5],
            [0, 0, 15000, 3, 15000, 7],
            [0, 0, 0]),
    };

    /// <summary>
    /// Valid choices run from 0 to 3. The last arm of CascadeAnswer also takes any other number, so
    /// a new answer needs its own arm as well as a higher count.
    /// </summary>
    public const int CASCADE_ANSWERS = 4, JACKPOT_DEMO = 0;

    /// <summary>
    /// The total is passed in, not computed, and in each canned answer equals the sum of the steps'
    /// third values: 215000 + 10000 + 0 = 225000 for answer 0. Change a step and its total
    /// together.
    /// </summary>
    static LstCommonVectorValue Answer(long balance, long[] stops, long total, params long[][] steps)
    {
        var answer = new LstCommonVectorValue();
        // The order is fixed: mark, stake, stops, total, balance and two zeros, which makes 11
        // values with five stops.
        answer.lstCommonVector.Add(CommonVectorValue.Of(TRIAL_MARK, TRIAL_STAKE).Add(stops).Add(total, balance, 0, 0));
        answer.lstCommonVector.AddRange(steps.Select(step => CommonVectorValue.Of(step)));
        return answer;
    }
}

namespace Kivra.Core;

/// <summary>A slot machine's configuration. Every push refills the same record, so a screen that holds it sees the new values.</summary>
public sealed class SMConfigData
{
    const int ROW_LENGTH = 5;
    const int END_OF_STRIP = -1;

    /// <summary>The reel strip of each column, 0 being the leftmost.</summary>
    public readonly Dictionary<int, List<int>> mapColIdToMatrix = [];
    public readonly List<SMBet> lstBet = [];

    /// <summary>The pay table: entry i describes symbol i.</summary>
    public readonly List<SMRulerData> lstSMRulerData = [];

    /// <summary>The scatter row and, on the classic machines, the bonus row.</summary>
    public readonly List<SMRulerData> lstSpecialSMRulerData = [];

    /// <summary>The picks granted in a bonus game.</summary>
    public int turnInMinigame;

    /// <summary>The cascade machines' multiplier ladder, and the factor applied to it during free spins.</summary>
    public readonly List<long> lstRateX = [];
    public long scatterX = 1;

    public int CountBet => lstBet.Count;

    public void DoReset()
    {
        mapColIdToMatrix.Clear();
        lstBet.Clear();
        lstSMRulerData.Clear();
        lstSpecialSMRulerData.Clear();
        lstRateX.Clear();
        turnInMinigame = 0;
    }

    public void SetBet(string gamecode, long money) => lstBet.Add(new(money, gamecode));

    public SMBet GetBet(string gamecode) => GetBet(GetIndexBet(gamecode));

    public SMBet GetBet(int index) => index >= 0 && index < CountBet ? lstBet[index] : 0;

    public int GetIndexBet(string gamecode) => lstBet.FindIndex(bet => bet.gamecode == gamecode);

    public void SetMatrix(int colId, List<int> strip) => mapColIdToMatrix[colId] = strip;

    public List<int>? GetMatrixFromColId(int colId) => mapColIdToMatrix.GetValueOrDefault(colId);

    public void ParseRuler(CommonVectorValue vector)
    {
        var ints = vector.lstIntValue;
        lstSMRulerData.Clear();
        for (var symbol = 0; symbol < ints.Count / ROW_LENGTH; symbol++) lstSMRulerData.Add(Row(symbol, ints, symbol * ROW_LENGTH));
    }

    public void ParseMatrix(int numColumn, CommonVectorValue vector)
    {
        mapColIdToMatrix.Clear();
        List<int> strip = [];
        foreach (var item in vector.lstIntValue)
        {
            if (item != END_OF_STRIP)
            {
                strip.Add((int)item);
                continue;
            }
            if (strip.Count > 0 && mapColIdToMatrix.Count < numColumn) SetMatrix(mapColIdToMatrix.Count, strip);
            strip = [];
        }
        if (strip.Count > 0) throw new InvalidDataException("The last reel strip has no end.");
    }

    /// <summary>Items: one unused, the rows, the bonus game's picks, one unused.</summary>
    public void ParseSpecialRuler(CommonVectorValue vector)
    {
        var ints = vector.lstIntValue;
        turnInMinigame = (int)ints[^2];
        lstSpecialSMRulerData.Clear();
        for (var row = 0; row < (ints.Count - 3) / ROW_LENGTH; row++)
        {
            var symbol = row switch { 0 => SMSymbolId.Scatter, 1 => SMSymbolId.Bonus, _ => 0 };
            lstSpecialSMRulerData.Add(Row(symbol, ints, 1 + row * ROW_LENGTH));
        }
    }

    public void ParseBet(int serviceId, CommonVectorValue vector)
    {
        var family = serviceId switch
        {
            IService.SM1_GETCONFIG => Constants.CODE_SLOTMACHINE_1,
            IService.SM3_GETCONFIG => Constants.CODE_SLOTMACHINE_3,
            IService.SM4_GETCONFIG => Constants.CODE_SLOTMACHINE_4,
            IService.MNSM_CLUB33_STATUS => Constants.CODE_MINISLOT33,
            IService.MNSM_PUZZLE33_STATUS => Constants.CODE_MINISLOT_PUZZLE_33,
            _ => null,
        };
        if (family == null) lstBet.Clear();
        else SetBetLevels(family, vector.lstIntValue, 0);
    }

    /// <summary>Items: one unused, three stakes, the free spins' factor, the scatter row, four multipliers.</summary>
    public void ParseSlotPuzzleData(CommonVectorValue vector)
    {
        var ints = vector.lstIntValue;
        SetBetLevels(Constants.CODE_SLOTMACHINE_PUZZLE, ints, 1);
        scatterX = ints[4];
        lstSpecialSMRulerData.Clear();
        lstSpecialSMRulerData.Add(Row(SMSymbolId.Scatter, ints, 5));
        lstRateX.Clear();
        lstRateX.AddRange(ints[10..14].Select(rate => (long)(int)rate));
    }

    public void ParseRateX(CommonVectorValue vector)
    {
        lstRateX.Clear();
        lstRateX.AddRange(vector.lstIntValue);
    }

    /// <summary>The three levels of a family are its code followed by 1, 2 and 3.</summary>
    internal void SetBetLevels(string family, List<long> ints, int first)
    {
        var stakes = ints.GetRange(first, 3);
        lstBet.Clear();
        for (var level = 0; level < stakes.Count; level++) SetBet(family + (level + 1), stakes[level]);
    }

    static SMRulerData Row(int symbol, List<long> ints, int at) => new(symbol, ints[at], ints[at + 1], ints[at + 2], ints[at + 3], ints[at + 4]);
}

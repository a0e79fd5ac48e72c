namespace Kivra.Slots;

// Trial play: spins made up here, nothing sent, the balance untouched.
partial class GameSlotScene
{
    const double JACKPOT_CHANCE = 0.5;
    const int TRIAL_SYMBOL = 1;

    /// <summary>Half the trial spins land five jackpot symbols on the middle line; the others five of symbol 1.</summary>
    public virtual void InitPlayDemo()
    {
        if (smConfigData == null) return;
        lstSMPayWinData.Clear();
        long money;
        var jackpot = GetSymbolJackpotId(gamecodeParent);
        if (Stage.Random.NextDouble() < JACKPOT_CHANCE)
        {
            SetPlayDemoSpin(jackpot);
            jackpotPlayDemoData = CommonVectorValue.Of(m_Jackpot.GetLastMoney(), lastBet.money, GameData.main.GetBalance()).Add(gamecodeParent);
            money = 0;
        }
        else
        {
            SetPlayDemoSpin(TRIAL_SYMBOL);
            var pays = smConfigData.lstSMRulerData.Find(row => row.index == TRIAL_SYMBOL)?.x5 ?? 0;
            money = lastBet.money * lstIndexSelectLine.Count * pays;
        }
        lstSMPayWinData.Add(new SMPayWinData(0, money, jackpotPlayDemoData != null ? jackpot : TRIAL_SYMBOL, SMSpinAnswer.COLUMNS));
        CheckResultThenSpin();
    }

    /// <summary>Every column stops on the last place of its strip that holds the symbol; one without keeps its last stop.</summary>
    public void SetPlayDemoSpin(int id)
    {
        if (smConfigData == null) return;
        var stops = SMTrial.StopsOn(smConfigData, id, m_SMPanelMain.GetNumColumn());
        for (var column = 0; column < stops.Length; column++)
            if (stops[column] >= 0) m_SMPanelMain.SetResult(column, stops[column]);
    }
}

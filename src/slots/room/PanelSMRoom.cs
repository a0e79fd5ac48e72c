namespace Kivra.Slots;

/// <summary>A machine's room panel: its gates, each a bet level with its stake and jackpot, and the trial gate.</summary>
public partial class PanelSMRoom : Component
{
    protected readonly List<SMGate> lstGate = [];

    public IReadOnlyList<SMGate> gates => lstGate;

    public virtual void SetBet()
    {
        if (GameData.main.GetSMConfigDataFromCode(GameData.main.gamecodeParent) is not { } config) return;
        foreach (var gate in lstGate) gate.SetBet("CƯỢC: " + FormatStake(Util.FormatKoinK(config.GetBet(gate.gamecode).money)));
    }

    protected virtual string FormatStake(string amount) => amount;

    public void SetJackpot()
    {
        foreach (var gate in lstGate) gate.SetJackpot(GameData.main.GetJackpotFromCode(gate.gamecode));
    }

    public void DoClickBack()
    {
        Game.main.session.LeaveRoom();
        Game.main.LoadScene(ScreenNames.HOME);
    }

    protected override void OnCreated()
    {
        lstGate.Clear();
        foreach (var child in m_GroupGate.Children)
            if (child.Get<SMGate>() is { } gate)
            {
                lstGate.Add(gate);
                gate.SetOnClickCallback(OnGate);
            }
    }

    protected override void OnStarted()
    {
        m_BoxMoney.SetMoney(GameData.main.GetBalance());
        // The machine's own pictures are large and slow to make: they are made while its room is shown, so that it opens at once, and
        // those its first frame shows before those it shows later.
        AssetHandler.main.Prepare(pack, SMMachines.ShownFirst);
        AssetHandler.main.Prepare(AssetHandler.SlotCommon, SMMachines.ShownFirst);
    }

    protected override void OnFrame() => GameData.main.UpdateBalanceUI(m_BoxMoney);

    static void OnGate(string gamecode, bool trial)
    {
        GameData.main.gamecodeChild = gamecode;
        GameData.main.playDemo = trial;
        Game.main.session.RequestTablePartByPart(GameData.main.gamecodeParent);
    }
}

/// <summary>"slotmachine3" shows its stakes large.</summary>
public sealed class PanelSM3Room(string parent) : PanelSMRoom(parent)
{
    const int STAKE_SIZE = 52;

    protected override string FormatStake(string amount) => UIText.StringSize(amount, STAKE_SIZE);
}

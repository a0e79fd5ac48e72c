/*
 * Shows the machine's room panel and passes server answers on to it. OnStarted makes the panel and
 * then sends the requests; ProcessSocketData refreshes stakes or jackpots as the answers come. A
 * click on a gate requests a table, and the JOIN_TABLE answer leads on to the machine's own scene.
 */
namespace Kivra.Slots;

/// <summary>The room of a machine, passed through before it is played: it shows the machine's panel and waits for the join answer.</summary>
public sealed class SlotMachineRoom : GameListener
{
    public const string SCENE = "SlotMachineRoom";

    /// <summary>
    /// Null until OnStarted, and afterwards too when RoomOf has no template for the machine.
    /// </summary>
    PanelSMRoom? panelSMRoom;

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        // The cases below read GameData.main and not the data itself, so the base handler goes
        // first.
        base.ProcessSocketData(serviceId, data);
        switch (serviceId)
        {
            case IService.JOIN_TABLE: Game.main.LoadScene(SMMachines.SceneOf(GameData.main.gamecodeParent)); break;
            case IService.GET_BOOM_EVENT: panelSMRoom?.SetJackpot(); break;
            case IService.SM_PUZZLE_GETCONFIG or IService.SM1_GETCONFIG or IService.SM3_GETCONFIG or IService.SM4_GETCONFIG:
                panelSMRoom?.SetBet();
                break;
        }
        return false;
    }

    protected override Node Build() => CanvasManager.Screen(Theme.Backdrop());

    protected override void OnStarted()
    {
        Game.main.links.ShowMinigamePort();
        var parent = GameData.main.gamecodeParent;
        if (SMMachines.RoomOf(parent) is { } template)
        {
            panelSMRoom = Templates.Instantiate<PanelSMRoom>(template, Game.main.canvasManager.nodeUI);
            SMMachines.RequestConfig(parent);
        }
        Game.main.session.GetBoomEvent();
        Game.main.session.UpdateBalance();
    }
}

using static varn.proto.IService;

namespace Kivra.Table;

/// <summary>The base of every table screen: round flags, host, chat log, the table menu and the parked jackpot win.</summary>
public abstract partial class GameScene : GameListener
{
    public const string BTN_BACK = "btnBack", BTN_CHAT = "btnChat", BTN_TOPUP = "btnTopup";
    public const string TABLE_SCENE = "TableScene", GAMEB_SCENE = "GamebScene", SLOT_ROOM = "SlotMachineRoom";

    public readonly List<ChatData> lstChatLog = [];
    public bool gamePlaying, mePlaying;
    public string hostName = "";

    /// <summary>The pending jackpot win of the table, house and slot games; the hub parks it, a round's result shows it.</summary>
    public static ref CommonVectorValue? JACKPOT_PROTO => ref Game.main.jackpots.Table;

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        if (base.ProcessSocketData(serviceId, data)) return true;
        if (serviceId == GET_BOOM_EVENT) FillDataJackpot();
        return false;
    }

    public virtual void FillDataJackpot() { }

    public virtual void InitData() => Game.main.links.ShowMinigamePort();

    public virtual void OnMeChat(string msg) { }

    public virtual void ShowGameResult(GambResultResponse proto) => JACKPOT_PROTO = Util.CheckJackpot(JACKPOT_PROTO);

    /// <summary>A toast about this table, which goes when the player leaves it.</summary>
    public void ShowToast(string message, float seconds) => Toast.Show(message, seconds, about: Node);

    public static bool isMe(string? username) => username == GameData.main.iModel.username;

    public bool iAmHost() => hostName.Length > 0 && isMe(hostName);

    public void AddChatLog(string sender, string msg) => lstChatLog.Add(new ChatData(sender, msg));

    public void DoClickMenuCallback(string tag)
    {
        switch (tag)
        {
            case BTN_BACK when mePlaying:
                PopupConfirm.Show("Bạn sẽ bị phạt nếu rời bàn lúc ván chơi chưa kết thúc!\nBạn có muốn rời bàn không?", "CẢNH BÁO",
                    "Rời bàn", "Hủy", action1Callback: _ => LeaveTable());
                break;
            case BTN_BACK: LeaveTable(); break;
            case BTN_TOPUP: Game.main.links.ShowShop("Topup"); break;
            case BTN_CHAT: PopupChatIngame.Show(lstChatLog, OnMeChat); break;
        }
    }

    static void LeaveTable()
    {
        Game.main.session.LeaveTable();
        Game.main.LoadScene(TABLE_SCENE);
    }
}

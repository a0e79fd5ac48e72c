using static varn.proto.IService;

namespace Kivra.Table;

/// <summary>The room list of a card or house game: the stakes, invitations to a table, and the way to one.</summary>
public sealed partial class TableScene : GameListener
{
    readonly List<GamebGate> lstGamebGate = [];
    bool inviteReceived;

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        if (base.ProcessSocketData(serviceId, data)) return true;
        switch (serviceId)
        {
            case GET_LIST_TABLE_BLIND: ShowStakes(new VectorReader(data)); break;
            case INVITE_RECEIVED: OnInvited(Invitation.Read(data)); break;
            case JOIN_TABLE: GameScene.DoJoinTable(ISocket.Parse<JoinTableResponse>(data), false); break;
        }
        return false;
    }

    public void DoClickBack() => Game.main.LoadScene(ScreenNames.HOME);

    protected override void OnCreated()
    {
        base.OnCreated();
        lstGamebGate.Clear();
        lstGamebGate.AddRange(m_GroupGate.Children.Select(child => child.Get<GamebGate>()).OfType<GamebGate>());
        m_TxtTitle.Text = Util.GetNameFromCode(GameData.main.gamecodeParent, true);
        m_BoxMoney.SetMoney(GameData.main.GetBalance());
        Game.main.session.RequestTablePartByPart(GameData.main.gamecodeParent);
    }

    protected override void OnStarted()
    {
        Game.main.links.ShowMinigamePort();
        if (!GameData.main.isKicked) return;
        GameData.main.isKicked = false;
        Toast.Show("Bạn bị kick khỏi bàn", 2);
    }

    protected override void OnFrame() => GameData.main.UpdateBalanceUI(m_BoxMoney);

    /// <summary>The first number is not a stake; button k shows stake k + 1, and those beyond the list stay hidden.</summary>
    void ShowStakes(VectorReader stakes)
    {
        stakes.Skip();
        for (var k = 0; k < lstGamebGate.Count; k++)
        {
            var gate = lstGamebGate[k];
            gate.SetActive(false);
            if (stakes.IntsLeft == 0) continue;
            gate.SetActive(true);
            gate.SetData("Cửa " + (k + 1), stakes.Long());
        }
    }

    /// <summary>"Từ chối tất cả" leaves every later invitation unanswered while this list is open.</summary>
    void OnInvited(Invitation invitation)
    {
        if (inviteReceived) return;
        inviteReceived = true;
        PopupConfirm.Show(invitation.Text, "MỜI CHƠI", "Đồng ý", "Từ chối", "Từ chối tất cả",
            _ =>
            {
                Game.main.session.JoinTable(invitation.TableId, "");
                GameScene.PrepareFelt(GameData.main.gamecodeParent);
                inviteReceived = false;
            },
            _ => inviteReceived = false);
    }

    /// <summary>An invitation: strings [not read, text, not read], ints [table id].</summary>
    internal readonly record struct Invitation(string Text, int TableId)
    {
        public static Invitation Read(byte[] data)
        {
            var message = new VectorReader(data);
            var texts = message.Texts(message.TextsLeft);
            return new(texts.Count > 1 ? texts[1] : "", message.Int());
        }
    }
}

using static varn.proto.IService;

namespace Kivra.Table;

/// <summary>The four-seat tables (Phom, Tien len, Sam): seats at 6, 9, 12 and 3 o'clock, the user at 6.</summary>
public abstract class Game4Scene : GamebScene
{
    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        if (base.ProcessSocketData(serviceId, data)) return true;
        if (serviceId != SET_QUICK_PLAY) return false;
        var seconds = QuickPlay.Read(data).Seconds;
        ShowToast(seconds + "s/lượt", 2);
        SetTimeRun(seconds, -1, -1);
        return true;
    }

    public override void LoadMoreUI()
    {
        base.LoadMoreUI();
        var panel = Util.LoadTemplateWithParent(PanelAvatarGameb.TEMPLATE_GAME4, gameFactory.GetPanelDeck()).Get<PanelAvatarGameb>()!;
        mapGamePosToAvatar = panel.GetMapGamePosToAvatar([6, 9, 0, 3], false);
    }

    public override void SetServerPosToClientPos(int serverPos0, IReadOnlyList<int>? lstGamePos, int clientPos0)
    {
        var (list, first) = SeatMap.WithDefaults(lstGamePos, clientPos0, SeatMap.Four);
        base.SetServerPosToClientPos(serverPos0, list, first);
    }

    /// <summary>
    /// A four-seat table's start from the join answer: the seats turned so that the user sits at the bottom, every player seated
    /// in the game's own way, the host's and the invitation marks, and the start notice, the wait toast or the resume request.
    /// Nothing happens when the answer lists nobody.
    /// </summary>
    protected void SeatJoinedPlayers(float turnSeconds, Action<BasePlayer> seatPlayer, Action? beforeSeating = null)
    {
        lstPlayer = [.. GameData.main.lstPlayer];
        if (lstPlayer.Count == 0) return;
        SetTimeRun(turnSeconds, -1, -1);
        var me = lstPlayer.Find(player => isMe(player.username));
        if (me != null) GameData.main.iModel.vipLevel = me.vipLevel;
        SetServerPosToClientPos(me?.serverPos ?? Constants.GAMEPOS4_6H, null, -1);
        (gamePlaying, mePlaying) = (false, false);
        HideAllAvatar();
        beforeSeating?.Invoke();
        foreach (var player in lstPlayer) seatPlayer(player);
        CheckActiveInviteAndHost();
        tableBlind = GameData.main.tableBlind;
        SetTableInfo("default", "", -1, true);
        actionGameGroup.SetActiveGroup(ActionGameGroup.GROUP_NONE);
        if (!gamePlaying) NoticeGameBegin();
        else if (!GameData.main.isResume) ShowToast("Bàn đang chơi. Bạn hãy đợi ít phút!", 2);
        if (!GameData.main.isResume) return;
        mePlaying = true;
        GameData.main.isResume = false;
        Game.main.session.ResumeGame();
    }

    /// <summary>The end of a deal: every ring stops, no buttons show, and the result follows after a moment.</summary>
    protected void ShowResultAfter(float seconds, GambResultResponse result)
    {
        StopTimeRun(-1);
        actionGameGroup.SetActiveGroup(ActionGameGroup.GROUP_NONE);
        Delay(seconds, () => ShowGameResult(result));
    }

    /// <summary>The turn time that the table switched to: ints [any, seconds].</summary>
    internal readonly record struct QuickPlay(int Seconds)
    {
        public static QuickPlay Read(byte[] data) => new(new VectorReader(data).Skip().Int(0, 3600));
    }
}

/// <summary>The five-seat tables (Poker, Xi to), whose screens place their players by their own rules.</summary>
public abstract class Game5Scene : GamebScene
{
    public override void SetServerPosToClientPos(int serverPos0, IReadOnlyList<int>? lstGamePos, int clientPos0)
    {
        var (list, first) = SeatMap.WithDefaults(lstGamePos, clientPos0, SeatMap.Five);
        base.SetServerPosToClientPos(serverPos0, list, first);
    }
}

/// <summary>The nine-position table of Xoc dia, the user at 0.</summary>
public abstract class Game9Scene : GamebScene
{
    public override void SetServerPosToClientPos(int serverPos0, IReadOnlyList<int>? lstGamePos, int clientPos0)
    {
        var (list, first) = SeatMap.WithDefaults(lstGamePos, clientPos0, SeatMap.Nine);
        base.SetServerPosToClientPos(serverPos0, list, first);
    }
}

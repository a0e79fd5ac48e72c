/*
 * Connects the table's server frames and button presses to the screen. LoadMoreUI has to run
 * before InitData, because InitData already uses the deck that it builds. From then on
 * ProcessSocketData picks a handler for each frame by its command code, and DoActionGameClick
 * turns a button into a request on the session. Both sides depend on shared state: mePlaying and
 * the deck's allowBet decide which betting presses go out.
 */
using static varn.proto.IService;

namespace Kivra.HouseGames;

/// <summary>
/// The Xoc dia table: up to nine players bet on six gates against the house or a seated dealer. The server shakes, opens betting,
/// hears the dealer's call, returns what nobody covered and settles; the screen shows each phase and hands the chips to <see cref="XocDiaDeck"/>.
/// </summary>
public sealed partial class XocDiaScene : Game9Scene
{
    public const string TEMPLATE_SEATS = "Prefabs/Game/PanelAvatarXocdia";
    /// <summary>
    /// The highest bet as a multiple of the table's blind: with a blind of 500, InitData shows a
    /// maximum of 500,000.
    /// </summary>
    public const long FACTOR = 1000;
    public const int GROUP_NONE = 0, GROUP_PLAY = 1;
    public const int ACTION_NONE = 0, ACTION_CANCEL_BET = 1, ACTION_RETRY_BET = 2, ACTION_DOUBLE_BET = 3, ACTION_HISTORY = 4, ACTION_TK = 5;
    const float RESULT_DELAY = 2;
    const long GUARD_SECONDS = 5;

    public readonly List<int> lstHistory = [];
    public XocDiaDeck deck = null!;
    public PopupXocDiaBuyGate? popupXocDiaBuyGate;
    /// <summary>
    /// Starting values only; InitData replaces all four with digits of gamebTime, unless the player
    /// list is empty.
    /// </summary>
    public long timeBet = 20, timeCaiHo = 8, timeWait = 8, timeMuaChanLe = 20;
    public long totalBetChan, totalBetLe, countChan, countLe;
    public TimeCache? cancelTimeCache, retryTimeCache;

    public bool IsDealer => iAmHost();

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        // The base class gets each frame first, and a frame it takes never reaches the switch. The
        // method returns false even after a case below has run, so the result tells the caller
        // only whether the base class took the frame.
        if (base.ProcessSocketData(serviceId, data)) return true;
        switch (serviceId)
        {
            case LEAVE_TABLE: OnLeft(Departure.Read(new VectorReader(data))); break;
            case TINH_DIEM: OnResult(ISocket.Parse<GambResultResponse>(data)); break;
            case RESUME_GAME: OnResumed(XocDiaSnapshot.Read(new VectorReader(data))); break;
            // This frame and XOCDIA_REQ_CAI_HO serve as plain signals: their data is not read.
            case XOCDIA_REQ_DAT_CUA_1: OnShaken(); break;
            case XOCDIA_DAT_CUA_1: OnBet(XocDiaBet.Read(new VectorReader(data))); break;
            // Doubling and cancelling arrive as the same record, so the flag is what tells the
            // handler which of the two happened.
            case XOCDIA_GAPDOI: OnChanged(XocDiaChange.Read(new VectorReader(data)), doubled: true); break;
            case XOCDIA_HUYCUOC: OnChanged(XocDiaChange.Read(new VectorReader(data)), doubled: false); break;
            case XOCDIA_REQ_CAI_HO: OnCallAsked(); break;
            case XOCDIA_CAI_HO: OnCalled(XocDiaCall.Read(new VectorReader(data))); break;
            case XOCDIA_REQ_BAN_CUA: OnSale(XocDiaSale.Read(new VectorReader(data))); break;
            case XOCDIA_DAT_CUA_2: OnBought(XocDiaPurchase.Read(new VectorReader(data))); break;
            case XOCDIA_LANG_THUA_THIEU: OnRefund(XocDiaRefund.Read(new VectorReader(data))); break;
            case XOCDIA_LAMCAI: OnDealerTaken(new VectorReader(data).Int()); break;
            case XOCDIA_LAMCAI_HUY: OnDealerLeft(new VectorReader(data).Int()); break;
            case XOCDIA_KETQUA: OnRecord(XocDiaRecord.Read(new VectorReader(data))); break;
            case XOCDIA_HISTORY: PopupXocDiaHistory.Show(XocDiaHistory.ReadAll(new VectorReader(data))); break;
        }
        return false;
    }

    public override void LoadMoreUI()
    {
        base.LoadMoreUI();
        HouseFelt.Lay(gameFactory);
        var panel = Util.LoadTemplateWithParent(TEMPLATE_SEATS, gameFactory.GetPanelDeck()).Get<PanelAvatarGameb>()!;
        mapGamePosToAvatar = panel.GetMapGamePosToAvatar([.. Enumerable.Range(0, XocDia.SeatCount)], false);
        deck = Util.LoadTemplateWithParent(XocDiaDeck.TEMPLATE, gameFactory.GetPanelDeck()).Get<XocDiaDeck>()!;
        // The seats' places belong to the scene, so the deck asks for them through this callback
        // instead of keeping its own.
        deck.SetOnAvatarAnchorPositionCallback(position => GetAvatarAnchoredPosition(position, true));
        HouseSeats.PlaceActionBar(actionGameGroup);
    }

    public override void SetActionGameGroup()
    {
        base.SetActionGameGroup();
        Sprite? stats = Util.LoadSpriteGameb("btn_tk"), history = Util.LoadSpriteGameb("btn_history");
        // The group without betting buttons, which InitData selects. The ids given here and in
        // GROUP_PLAY come back as actionId in DoActionGameClick, so a new button needs a case
        // there too.
        actionGameGroup.AddActionGroup(GROUP_NONE, [new(ACTION_TK, "", stats), new(ACTION_HISTORY, "", history)]);
        actionGameGroup.AddActionGroup(GROUP_PLAY,
        [
            new(ACTION_CANCEL_BET, "Hủy cược"), new(ACTION_RETRY_BET, "Đặt lại"), new(ACTION_DOUBLE_BET, "Đặt gấp đôi"),
            new(ACTION_TK, "", stats), new(ACTION_HISTORY, "", history),
        ]);
    }

    /// <summary>Reads the four phase lengths, seats the players with the dealer marked, and asks for the table's record. No launcher here.</summary>
    public override void InitData()
    {
        // Copies the list but shares the player objects: adding or removing here leaves GameData
        // alone, while the isHost and clientPos set in the loop are seen there as well.
        lstPlayer = [.. GameData.main.lstPlayer];
        if (lstPlayer.Count == 0) return;
        // Four two-digit numbers packed into one, lowest pair first. 20200808 gives timeWait 8,
        // timeCaiHo 8, timeBet 20 and timeMuaChanLe 20; no phase can be longer than 99.
        var t = GameData.main.gamebTime;
        (timeWait, timeCaiHo, timeBet, timeMuaChanLe) = (t % 100, t / 100 % 100, t / 10_000 % 100, t / 1_000_000 % 100);
        var me = lstPlayer.Find(player => isMe(player.username));
        if (me != null) GameData.main.iModel.vipLevel = me.vipLevel;
        // A user who is not in the list is given seat 0 as his viewpoint. This comes before the
        // loop, which looks up every clientPos in mapServerPosToClientPos.
        SetServerPosToClientPos(me?.serverPos ?? 0, null, -1);
        (gamePlaying, mePlaying) = (false, false);
        HideAllAvatar();
        hostName = "";
        foreach (var player in lstPlayer)
        {
            if (player.isPlaying)
            {
                gamePlaying = true;
                if (isMe(player.username)) mePlaying = true;
            }
            if (player.serverPos == GameData.main.gamebHost) (hostName, player.isHost) = (player.username, true);
            // A seat without an entry in the map gets -1.
            player.clientPos = mapServerPosToClientPos.GetValueOrDefault(player.serverPos, -1);
            SetAvatarInfo(player, -1);
        }
        CheckActiveInviteAndHost();
        tableBlind = GameData.main.tableBlind;
        SetTableInfo("Min/Max: " + Util.FormatKoinAndRoundUp(tableBlind, 1000) + "/" + Util.FormatKoinAndRoundUp(tableBlind * FACTOR, 1000), "", -1, true);
        deck.SetChipValue(tableBlind);
        deck.HideAllButton();
        if (GameData.main.isResume)
        {
            // Cleared at once, so that a later InitData does not ask to resume again. Both playing
            // flags are set whatever the player list said, since a resuming user belongs to the
            // running round.
            GameData.main.isResume = false;
            (gamePlaying, mePlaying) = (true, true);
            Game.main.session.ResumeGame();
        }
        else if (gamePlaying) ShowToast("Bàn đang chơi. Bạn hãy đợi ít phút!", 2);
        else
        {
            // hostName was emptied before the loop, so it is still empty when no listed player
            // sits at gamebHost and the dealer's place is free.
            if (hostName.Length == 0) deck.SetActiveButtonMakeHost(true, false);
            Label("Chờ ván mới", 1, Vector2.Zero);
        }
        actionGameGroup.SetActiveGroup(GROUP_NONE);
        Game.main.session.XocDiaGetResult();
    }

    public override void DoActionGameClick(int actionId, Node button)
    {
        base.DoActionGameClick(actionId, button);
        switch (actionId)
        {
            // The order of the conditions matters: Guard runs only for a user in the round, so a
            // press outside it neither touches the wait nor shows the toast.
            case ACTION_CANCEL_BET when mePlaying && Guard(ref cancelTimeCache): Game.main.session.XocDiaHuyCuoc(); break;
            case ACTION_RETRY_BET when deck.allowBet && Guard(ref retryTimeCache): Game.main.session.XocDiaDatLai(); break;
            case ACTION_DOUBLE_BET when mePlaying: Game.main.session.XocDiaCuocX2(); break;
            case ACTION_HISTORY: Game.main.session.XocDiaHistory(); break;
            case ACTION_TK: deck.xocdiaTK.Play(); break;
        }
    }

    /// <summary>A button that may be pressed once in five seconds; a press too soon says how long to wait.</summary>
    bool Guard(ref TimeCache? cache)
    {
        // Created on the first press and stored through the ref in the caller's field, so
        // cancelling and betting again each keep their own wait.
        cache ??= new TimeCache(GUARD_SECONDS);
        if (cache.CheckExpired(true)) return true;
        ShowToast("Bạn phải đợi " + cache.GetCacheRemain() + "s để thực hiện tiếp thao tác này!", 2);
        return false;
    }

    void Label(string text, float stays, Vector2 at) => gameEffect.DOScaleLabelEffect(text, 0.5f, 0.5f, stays, true, 60, initAP: at, banner: true);
}

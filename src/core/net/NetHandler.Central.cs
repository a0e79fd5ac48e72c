/*
 * Handles one item at a time from each of the three queues that the frame step drains. A socket
 * item first passes the check on its transport, then Keep, which consumes what stays with the hub,
 * then Note, which updates shared state before the listeners get the item. Net and HTTP items take
 * shorter paths, and some of them also end here. What a handler throws is caught by Drain, so a
 * malformed payload costs its own item and not those queued behind it.
 */
using static varn.proto.IService;

namespace Kivra.Core;

// What the hub does itself with an item, and whether the listeners get it too.
public abstract partial class NetHandler
{
    static GameData Data => GameData.main;

    void ProcessNetData(NetData item)
    {
        // Matches only a list of exactly two texts; a purchase event with other data goes on to
        // the listeners like an ordinary event.
        if (item is { id: NetData.IAP_PURCHASE_SUCCESS, data: IReadOnlyList<string> and [var productId, var token] })
        {
            PendingPurchases.Add(Data.iModel.username, productId, token);
            return;
        }
        // Unlike a purchase, this event is also handed out, after the join has been started.
        if (item.id == NetData.DOWNLOAD_RESOURCE_DONE) Game.main.assetDownloader.DoJoinGame(Game.main.links.JoinGame);
        SendNetDataToScene(item);
    }

    void ProcessHttpResponseData(HttpResponseData item)
    {
        // HideLoading also clears the infinity flag, so calling it here unchecked would end an
        // overlay that was meant to outlast answers.
        if (!infinity) HideLoading();
        // ReportUpload runs for avatar answers only, since the left operand decides for other ids;
        // a failed upload ends with its toast.
        if (item.id != HttpResponseData.UPLOAD_AVATAR || ReportUpload(item.data)) SendHttpResponseDataToScene(item);
    }

    void ProcessSocketData(SocketData item)
    {
        // A transport that has been replaced may still complete, or deliver what it read before; none of it is the client's now.
        if (item.transport != null && item.transport != Game.main.session.mSocket)
        {
            Log.Info($"------- Dropped ::: {item.serviceId} from a replaced connection");
            return;
        }

        if (NeedHideLoading(item.serviceId) && !infinity) HideLoading();
        // Transport events carry no data; the empty array spares the parsers below a null.
        var (id, data) = (item.serviceId, item.data ?? []);
        if (Keep(id, data)) return;
        Note(id, data);
        SendSocketDataToScene(item);
    }

    /// <summary>The items that stay with the hub.</summary>
    bool Keep(int id, byte[] data)
    {
        switch (id)
        {
            // A sign-in answer with genSeed is only a challenge: it is answered with the seed and
            // kept. Without genSeed the guard fails, the item falls to the default case, and Note
            // treats it as the real sign-in.
            case LOGIN or GET_RESUME_INFO when ISocket.Parse<LoginResponse>(data) is { genSeed: true } seed: OnSeed(seed.seedCode); break;
            case DUPLICATE_LOGIN: OnDuplicateLogin(); break;
            case UPDATE_NOTIFY: Data.unreadMsg = (int)new VectorReader(data).Long(); break;
            case TOPUP_WITH_CARD: OnCardTopup(new(data)); break;
            case PONG: Session.SendPong(); break;
            case CASHOUT_CARD or CASHOUT_ITEM or MSG_POPUP: ShowNotice(TextOf(data)); break;
            case GET_BOOM_MESAGE: AnnounceWins(VectorOf(data)); break;
            case GET_BOOM_AWARD: Game.main.jackpots.Park(VectorOf(data)); break;
            case MNPK_STATUS: OpenOverlay(Constants.CODE_MINIPOKER, Data.isMNPKActive, id, data); break;
            case MNSM_CLUB33_STATUS: OpenOverlay(Constants.CODE_MINISLOT33, Data.isMNSMClub33Active, id, data); break;
            case MNSM_PUZZLE33_STATUS: OpenOverlay(Constants.CODE_MINISLOT_PUZZLE_33, Data.isMNSMPuzzle33Active, id, data); break;
            case GET_SHOP_CONFIG: Data.shopConfig.ParseAll(ISocket.Parse<ListAction>(data)); break;
            case SHOP_CARD_CONFIG: Data.shopConfig.ParseCardTopup(VectorOf(data)); break;
            case GET_MORE_CONFIG: Data.moreConfig.SetConfig(VectorOf(data).lstIntValue); break;
            case RECOVER_PWD_ACCOUNTKIT: OnPasswordRecovered(new VectorReader(data).Text()); break;
            case MSG_SLIDER: SliderMessage.AddPriorityMsg(TextOf(data)); break;
            case ERROR: Toast.Show(TextOf(data)); break;
            case SOCKET_ERROR: OnConnectFailed(); break;
            case SOCKET_DISCONNECT_READ: Session.Connect(); break;
            case SOCKET_SERVER_NULL: OnServerMissing(); break;
            default: return false;
        }
        // A case that breaks counts as kept even if its handler had nothing to do, as with an
        // empty notice.
        return true;
    }

    /// <summary>The items that the hub takes note of before the listeners get them.</summary>
    void Note(int id, byte[] data)
    {
        switch (id)
        {
            case LOGIN or GET_RESUME_INFO: OnSignedIn(ISocket.Parse<LoginResponse>(data)); break;
            case VERIFY_IAP: PendingPurchases.OnAnswered(); break;
            case UPDATE_BALANCE: Data.SetBalance(new VectorReader(data).Long(), updateUI: true); break;
            // The guard lets through only the first state after a join was asked for, because
            // OnTaiXiuJoined clears the flag.
            case MNTX_GET_STATE when Data.isMNTXJoin: OnTaiXiuJoined(); break;
            case MNBC_JOIN when !Data.isMNBCActive: OpenOverlay(Constants.CODE_BAUCUASV); break;
            case GET_BOOM_EVENT: UpdateJackpots(new(data)); break;
            case SM_PUZZLE_GETCONFIG or SM1_GETCONFIG or SM3_GETCONFIG or SM4_GETCONFIG: SMConfigPush.Apply(id, data); break;
            case SOCKET_CONNECT_SUCCESS: OnConnected(); break;
        }
    }

    static CommonVectorValue VectorOf(byte[] data) => ISocket.Parse<CommonVectorValue>(data);

    static string TextOf(byte[] data) => ISocket.Parse<CommonString>(data).value ?? "";

    static bool ReportUpload(string text)
    {
        // An answer that does not read as an object counts as a failed upload and stays from the
        // listeners.
        if (JsonMembers.ReadObject(text) is not { } answer)
        {
            Toast.Show("Tải ảnh đại diện thất bại");
            return false;
        }
        Toast.Show(answer.Text("message"));
        // The message is shown whatever the status, but only status 1 lets the listeners have the
        // answer.
        return answer.Number("status") == 1;
    }

    static void OnSeed(int seedCode)
    {
        Data.seedCode = seedCode;
        Session.TransmitAuth(seedCode);
    }

    static void OnSignedIn(LoginResponse answer)
    {
        Data.lstGameDisable = [.. answer.lstDisableGame];
        Data.SetLoginInfo(answer);
        Log.Info($"------- Signed in ::: {Data.iModel.username}");
        // Must follow SetLoginInfo: the name is read from Data, and purchases are stored under the
        // name that was current when they were made.
        PendingPurchases.SendAll(Data.iModel.username);
    }

    void OnDuplicateLogin()
    {
        Data.isX2Login = true;
        GamePrefs.Logout();
        LoadScene(ScreenNames.HOME);
    }

    static void OnPasswordRecovered(string password)
    {
        GamePrefs.onRecoverPwd = true;
        Game.main.links.LoginNormal(GamePrefs.usernameRecoverPwd, password);
    }

    static void OnCardTopup(VectorReader answer)
    {
        // Balance first, then text: the reader is consumed in the order of these calls.
        Data.SetBalance(answer.Long(), updateUI: true);
        var text = answer.Text();
        // The text may be an object or plain: one whose message is "OK" shows OK, while plain
        // text, or an object with no message or an empty one, is shown as it came.
        Notices.Show(JsonMembers.ReadObject(text)?.Text("message") is { Length: > 0 } message ? message : text);
    }

    static void ShowNotice(string text)
    {
        if (text.Length > 0) Notices.Show(text);
    }

    static void AnnounceWins(CommonVectorValue wins)
    {
        // Two texts belong to each amount, the winner and the game: amount 1 uses texts 2 and 3.
        // If texts are missing the indexing throws before the slider gets anything, so no partial
        // list is announced.
        var texts = wins.lstStringValue;
        SliderMessage.AddListPriorityMsg([.. wins.lstIntValue.Select((money, i) =>
            $"Chúc mừng {Bright(texts[2 * i])} vừa thắng {Bright(Util.FormatKoinK(money))} {Constants.COIN} game {Bright(texts[2 * i + 1])}")]);

        static string Bright(string text) => UIText.StringColor(UIText.Literal(text), "#ff0");
    }

    static void UpdateJackpots(VectorReader answer)
    {
        // Each row uses one text, so the texts left give the number of rows; its two numbers are
        // the money and then the rate.
        foreach (var (code, money, rate) in answer.Rows(answer.TextsLeft, row => (row.Text(), row.Long(), row.Long())))
        {
            // A code without a counter gets a new one, so a jackpot needs no registration before
            // its first update.
            var counter = Data.GetJackpotFromCode(code) ?? new MoneyData(code);
            (counter.money, counter.xRate) = (money, rate);
            Data.SetJackpot(code, counter);
        }
    }

    static void OnTaiXiuJoined()
    {
        // Cleared even when the overlay is already open, so that later states do not open it
        // again.
        Data.isMNTXJoin = false;
        if (!Data.isMNTXActive) OpenOverlay(Constants.CODE_TAIXIUSV);
    }

    static void OpenOverlay(string gamecode, bool isOpen, int configId, byte[] config)
    {
        if (isOpen) return;
        // The config goes in before the overlay opens, so that it is there from the start; for an
        // open overlay the early return skips both steps.
        SMConfigPush.Apply(configId, config);
        OpenOverlay(gamecode);
    }

    /// <summary>
    /// A game that has no OpenOverlay handler is passed over silently.
    /// </summary>
    static void OpenOverlay(string gamecode) => Game.main.games[gamecode]?.OpenOverlay?.Invoke();
}

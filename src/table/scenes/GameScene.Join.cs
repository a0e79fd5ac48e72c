using static Kivra.Core.Constants;

namespace Kivra.Table;

// The road to a table: a game code is routed, a stake is picked in the room list, the join answer loads the table.
partial class GameScene
{
    static readonly string[] MiniGameCodes = [CODE_TAIXIUSV, CODE_BAUCUASV, CODE_MINIPOKER, CODE_MINISLOT33, CODE_MINISLOT_PUZZLE_33];
    static readonly string[] RoomListCodes = [CODE_BACAY9, CODE_PHOM, CODE_XOCDIA, CODE_XITO, CODE_BLACKJACK, CODE_POKER, CODE_SAM];
    static readonly string[] SlotRooms = [CODE_SLOTMACHINE_1, CODE_SLOTMACHINE_3, CODE_SLOTMACHINE_4, CODE_SLOTMACHINE_PUZZLE];
    static readonly string[] SlotFamilies = [CODE_SLOTMACHINE_1, CODE_SLOTMACHINE_3, CODE_SLOTMACHINE_4];

    /// <summary>Routes a game code. False when the player must sign in first, the game is closed, or its pictures are on their way.</summary>
    public static bool DoJoinGame(string? gamecode)
    {
        if (Game.main.links.NeedLoginFirst()) return false;
        var data = GameData.main;
        if (string.IsNullOrEmpty(gamecode) || data.CheckGameDisable(gamecode)) return false;
        var downloader = Game.main.assetDownloader;
        if (downloader.CheckNeedDownload())
        {
            if (MiniGameCodes.Any(gamecode.Contains)) downloader.SetGameMiniPending(gamecode);
            else downloader.SetGameBigPending(gamecode);
            downloader.StartDownload();
            Game.main.QueueNetData(NetData.DOWNLOAD_RESOURCE_START, gamecode);
            return false;
        }

        var session = Game.main.session;
        switch (gamecode)
        {
            case CODE_MINISLOT33: if (!data.isMNSMClub33Active) session.MNSMClub33Join(); break;
            case CODE_MINISLOT_PUZZLE_33: if (!data.isMNSMPuzzle33Active) session.MNSMPuzzle33Join(); break;
            case CODE_MINIPOKER: if (!data.isMNPKActive) session.MNPKJoin(); break;
            case CODE_TAIXIUSV: if (!data.isMNTXActive) session.MNTXJoin(); break;
            case CODE_BAUCUASV: if (!data.isMNBCActive) session.MNBCJoin(); break;
            case var code when RoomListCodes.Contains(code) || code.Contains(CODE_TLMN) || code.Contains(CODE_BACCARAT):
                data.gamecodeParent = code;
                TableScene.PrepareHero(code);
                Game.main.LoadScene(TABLE_SCENE);
                break;
            case var code when SlotRooms.Contains(code):
                data.gamecodeParent = code;
                Game.main.LoadScene(SLOT_ROOM);
                break;
            case var code when SlotFamilies.FirstOrDefault(code.Contains) is { } family:
                (data.gamecodeParent, data.gamecodeChild) = (family, code);
                session.RequestTablePartByPart(family);
                break;
        }
        return true;
    }

    /// <summary>Keeps the join answer in the player data and loads the game's table.</summary>
    public static void DoJoinTable(JoinTableResponse proto, bool resume)
    {
        var data = GameData.main;
        var code = data.gamecodeParent;
        data.isResume = resume;
        data.lstPlayer = ParseArrayPlayer(proto, resume);
        data.tableBlind = proto.blind;
        data.tableName = proto.tableName ?? "";
        var screen = code switch
        {
            CODE_SLOTMACHINE_1 => "SlotMachine1Scene",
            CODE_SLOTMACHINE_3 => "SlotMAchine3Scene",
            CODE_SLOTMACHINE_4 => "SlotMAchine4Scene",
            CODE_SLOTMACHINE_PUZZLE => "SlotMachinePuzzleScene",
            CODE_XOCDIA => GAMEB_SCENE,
            CODE_XITO or CODE_POKER => GAMEB_SCENE,
            CODE_BLACKJACK => "GameBlackJackScene",
            CODE_BACCARAT => "GameBaccaratScene",
            _ when code.Contains(CODE_TLMN) || code is CODE_SAM or CODE_PHOM => GAMEB_SCENE,
            _ => null,
        };
        if (code == CODE_XOCDIA) (data.gamebTime, data.gamebHost) = (proto.speedType, proto.qizCurrentQuestionNumber);
        else if (code is CODE_XITO or CODE_POKER or CODE_BLACKJACK or CODE_BACCARAT)
            (data.gamebTurn, data.gamebCommonPot, data.gamebTime) = (proto.turn ?? "", proto.chickenKoin, proto.speedType);
        if (screen != null) Game.main.LoadScene(screen);
    }

    /// <summary>One record per player, of the game's own kind. On a resume the first entry is the user's own.</summary>
    public static List<BasePlayer> ParseArrayPlayer(JoinTableResponse proto, bool resume)
    {
        var entries = proto.lstPlayer;
        if (resume && entries.Count > 0)
        {
            var (me, model) = (entries[0], GameData.main.iModel);
            if (me.balance >= 0) model.balance = me.balance;
            (model.username, model.screenname, model.avatarUrl, model.gender) = (me.username ?? "", me.screenName ?? "", me.imgAvatar ?? "", me.gender);
        }
        var seat = GameEntryOf(GameData.main.gamecodeParent)?.Seat;
        return seat == null ? [] : [.. entries.Select(entry => seat(entry, resume))];
    }

    /// <summary>The picture that a game's table lies on.</summary>
    public static Sprite? FeltOf(string code) => GameEntryOf(code)?.Felt is { } felt ? felt() : Util.LoadSpriteGameb("table");

    /// <summary>
    /// Starts making the felt of a table that the user asks to join, while the server's answer is awaited: it is the largest picture
    /// of the table's first frame, which waits for it.
    /// </summary>
    public static void PrepareFelt(string code) => Sprite.PrepareSoon([FeltOf(code)]);

    /// <summary>The row of the table of games for a parent code; the Tien len variants share theirs.</summary>
    public static GameEntry? GameEntryOf(string code) => Game.main.games[code.Contains(CODE_TLMN) ? CODE_TLMN : code];
}

/*
 * Translates between usernames, server positions and client positions by scanning lstPlayer, and
 * reaches a seat's picture through mapGamePosToAvatar, which is keyed by client position. A failed
 * look-up gives -1, an empty name or null, and the avatar calls skip a seat that has no avatar. A
 * player therefore needs a record with its clientPos set, and an avatar under that key, before a
 * game can show anything at the seat.
 */
namespace Kivra.Table;

// Seats: look-ups between players and positions, and what the games ask of the avatars. Each look-up reads the player records.
partial class GamebScene
{
    /// <summary>
    /// Check the result for -1 before handing it to the ring methods below, where a negative
    /// position addresses every seat.
    /// </summary>
    public int GetClientPosFromUsername(string? username) => GetPlayerFromUsername(username)?.clientPos ?? -1;

    public int GetClientPosFromServerPos(int serverPos) => GetPlayerFromServerPos(serverPos)?.clientPos ?? -1;

    public int GetServerPosFromUsername(string? username) => GetPlayerFromUsername(username)?.serverPos ?? -1;

    public int GetServerPosFromClientPos(int clientPos) => GetPlayerFromClientPos(clientPos)?.serverPos ?? -1;

    public string GetUsernameFromServerPos(int serverPos) => GetPlayerFromServerPos(serverPos)?.username ?? "";

    public BasePlayer? GetPlayerFromUsername(string? username) => lstPlayer.Find(player => player.username == username);

    public int GetPlayerIndexFromUsername(string? username) => lstPlayer.FindIndex(player => player.username == username);

    public BasePlayer? GetPlayerFromClientPos(int clientPos) => lstPlayer.Find(player => player.clientPos == clientPos);

    public BasePlayer? GetPlayerFromServerPos(int serverPos) => lstPlayer.Find(player => player.serverPos == serverPos);

    /// <summary>Whether the user sits at that server position.</summary>
    public bool isMe(int serverPos) => lstPlayer.Exists(player => isMe(player.username) && player.serverPos == serverPos);

    public AvatarIngame? GetAvatarIngame(int gamepos) => mapGamePosToAvatar.GetValueOrDefault(gamepos);

    /// <summary>With no table name, no stake or the info "default", the caption says the game, the table and the stake.</summary>
    public void SetTableInfo(string info, string name, long bet, bool toUpper)
    {
        // Any other info is passed on as the whole caption, and name, bet and toUpper then have no
        // effect.
        if (info == "default")
        {
            var data = GameData.main;
            // Only the word "default" fetches the table's own name; an empty name stays empty and
            // drops the table part of the caption.
            if (name == "default") name = data.tableName;
            // A stake of 0 is kept and shown; only a negative one is replaced.
            if (bet < 0) bet = data.tableBlind;
            info = Util.GetNameFromCode(data.gamecodeParent, toUpper) + (name.Length > 0 ? ". Bàn: " + name : "") + " - Cược: " + Util.FormatKoinK(bet);
        }
        gameFactory.SetTableInfo(info);
    }

    public void NoticeGameBegin() =>
        ShowToast(lstPlayer.Count < 2 ? "Hãy đợi người khác vào bàn để ván chơi bắt đầu!" : "Ván bài sẽ bắt đầu trong giây lát!", 2);

    /// <summary>A negative position means every seat.</summary>
    public void SetTimeRun(float secondsRun, float secondsRemain, int gamepos) => ForSeats(gamepos, ring => ring.Set(secondsRun, secondsRemain));

    public void StopTimeRun(int gamepos) => ForSeats(gamepos, ring => ring.Stop());

    /// <summary>
    /// SetTimeRun only stores the times, so it comes before this call. With stopFirst false, a ring
    /// under way keeps its elapsed time. After times of 20 and 5, a fresh start begins at 15
    /// elapsed with a quarter of the ring left.
    /// </summary>
    public void StartTimeRun(int gamepos, bool stopFirst) => ForSeats(gamepos, ring => ring.Play(stopFirst));

    /// <summary>
    /// Switches only the ring's picture; the countdown behind it is neither stopped nor reset.
    /// </summary>
    public void SetActiveTimeRun(bool active, int gamepos) => ForSeats(gamepos, ring => ring.SetActive(active));

    public void SetNameOnAvatar(int gamepos) => GetAvatarIngame(gamepos)?.SetNameOnAvatar();

    public void SetStatusOnAvatar(int gamepos, string status) => GetAvatarIngame(gamepos)?.SetStatus(status);

    public void CheckActiveInvite()
    {
        foreach (var avatar in mapGamePosToAvatar.Values) avatar.CheckActiveInvite();
    }

    public void CheckActiveHost()
    {
        foreach (var avatar in mapGamePosToAvatar.Values) avatar.CheckActiveHost(hostName);
    }

    public void CheckActiveInviteAndHost()
    {
        foreach (var avatar in mapGamePosToAvatar.Values)
        {
            // The invite check sets isInvite, which the host check reads, so it has to run first.
            avatar.CheckActiveInvite();
            avatar.CheckActiveHost(hostName);
        }
    }

    void ForSeats(int gamepos, Action<RoundTime> act)
    {
        if (gamepos >= 0)
        {
            // A position of 0 or more without an avatar does nothing; it does not fall through to
            // all seats.
            if (GetAvatarIngame(gamepos) is { } avatar) act(avatar.roundTime);
            return;
        }
        foreach (var avatar in mapGamePosToAvatar.Values) act(avatar.roundTime);
    }
}

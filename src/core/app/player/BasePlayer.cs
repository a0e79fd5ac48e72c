namespace Kivra.Core;

/// <summary>A seated player, made from one entry of a join answer.</summary>
public class BasePlayer(GambPlayer entry)
{
    public string username = entry.username ?? "";
    public string screenname = entry.screenName ?? "";
    public string avatarUrl = entry.imgAvatar ?? "";
    public string desc = entry.desc ?? "";
    public long balance = entry.balance;

    /// <summary>The server sends the VIP level in the entry's <c>quiter</c> field.</summary>
    public int vipLevel = entry.quiter;
    public int gender = entry.gender;

    /// <summary>The seat's place on screen, set by the seat map, and the server's number for it.</summary>
    public int clientPos = -1, serverPos = entry.seatPosition;
    public bool isPlaying = entry.isPlaying == 1;
    public bool ready;
    public bool isHost = entry.isHost == 1;

    public string GetName() => screenname.Length > 0 ? screenname : username;
}

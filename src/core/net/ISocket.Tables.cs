/*
 * Sends the requests to enter, leave and run tables. Joins carry numbers and one text; the rest is
 * mostly bare ids.
 */
using static varn.proto.IService;

namespace Kivra.Core;

// The commands of rooms and tables.
public sealed partial class ISocket
{
    public void LeaveRoom() => SendProto(LEAVE_ROOM);

    public void LeaveTable() => SendProto(LEAVE_TABLE);

    public void JoinTable(int tableId, string password) => SendVector(JOIN_TABLE, [tableId], [password]);

    public void JoinRandomTableRange(long min, long max, string gamecode) => SendVector(JOIN_RANDOM_TABLE, [min, max], [gamecode]);

    /// <summary>
    /// Without a list the number part is empty and only the game code travels.
    /// </summary>
    public void RequestTablePartByPart(string gamecode, IEnumerable<int>? lstInt = null) =>
        SendVector(REQUEST_TABLE_PART_BY_PART, [.. lstInt ?? []], [gamecode]);

    public void GetGameGuide(string code)
    {
        // Remembers the code on the client before asking, even if the request is then dropped.
        GameData.main.lastHelp = code;
        SendString(GAME_GUIDE, code);
    }

    public void GetResumeInfo() => SendProto(GET_RESUME_INFO);

    public void ResumeGame() => SendProto(RESUME_GAME);

    public void StartGame() => SendProto(START_GAME);

    public void SetQuickPlayMode(bool quick) => SendNumber(SET_QUICK_PLAY, quick ? 1 : 0);

    public void SendGamebChat(string msg) => SendString(GAMEB_CHAT, msg);
}

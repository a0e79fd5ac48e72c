/*
 * Builds the sign-in messages from user input and the client's constants. The normal login takes
 * two steps: LoginNormal stores the name and password and sends an empty LOGIN, then TransmitAuth
 * answers the seed with a filled one under the same id.
 */
using System.Security.Cryptography;
using System.Text;
using static Kivra.Core.Constants;

namespace Kivra.Core;

// The commands that sign in and out. The server reads their texts by position, the empty ones included.
public sealed partial class ISocket
{
    public void Register(string username, string password)
    {
        // The check depends on this exact order of parts, and on the same username and DEVICE_ID
        // that are sent beside it.
        var check = GetMd5String(game.settings.RegisterPrefix + username + DEVICE_ID + game.settings.RegisterSuffix);
        SendVector(IService.REGISTER, [], [username, password, "", "", "", "0", VERSION, OS_TYPE, CP_CODE, DEVICE_ID, "", check, CLIENT_IP]);
    }

    /// <summary>Asks for a seed; the hub answers that with <see cref="TransmitAuth"/>.</summary>
    public void LoginNormal(string username, string password)
    {
        // Must be stored before the request, since TransmitAuth reads both back when the seed
        // arrives.
        GameData.main.iModel.username = username;
        GameData.main.iModel.password = password;
        SendProto(IService.LOGIN);
    }

    public void TransmitAuth(int seedCode)
    {
        var user = GameData.main.iModel;
        var disguised = Util.EncryptNew(user.password, seedCode);
        SendVector(IService.LOGIN, [], [user.username, disguised, VERSION, PLATFORM, OS_TYPE, CP_CODE, "", DEVICE_ID, "", CLIENT_IP]);
    }

    public void LoginFacebook(string fbID, string accessToken) => SendVector(
        IService.LOGIN_FACEBOOK, [], [fbID, accessToken, "0", PLATFORM, OS_TYPE, VERSION, CP_CODE, "", DEVICE_ID, "", "", CLIENT_IP]);

    public void Logout()
    {
        // Runs first, so it happens even when SendPacket drops the request.
        GamePrefs.Logout();
        SendProto(IService.LOGOUT);
    }

    static string GetMd5String(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}

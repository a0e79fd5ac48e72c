/*
 * Describes a user in one message that LoginResponse, ListUserResponse, GameTopUser and
 * JoinRoomRpgResponse embed. Id and gender are written unconditionally; the rest is left out while
 * null, empty or 0, so a partly filled profile stays short. A reader therefore cannot tell a
 * number that was left out from one that was 0.
 */
namespace varn.proto;

/// <summary>A user's profile. <see cref="god"/> is the VIP level.</summary>
public sealed class User : ProtoMessage
{
    public int id;
    public string? username;
    /// <summary>
    /// This is one nested vector, whereas GambPlayer has a repeated number under the same name, so
    /// the two differ on the wire.
    /// </summary>
    public CommonVectorValue? lstAvatarId;
    public long balance;
    public int gender;
    public int status;
    public int online;
    public int roomId;
    public string roomName = "";
    public int tableId;
    public string tableName = "";
    public string gameName = "";
    public int god;
    public int winMatch;
    public int looseMatch;
    public int level;
    public readonly List<ExperienceInfo> exp = [];
    public int quiter;
    public string guildName = "";
    public string guildIcon = "";
    public string imgAvatar = "";
    public string experience = "";
    public int deuceMatch;
    public string mobile = "";
    public string userStatus = "";
    public string name = "";
    public string relationship = "";
    public string birthday = "";
    public string address = "";
    public string addtionInfor = "";
    public string screenName = "";
    public string session = "";
    public string email = "";
    public int star;
    public long balancevip;

    internal override void Describe(FieldCodec field)
    {
        field.Always(1, ref id);
        field.Present(2, ref username);
        field.Present(3, ref lstAvatarId);
        // A balance of 0 is left out here, though GambPlayer and UserInfo write theirs regardless.
        field.NonZero(4, ref balance);
        field.Always(5, ref gender);
        field.NonZero(6, ref status);
        field.NonZero(7, ref online);
        field.NonZero(8, ref roomId);
        field.NonEmpty(9, ref roomName);
        field.NonZero(10, ref tableId);
        field.NonEmpty(11, ref tableName);
        field.NonEmpty(12, ref gameName);
        field.NonZero(13, ref god);
        field.NonZero(14, ref winMatch);
        field.NonZero(15, ref looseMatch);
        // From number 16 on a tag takes two bytes: 16 shifted left by 3 is 128, which no longer
        // fits the 7 value bits of one varint byte.
        field.NonZero(16, ref level);
        field.Each(17, exp);
        field.NonZero(18, ref quiter);
        field.NonEmpty(19, ref guildName);
        field.NonEmpty(20, ref guildIcon);
        field.NonEmpty(21, ref imgAvatar);
        field.NonEmpty(22, ref experience);
        field.NonZero(23, ref deuceMatch);
        field.NonEmpty(24, ref mobile);
        field.NonEmpty(25, ref userStatus);
        field.NonEmpty(26, ref name);
        field.NonEmpty(27, ref relationship);
        field.NonEmpty(28, ref birthday);
        field.NonEmpty(29, ref address);
        field.NonEmpty(30, ref addtionInfor);
        field.NonEmpty(31, ref screenName);
        field.NonEmpty(32, ref session);
        field.NonEmpty(33, ref email);
        field.NonZero(34, ref star);
        field.NonZero(35, ref balancevip);
    }
}

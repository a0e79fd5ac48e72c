namespace Kivra.Core;

/// <summary>The signed-in user.</summary>
public sealed class UserModel
{
    public User? userProto;
    public string username = "";

    /// <summary>The password typed for the sign-in under way; emptied when its answer arrives.</summary>
    public string password = "";
    public long balance;
    public int gender;
    public string avatarUrl = "", screenname = "", session = "";
    public int vipLevel, level;
    public string experience = "";

    /// <summary>The picture at <see cref="avatarUrl"/>, once it has been fetched.</summary>
    public Sprite? spriteUrl;

    public void DoReset()
    {
        Fill(new User());
        userProto = null;
    }

    internal void Fill(User user)
    {
        userProto = user;
        username = user.username ?? "";
        password = "";
        balance = user.balance;
        gender = user.gender;
        avatarUrl = user.imgAvatar ?? "";
        screenname = user.screenName ?? "";
        session = user.session ?? "";
        vipLevel = user.god;
        level = user.level;
        experience = user.experience ?? "";
        spriteUrl = null;
    }
}

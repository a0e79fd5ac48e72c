/*
 * Carries a seated player's state, from seat and balance to the values of particular card games,
 * in one flat record. Describe serves both directions: the codec passed in either writes the
 * fields in the listed order or fills the one whose number matches the tag just read. Fields that
 * did not arrive keep their initial values.
 */
namespace varn.proto;

/// <summary>A seated player.</summary>
public sealed class GambPlayer : ProtoMessage
{
    public int id;
    public string? username;
    public int gender;
    /// <summary>
    /// Readonly fixes the list but not its contents: the reader appends what arrives to it and
    /// never clears it first.
    /// </summary>
    public readonly List<int> lstAvatarId = [];
    public int seatPosition;
    public long balance;
    public int isHost;
    public int isReady;
    public int isPlaying;
    public long blind;
    public readonly List<int> bacayLstShowCard = [];
    public int tlNumCardLeft;
    public readonly List<int> phomLstPlayCard = [];
    public readonly List<int> phomLstStealCard = [];
    public readonly List<int> phomLstShowCard = [];
    public int qizCurrentAnswer;
    public int qizPoint;
    public int quiter;
    public int isUpBo;
    public string imgAvatar = "";
    public int level;
    public readonly List<int> userCard = [];
    public string screenName = "";
    public long pokerMoney;
    public int pokerStatus;
    public long pokerPotMoney;
    public string desc = "";
    public int star;
    public long balanceVip;

    internal override void Describe(FieldCodec field)
    {
        field.Always(1, ref id);
        // Null is left out, while an empty name is still written as a text of length 0.
        field.Present(2, ref username);
        field.Always(3, ref gender);
        field.Each(4, lstAvatarId);
        field.Always(5, ref seatPosition);
        field.Always(6, ref balance);
        field.Always(7, ref isHost);
        field.Always(8, ref isReady);
        field.Always(9, ref isPlaying);
        // A blind of 0 is left off the wire and reads back as the initial 0, unlike the balance
        // above, which is written even at 0.
        field.NonZero(10, ref blind);
        field.Each(11, bacayLstShowCard);
        field.NonZero(12, ref tlNumCardLeft);
        field.Each(13, phomLstPlayCard);
        field.Each(14, phomLstStealCard);
        field.Each(15, phomLstShowCard);
        field.NonZero(16, ref qizCurrentAnswer);
        field.NonZero(17, ref qizPoint);
        field.NonZero(18, ref quiter);
        field.NonZero(19, ref isUpBo);
        field.NonEmpty(20, ref imgAvatar);
        field.NonZero(21, ref level);
        field.Each(22, userCard);
        field.NonEmpty(23, ref screenName);
        field.NonZero(24, ref pokerMoney);
        field.NonZero(25, ref pokerStatus);
        field.NonZero(26, ref pokerPotMoney);
        field.NonEmpty(27, ref desc);
        field.NonZero(28, ref star);
        field.Always(29, ref balanceVip);
    }
}

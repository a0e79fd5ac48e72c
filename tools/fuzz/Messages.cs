/*
 * Deserializes a payload as one chosen protocol message and goes no further, whereas Answers also
 * runs the reading built on top. Targets serves this table as its "wire" target, with the input's
 * first byte choosing the message, and Seeds looks entries up by name and place.
 */
namespace Kivra.Fuzz;

/// <summary>Every message of the protocol, read from a payload as the client reads it.</summary>
static class Messages
{
    /// <summary>
    /// The first byte is taken modulo the length, so with these 39 entries both 5 and 44 choose
    /// CommonVectorValue, and adding or removing one changes what larger bytes mean. Seeds finds
    /// CommonVectorValue by its name, so that entry has to stay.
    /// </summary>
    public static readonly Decoder[] All =
    [
        Message<varn.proto.Action>(),
        Message<varn.proto.Avatar>(),
        Message<varn.proto.CommonInt>(),
        Message<varn.proto.CommonPokerProto>(),
        Message<varn.proto.CommonString>(),
        Message<varn.proto.CommonVectorValue>(),
        Message<varn.proto.DealHoleCards>(),
        Message<varn.proto.ExperienceInfo>(),
        Message<varn.proto.GambPlayer>(),
        Message<varn.proto.GambPlayerResult>(),
        Message<varn.proto.GambResultResponse>(),
        Message<varn.proto.GambRoom>(),
        Message<varn.proto.GambTable>(),
        Message<varn.proto.GameTopUser>(),
        Message<varn.proto.InitInfoResponse>(),
        Message<varn.proto.Item>(),
        Message<varn.proto.JoinRoomRpgResponse>(),
        Message<varn.proto.JoinTableResponse>(),
        Message<varn.proto.ListAction>(),
        Message<varn.proto.ListAvatarResponse>(),
        Message<varn.proto.ListGambRoomResponse>(),
        Message<varn.proto.ListGambTableResponse>(),
        Message<varn.proto.ListMessageResponse>(),
        Message<varn.proto.ListSmallPotProto>(),
        Message<varn.proto.ListUserResponse>(),
        Message<varn.proto.LoginResponse>(),
        Message<varn.proto.LstCommonVectorValue>(),
        Message<varn.proto.Message>(),
        Message<varn.proto.PhomListBo>(),
        Message<varn.proto.PhomSendCard>(),
        Message<varn.proto.PhomSendCardResponse>(),
        Message<varn.proto.QizPlayerAnswer>(),
        Message<varn.proto.QizQuestion>(),
        Message<varn.proto.SmallPotProto>(),
        Message<varn.proto.SmsSyntax>(),
        Message<varn.proto.TopGameUserResponse>(),
        Message<varn.proto.User>(),
        Message<varn.proto.UserInfo>(),
        Message<varn.proto.Version>(),
    ];

    /// <summary>
    /// The command list is empty because Seeds matches commands only against Answers. The name is
    /// the bare type name, which Seeds compares with nameof.
    /// </summary>
    static Decoder Message<T>() where T : ProtoMessage, new() => new(typeof(T).Name, [], payload => VrLibSerializer.Deserialize<T>(payload));
}

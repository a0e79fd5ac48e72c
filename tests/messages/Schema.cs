/*
 * Describes the protocol to protobuf-net without going through VrLibSerializer, and makes random
 * messages to try both on. Messages holds one line per message class; Model turns each line into
 * field numbers and write rules, taking starting values from a new instance of the class, and
 * Sample fills an instance by reflection. The serializer tests build one model per list form and
 * compare bytes and values of the two sides, so a wrong line here shows up there as a
 * disagreement.
 */
using System.Collections;
using System.Reflection;
using ProtoBuf.Meta;

namespace varn.proto.Tests;

/// <summary>The protocol as told to protobuf-net, the independent implementation: names in order, "!" for always written.</summary>
static class Schema
{
    /// <summary>
    /// A word's place in its line is its field number, so adding, dropping or moving one in the
    /// middle renumbers those after it. A lone "-" uses up a number without a field: in Message,
    /// sender is 3 and date is 5. Where a line is split over several strings, each but the last
    /// must end in a space, or two names would fuse.
    /// </summary>
    static readonly string[] Messages =
    [
        "Action: service data",
        "Avatar: id! name image price!",
        "CommonInt: value!",
        "CommonPokerProto: aCard aMoney",
        "CommonString: value",
        "CommonVectorValue: lstIntValue lstStringValue",
        "DealHoleCards: dealerPosition smallBlind bigBlind smallBlindPos bigBlindPos listUser cards turn aUsername",
        "ExperienceInfo: level! looseMatch! winMatch! rate! gameTitle experience deuceMatch medal",
        "GambPlayer: id! username gender! lstAvatarId seatPosition! balance! isHost! isReady! isPlaying! blind bacayLstShowCard "
            + "tlNumCardLeft phomLstPlayCard phomLstStealCard phomLstShowCard qizCurrentAnswer qizPoint quiter isUpBo imgAvatar level "
            + "userCard screenName pokerMoney pokerStatus pokerPotMoney desc star balanceVip!",
        "GambPlayerResult: username balance! money! point lstCardId position tlThoi bigWinner",
        "GambResultResponse: lstResult hostPlayer",
        "GambRoom: id! name rate gameType number",
        "GambTable: id! roomId! blind! numPlayer! maxPlayer! isPlaying! isLocked! isQuick",
        "GameTopUser: gameName lstUser sessionId",
        "InitInfoResponse: smsDK smsRecoverPwd smsTang hasError! message",
        "Item: id! name desc quantity! expired price posX posY",
        "JoinRoomRpgResponse: lstUser lstItem",
        "JoinTableResponse: lstPlayer blind speedType qizCurrentQuestionNumber qizTotalQuestion qizCurrentQuestion maxTo "
            + "chickenKoin roomId tableName turn aCard",
        "ListAction: aAction",
        "ListAvatarResponse: lstAvatar lstItem",
        "ListGambRoomResponse: lstRoom1 lstRoom2 lstRoom3 gameType lstRoom4 lstRoom5",
        "ListGambTableResponse: lstTable balance! reqId gameCode",
        "ListMessageResponse: lstMessage total! messageConfig! page! totalPage!",
        "ListSmallPotProto: aPots aUserMoney aPotMoney aShowDown communityCard",
        "ListUserResponse: lstUser reqId",
        "LoginResponse: version smsNap user seedCode genSeed eventType eventDesc eventUrl lstDisableGame authentic vipSMS thecao "
            + "vipMsg lagInfor hasKM payment unreadMsg",
        "LstCommonVectorValue: lstCommonVector",
        "Message: id! message sender - date status! title avatar",
        "QizPlayerAnswer: userGiveAnswer correct! answer! moveNext! nextQuestion",
        "QizQuestion: id! content lstAnswer",
        "PhomListBo: listPhom userHa turn",
        "PhomSendCard: toUser lstCardId",
        "PhomSendCardResponse: lstSendCard username turn",
        "SmallPotProto: potMoney winnerMoney index aWinnerPosition",
        "SmsSyntax: serviceNumber! serviceCode tag",
        "TopGameUserResponse: lstGame type",
        "User: id! username lstAvatarId balance gender! status online roomId roomName tableId tableName gameName god winMatch "
            + "looseMatch level exp quiter guildName guildIcon imgAvatar experience deuceMatch mobile userStatus name relationship "
            + "birthday address addtionInfor screenName session email star balancevip",
        "UserInfo: lstItem balance!",
        "Version: versionRcmUpdate versionForceUpdate msgRcmUpdate msgForceUpdate wap",
    ];

    /// <summary>
    /// Takes only direct subclasses of ProtoMessage; a class derived further down would be missing
    /// here, and Model would throw on a line naming it.
    /// </summary>
    public static readonly Type[] Types =
        [.. typeof(ProtoMessage).Assembly.GetTypes().Where(type => type.BaseType == typeof(ProtoMessage))];

    public static RuntimeTypeModel Model(bool packed)
    {
        var model = RuntimeTypeModel.Create();
        foreach (var words in Messages.Select(line => line.Split(' ')))
        {
            // Single throws when no class, or more than one, bears the name, so a misspelt line
            // cannot be passed over.
            var type = Types.Single(type => type.Name + ":" == words[0]);
            var (meta, blank) = (model.Add(type, applyDefaultBehaviour: false), Activator.CreateInstance(type));
            // The class name sits at index 0, so after Skip(1) the index of a word is its field
            // number; "-" is dropped only after the numbers are given out.
            foreach (var (number, word) in words.Index().Skip(1).Where(field => field.Item != "-"))
            {
                var field = meta.AddField(number, word.TrimEnd('!'));
                // The starting value becomes the default, which protobuf-net leaves out: a text
                // that starts as "" is omitted when empty, while one that starts as null is still
                // written when empty.
                var initial = ((FieldInfo)field.Member).GetValue(blank);
                // Only lists of numbers can be packed, that is, written as one block under a
                // single key; lists of texts or messages repeat the key for each item.
                if (initial is IList) field.IsPacked = packed && initial is List<int> or List<long>;
                else if (word.EndsWith('!')) field.IsRequired = true;
                else field.DefaultValue = initial;
            }
        }

        return model;
    }

    /// <summary>A message with about two thirds of its fields filled, often with awkward values.</summary>
    public static object Sample(Type type, Random random)
    {
        // Negative numbers take ten bytes on the wire and 300 takes two, so the edges of the
        // number coding are met.
        if (type == typeof(int)) return random.GetItems([0, 1, -1, 300, int.MinValue, int.MaxValue], 1)[0];
        if (type == typeof(long)) return random.GetItems([0, -1, 1L << 40, long.MinValue, long.MaxValue], 1)[0];
        if (type == typeof(bool)) return random.Next(2) == 0;
        if (type == typeof(string)) return random.GetItems(["", "a", "Tiến lên 🂡", new string('x', 300)], 1)[0];
        if (type == typeof(byte[])) return random.GetItems<byte>([0, 7, 255], random.Next(3));

        var message = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields().Where(_ => random.Next(3) > 0))
        {
            // A list the class has already made is filled in place with up to three items; any
            // other field, null or not, gets a new value.
            if (field.GetValue(message) is not IList list) field.SetValue(message, Sample(field.FieldType, random));
            else for (var left = random.Next(4); left > 0; left--) list.Add(Sample(field.FieldType.GenericTypeArguments[0], random));
        }

        return message;
    }
}

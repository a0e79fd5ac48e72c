using static Kivra.HouseGames.Tests.QuietTable;
using static varn.proto.IService;

namespace Kivra.HouseGames.Tests;

/// <summary>
/// A Xoc dia table entered through a join answer written by hand: the user at server seat 0, "Long" at seat 3, the phase lengths
/// packed in two-digit groups (buying, betting, dealer call, wait) and the dealer's seat, or -1 for the house.
/// </summary>
public sealed class XocDiaJoinTests
{
    const string Me = PracticeClient.Username;

    internal static XocDiaScene Join(PracticeClient client, long time = 20_20_08_08, int dealer = -1, bool resume = false, bool playing = false)
    {
        var answer = PracticeClient.JoinAnswer((Me, 0), ("long3", 3));
        answer.lstPlayer[1].screenName = "Long";
        answer.lstPlayer[1].isPlaying = playing ? 1 : 0;
        (answer.speedType, answer.qizCurrentQuestionNumber) = ((int)time, dealer);
        client.JoinByHand(Constants.CODE_XOCDIA, answer, resume);
        return client.Find<XocDiaScene>();
    }

    /// <summary>Whether the seat's avatar shows the dealer's mark.</summary>
    internal static bool Marked(XocDiaScene scene, int gamepos) => scene.GetAvatarIngame(gamepos)!.Node.Descendants().OfType<Picture>()
        .Any(picture => picture.Sprite?.Name == Util.LoadSpriteGameb("mark_host")?.Name && HeadlessHost.Visible.Contains(picture));

    [Fact]
    public void A_join_outside_a_round_waits_for_the_next_one_offers_the_dealers_role_and_asks_for_the_record()
    {
        using var client = PracticeClient.AtHome();
        var scene = Join(client);
        Assert.Single(client.Requests(XOCDIA_KETQUA), frame => frame.Payload.Length == 0);
        Assert.Empty(client.Requests(RESUME_GAME));
        Assert.False(client.Sees("Bàn đang chơi. Bạn hãy đợi ít phút!"));
        // This screen shows no launcher of the overlay games.
        Assert.Null(client.TryFind("MinigamePort"));

        // Half a second to grow in, one to stay, half a second to fade: two seconds from the screen's start, a few frames ago.
        Assert.Equal(Vector2.Zero, LabelPlace(scene, "Chờ ván mới"));
        client.Wait(1.8);
        Assert.NotNull(LabelPlace(scene, "Chờ ván mới"));
        client.Wait(0.3);
        Assert.Null(LabelPlace(scene, "Chờ ván mới"));

        // Once the record has come, the dealer's role is on offer and the bar holds only the statistics and the history.
        client.Push(XOCDIA_KETQUA, CommonVectorValue.Of(0, 0));
        Assert.True(client.CanTap("Làm cái"));
        Assert.Equal(["", ""], Shown(scene));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_join_into_a_round_in_play_says_so_and_a_resume_asks_for_the_round_before_the_record(bool resume)
    {
        using var client = PracticeClient.AtHome();
        var scene = Join(client, resume: resume, playing: true);
        Assert.Equal(!resume, client.Sees("Bàn đang chơi. Bạn hãy đợi ít phút!"));
        Assert.Null(LabelPlace(scene, "Chờ ván mới"));
        var asked = client.Connection.Requests.Where(frame => frame.Id is RESUME_GAME or XOCDIA_KETQUA).ToList();
        Assert.Equal(resume ? [RESUME_GAME, XOCDIA_KETQUA] : [XOCDIA_KETQUA], asked.Select(frame => frame.Id));
        Assert.All(asked, frame => Assert.Empty(frame.Payload));
        Assert.Equal((true, resume), (scene.gamePlaying, scene.mePlaying));
        Assert.False(GameData.main.isResume);
    }

    [Fact]
    public void A_table_without_players_reads_nothing_of_its_answer_and_asks_for_nothing()
    {
        using var client = PracticeClient.AtHome();
        var answer = PracticeClient.JoinAnswer();
        answer.speedType = 15_10_07_05;
        client.JoinByHand(Constants.CODE_XOCDIA, answer);
        var scene = client.Find<XocDiaScene>();
        Assert.Empty(client.Requests(XOCDIA_KETQUA));
        Assert.DoesNotContain(HeadlessHost.Texts, text => text.StartsWith("Min/Max", StringComparison.Ordinal));
        Assert.Equal((20L, 8L, 8L, 20L), (scene.timeBet, scene.timeCaiHo, scene.timeWait, scene.timeMuaChanLe));
    }

    [Fact]
    public void The_dealer_named_by_the_answer_is_marked_and_nobody_is_offered_the_role()
    {
        using var client = PracticeClient.AtHome();
        var scene = Join(client, dealer: 3);
        client.Push(XOCDIA_KETQUA, CommonVectorValue.Of(0, 0));
        Assert.Equal("long3", scene.hostName);
        Assert.True(Marked(scene, 3));
        Assert.False(Marked(scene, 0));
        Assert.False(client.CanTap("Làm cái") || client.CanTap("Huỷ làm cái"));
    }

    // 15 10 07 05: buying 15, betting 10, the call 7, the wait 5.
    [Fact]
    public void Each_phase_runs_for_its_own_group_of_the_timing_value()
    {
        using var client = PracticeClient.AtHome();
        var scene = Join(client, time: 15_10_07_05);
        var deck = scene.deck;
        Assert.Equal((15L, 10L, 7L, 5L), (scene.timeMuaChanLe, scene.timeBet, scene.timeCaiHo, scene.timeWait));

        // Betting, after the two-second shake: the betting time less two, counted down and on the ring.
        client.Push(XOCDIA_REQ_DAT_CUA_1);
        client.WaitUntil(() => deck.allowBet, 3);
        Assert.Equal(8, deck.runTime);
        Assert.True(deck.roundTime.onRun);
        client.Wait(7.9);
        Assert.True(deck.roundTime.onRun);
        client.Wait(0.2);
        Assert.False(deck.roundTime.onRun);

        // The call: seven seconds counted down, the ring only set.
        client.Push(XOCDIA_REQ_CAI_HO);
        Assert.Equal(7, deck.runTime);
        Assert.False(deck.roundTime.onRun);

        // A sale by the house: the buying time, counted down and on the ring.
        client.Push(XOCDIA_REQ_BAN_CUA, CommonVectorValue.Of(1, 5000));
        Assert.Equal(15, deck.runTime);
        Assert.True(deck.roundTime.onRun);

        // The result, and two seconds later the wait less three: "Chờ ván mới" and the ring for two seconds.
        client.Push(TINH_DIEM, new GambResultResponse());
        client.Wait(2.05);
        Assert.True(deck.roundTime.onRun);
        client.Wait(1.9);
        Assert.True(deck.roundTime.onRun);
        client.Wait(0.1);
        Assert.False(deck.roundTime.onRun);
        Assert.NotNull(LabelPlace(scene, "Chờ ván mới"));
        client.Wait(1.1);
        Assert.Null(LabelPlace(scene, "Chờ ván mới"));
    }

    [Fact]
    public void A_timing_value_of_zero_opens_betting_without_a_ring()
    {
        using var client = PracticeClient.AtHome();
        var scene = Join(client, time: 0);
        client.Push(XOCDIA_REQ_DAT_CUA_1);
        client.WaitUntil(() => scene.deck.allowBet, 3);
        Assert.NotNull(LabelPlace(scene, "Chọn cửa đặt"));
        Assert.False(scene.deck.roundTime.onRun);
        Assert.Equal(0, scene.deck.runTime);
        Assert.Empty(client.Log.Errors);
    }
}

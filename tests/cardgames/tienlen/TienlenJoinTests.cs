using Kivra.CardGames.Tienlen;
using static varn.proto.IService;

namespace Kivra.CardGames.Tests.Tienlen;

/// <summary>
/// A Tien len or Sam table entered through a join answer written by hand: whom it seats, which badges it shows, what it says of a
/// round in play, and how it takes the user back to one.
/// </summary>
public sealed class TienlenJoinTests
{
    const string Me = PracticeClient.Username;

    // The user at server seat 6 sits at the bottom, so seat 9 is on the left: its badge is the first of the three.
    [Theory]
    [InlineData(Constants.CODE_TLMN, 7, new[] { "7", "", "" })]
    [InlineData(Constants.CODE_TLMN, 0, new[] { "", "", "" })]
    [InlineData(Constants.CODE_SAM, 7, new[] { "", "", "" })]
    public void A_join_shows_the_cards_left_of_each_seated_player_in_tien_len_only(string code, int left, string[] badges)
    {
        using var client = PracticeClient.AtHome();
        var answer = PracticeClient.JoinAnswer((Me, 6), ("khach9", 9));
        answer.lstPlayer[1].tlNumCardLeft = left;
        client.JoinByHand(code, answer);
        Assert.Equal(badges, Badges(client));
    }

    [Fact]
    public void A_deal_gives_a_badge_of_thirteen_only_to_the_seats_that_are_taken()
    {
        using var client = PracticeClient.AtHome();
        client.JoinByHand(Constants.CODE_TLMN, PracticeClient.JoinAnswer((Me, 6), ("khach9", 9)));
        client.Push(START_GAME, CommonVectorValue.Of(8, 14, 16, 21, 30).Add("khach9"));
        Assert.Equal(["13", "", ""], Badges(client));
    }

    [Theory]
    [InlineData(false, 0, "Hãy đợi người khác vào bàn để ván chơi bắt đầu!")]
    [InlineData(false, 1, "Bàn đang chơi. Bạn hãy đợi ít phút!")]
    [InlineData(true, 1, null)]
    public void A_join_announces_the_next_round_or_a_round_in_play_and_a_resume_asks_for_the_round_once(bool resume, int playing, string? toast)
    {
        using var client = PracticeClient.AtHome();
        var answer = PracticeClient.JoinAnswer((Me, 6), ("khach9", 9));
        if (playing == 0) answer.lstPlayer.RemoveAt(1);
        else answer.lstPlayer[1].isPlaying = 1;
        client.JoinByHand(Constants.CODE_TLMN, answer, resume);
        string[] toasts = ["Hãy đợi người khác vào bàn để ván chơi bắt đầu!", "Ván bài sẽ bắt đầu trong giây lát!", "Bàn đang chơi. Bạn hãy đợi ít phút!"];
        Assert.Equal(toast is null ? [] : [toast], toasts.Where(client.Sees));
        Assert.NotNull(client.TryFind("MinigamePort"));
        Assert.Equal(resume ? 1 : 0, client.Requests(RESUME_GAME).Length);
        Assert.All(client.Requests(RESUME_GAME), frame => Assert.Empty(frame.Payload));
        Assert.False(GameData.main.isResume);

        // The screen started again asks for nothing more.
        Game.main.LoadScene(GameScene.GAMEB_SCENE);
        client.WaitForScreen(GameScene.GAMEB_SCENE);
        Assert.Equal(resume ? 1 : 0, client.Requests(RESUME_GAME).Length);
    }

    /// <summary>The texts of the left, top and right badges, empty where a badge is hidden.</summary>
    static string[] Badges(PracticeClient client) =>
        [.. client.Find<TienlenScene>().deck.Node.Descendants().Select(node => node.Get<TienlenCardLeft>()).OfType<TienlenCardLeft>()
            .Select(badge => badge.Node.ActiveSelf ? badge.Node.GetInChildren<Label>()!.Text : "")];
}

/*
 * Checks GameScene.ParseArrayPlayer, which turns the entries of a join answer into player records.
 * GameData.main.gamecodeParent, state shared by the whole client, chooses the kind of record, so
 * each test opens a practice client and sets that code before it parses. The second argument marks
 * a resumed game; only then is the user's own model written from the answer. Entry and Answer
 * build the input by hand, and the tests fill in just the fields that matter to the game at hand.
 */
using Kivra.CardGames.Phom;
using Kivra.CardGames.Poker;
using Kivra.CardGames.Tienlen;

namespace Kivra.Table.Tests;

/// <summary>The records that a join answer's player entries become, by the game of the room list.</summary>
public sealed class PlayerRecordTests
{
    [Theory]
    // A -1 closes the meld under way, also an empty one; the last meld counts only when it holds a card.
    [InlineData(new[] { 1, 2, 3, -1, 10, 11, 12 }, "1 2 3|10 11 12")]
    [InlineData(new[] { 1, 2, 3, -1 }, "1 2 3")]
    [InlineData(new[] { -1, 5 }, "|5")]
    [InlineData(new[] { -1, -1 }, "|")]
    [InlineData(new int[0], "")]
    public void A_phom_players_laid_cards_are_split_into_melds_at_each_minus_one(int[] shown, string melds)
    {
        using var client = PracticeClient.AtHome();
        GameData.main.gamecodeParent = Constants.CODE_PHOM;
        var entry = Entry("khach1", 5000);
        // For Phom the laid cards travel in bacayLstShowCard, whatever its name suggests: this
        // list becomes lstPhom, while the next two become lstCardIdDrop and lstCardIdCatch.
        entry.bacayLstShowCard.AddRange(shown);
        entry.phomLstPlayCard.AddRange([7, 8]);
        entry.phomLstStealCard.Add(9);
        var player = Assert.IsType<PhomPlayer>(Assert.Single(GameScene.ParseArrayPlayer(Answer(entry), false)));
        // Melds are joined by "|" and cards by spaces, so { -1, 5 } reads "|5": an empty meld
        // closed by the -1, then the meld holding 5.
        Assert.Equal(melds, string.Join("|", player.lstPhom.Select(meld => string.Join(" ", meld))));
        Assert.Equal([7, 8], player.lstCardIdDrop);
        Assert.Equal([9], player.lstCardIdCatch);
        Assert.Empty(player.lstCardIdOnHand);

        // The records keep copies: the entry may change without the player's cards changing.
        entry.phomLstPlayCard.Clear();
        Assert.Equal([7, 8], player.lstCardIdDrop);
    }

    [Theory]
    [InlineData(Constants.CODE_POKER, typeof(PokerPlayer))]
    [InlineData(Constants.CODE_XITO, typeof(PokerPlayer))]
    [InlineData(Constants.CODE_TLMNDC, typeof(TienlenPlayer))]
    [InlineData(Constants.CODE_SAM, typeof(TienlenPlayer))]
    [InlineData(Constants.CODE_XOCDIA, typeof(BasePlayer))]
    [InlineData(Constants.CODE_BACCARAT, typeof(BasePlayer))]
    [InlineData(Constants.CODE_BACAY9, null)]
    public void Each_game_keeps_its_own_kind_of_record_in_the_answers_order(string code, Type? kind)
    {
        using var client = PracticeClient.AtHome();
        GameData.main.gamecodeParent = code;
        var (first, second) = (Entry("khach1", 5000), Entry("khach2", 7000));
        (first.pokerStatus, first.pokerMoney, first.pokerPotMoney, first.tlNumCardLeft) = (2, 50_000, 1000, 13);
        var players = GameScene.ParseArrayPlayer(Answer(first, second), false);
        if (kind == null)
        {
            // A null kind stands for a code whose players are not recorded here: two entries go in
            // and an empty list comes out.
            Assert.Empty(players);
            return;
        }
        Assert.Equal(["khach1", "khach2"], players.Select(player => player.username));
        // IsType demands the exact type, so a BasePlayer row fails if a derived record is
        // returned.
        Assert.All(players, player => Assert.IsType(kind, player));
        switch (players[0])
        {
            case PokerPlayer poker:
                Assert.Equal((2, 50_000L, 1000L), (poker.pokerStatus, poker.pokerMoney, poker.potMoney));
                Assert.Empty(poker.lstCardId);
                break;
            case TienlenPlayer tienlen:
                Assert.Equal(13, tienlen.numCardLeft);
                break;
        }
    }

    [Theory]
    // A balance below 0 is not the user's; 0 is.
    [InlineData(-1, 10_000_000)]
    [InlineData(0, 0)]
    [InlineData(12_500, 12_500)]
    public void A_resumed_answer_gives_the_user_the_first_entrys_name_picture_and_gender_and_a_balance_of_zero_or_more(long balance, long kept)
    {
        using var client = PracticeClient.AtHome();
        GameData.main.gamecodeParent = Constants.CODE_PHOM;
        var me = Entry(PracticeClient.Username, balance);
        (me.screenName, me.gender, me.imgAvatar) = ("Người chơi", 2, "http://127.0.0.1/a.png");
        var model = GameData.main.iModel;
        // The starting balance must differ from the rows' other values: the -1 row expects these
        // 10,000,000 to survive the parse.
        Assert.Equal(10_000_000, model.balance);

        // The second entry has another name and 3000, so the asserts would fail if a later entry
        // overwrote the user's.
        GameScene.ParseArrayPlayer(Answer(me, Entry("khach1", 3000)), true);
        Assert.Equal((kept, "Người chơi", 2, "http://127.0.0.1/a.png"), (model.balance, model.screenname, model.gender, model.avatarUrl));

        // A join that is not a resume leaves the user's record alone.
        var other = Entry(PracticeClient.Username, 99);
        other.screenName = "Ai khác";
        GameScene.ParseArrayPlayer(Answer(other), false);
        Assert.Equal((kept, "Người chơi"), (model.balance, model.screenname));
    }

    /// <summary>
    /// The username doubles as the screen name until a test replaces it.
    /// </summary>
    static GambPlayer Entry(string username, long balance) => new() { username = username, screenName = username, balance = balance, seatPosition = 0 };

    static JoinTableResponse Answer(params GambPlayer[] entries)
    {
        var answer = new JoinTableResponse();
        answer.lstPlayer.AddRange(entries);
        return answer;
    }
}

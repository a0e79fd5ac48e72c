/*
 * Plays one whole Xito round between a signed-in user and a single bot, with a stacked deck and
 * time moved by rig.Wait. The bot count is set before joining, and the bot is told only to call
 * before the cards are dealt, so the pot stays at the two antes. The test follows the messages in
 * order: deal, chosen card, first turn and result.
 */
using Kivra.Practice.Xito;
using static varn.proto.IService;

namespace Kivra.Practice.Tests.Xito;

public class XitoTests
{
    // Ids are rank × 4 + suit, the ace at rank 0 and the suits clubs, diamonds, hearts, spades.
    const int ACE_HEARTS = 2, FIVE_CLUBS = 16, FIVE_DIAMONDS = 17, NINE_DIAMONDS = 33, NINE_SPADES = 35, QUEEN_CLUBS = 44;
    /// <summary>
    /// A king has rank 12, so its ids start at 12 × 4 = 48. The ace has the lowest ids and yet
    /// counts above the queen as a kicker.
    /// </summary>
    const int KING_CLUBS = 48, KING_DIAMONDS = 49, KING_HEARTS = 50, KING_SPADES = 51;

    [Fact]
    public void The_chosen_card_is_shown_the_highest_showing_hand_speaks_first_and_a_kicker_settles_equal_pairs()
    {
        var rig = new PracticeRig();
        var player = rig.SignIn();
        rig.Casino.Module<TableHall>()["xito"].BotCount = 1;
        player.Receive(JOIN_RANDOM_TABLE, CommonVectorValue.Of(1000, 1000).Add("xito"));
        var table = (XitoTable)rig.Casino.Module<TableHall>().TableOf(player.Account!)!;
        table.BotsOnlyCall = true;
        var bot = table.Seats.Single(seat => seat.IsBot);
        player.Receive(POKER_BUYIN, CommonVectorValue.Of(20_000, 4, 1));
        Assert.Equal(1020, player.Last(JOIN_TABLE).Parse<JoinTableResponse>().speedType);

        // Both end with a pair of kings: the user's ace beats the bot's queen.
        int[] mine = [KING_CLUBS, FIVE_CLUBS], bots = [KING_HEARTS, KING_SPADES];
        // After the first two cards the rest go out in turn, user first: the user gets the king,
        // ace and nine of spades, the bot the queen, nine of diamonds and five.
        table.Game.Deck.Stack(mine, bots, [KING_DIAMONDS, QUEEN_CLUBS, ACE_HEARTS, NINE_DIAMONDS, NINE_SPADES, FIVE_DIAMONDS]);
        rig.Wait(4); // the first round is dealt three seconds in
        var deal = player.Last(POKER_DEAL).Parse<DealHoleCards>();
        Assert.Equal(mine, deal.cards);
        // Despite its name, the field lists position, ante and remaining stack for each seat, then
        // the pot: 20,000 - 1000 = 19,000, and 2 × 1000 = 2000.
        Assert.Equal([4, 1000, 19_000, bot.Position, 1000, table.StackOf(bot), 2000], deal.bigBlindPos);

        player.Receive(XITO_SELECT_CARD, new CommonInt { value = FIVE_CLUBS });
        rig.Wait(0.1);
        var chosen = player.Last(XITO_SELECT_CARD).Read();
        // The first number is the card that stays hidden; the rows after it pair each seat with
        // the card it shows.
        Assert.Equal(KING_CLUBS, chosen.Int());
        Assert.Equal([(4, FIVE_CLUBS), (bot.Position, KING_SPADES)], chosen.Rows(2, pair => (pair.Int(), pair.Int())));

        // The bot's king outranks the user's five.
        rig.Wait(1.3);
        Assert.Equal(bot.Position, player.Last(POKER_TURN).Read().Int());
        for (var second = 0; second < 120 && !player.Answers.Any(frame => frame.Id == TINH_DIEM); second++)
        {
            if (table.Awaited?.Account == player.Account) player.Receive(POKER_CALL);
            rig.Wait(0.5);
        }

        var rows = player.Last(TINH_DIEM).Parse<GambResultResponse>().lstResult;
        var me = rows.Single(row => row.username == player.Account!.Username);
        // Two names mislead here: tlThoi carries the seat and position the account's balance,
        // while balance is the stack at the table, 19,000 + 2000.
        Assert.Equal((4, 1000, 21_000, player.Account!.Balance), (me.tlThoi, me.money, me.balance, me.position));
        Assert.Equal([KING_CLUBS, FIVE_CLUBS, KING_DIAMONDS, ACE_HEARTS, NINE_SPADES], me.lstCardId);
        Assert.Equal(-1000, rows.Single(row => row.username == bot.Username).money);
    }
}

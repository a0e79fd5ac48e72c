/*
 * Checks the Tien Len rules on their own and then in a dealt round. The two theories call
 * TienLenRules directly with card ids, where the sam flag switches to the variant's rules. The
 * last test signs a player in on a PracticeRig, stacks the deck before the first deal and moves
 * time with rig.Wait, so the bots' answers are forced and the messages and balances can be
 * compared exactly.
 */
using Kivra.Practice.TienLen;
using static varn.proto.IService;

namespace Kivra.Practice.Tests.TienLen;

/// <summary>
/// Classify gives null for what is no play: 40, 44, 48 fails because a run may not reach the 2s, 0,
/// 4 because two cards are too short for a run, 3, 3 because a card repeats, and 52 because the ids
/// end at 51. The same three joined pairs are a play normally but none under sam.
/// </summary>
public class TienLenTests
{
    // Ids are rank × 4 + suit from the 3 of spades; 47 is the ace of hearts, 48 to 51 the four 2s.
    [Theory]
    [InlineData(new[] { 5 }, false, PlayKind.Single)]
    [InlineData(new[] { 4, 7 }, false, PlayKind.Pair)]
    [InlineData(new[] { 40, 41, 43 }, false, PlayKind.Triple)]
    [InlineData(new[] { 8, 9, 10, 11 }, false, PlayKind.Quad)]
    [InlineData(new[] { 0, 5, 10 }, false, PlayKind.Run)]
    [InlineData(new[] { 36, 40, 44 }, false, PlayKind.Run)]
    [InlineData(new[] { 0, 1, 4, 6, 8, 11 }, false, PlayKind.PairRun)]
    [InlineData(new[] { 40, 44, 48 }, false, null)]
    [InlineData(new[] { 0, 4 }, false, null)]
    [InlineData(new[] { 0, 1, 4, 6, 8, 11 }, true, null)]
    [InlineData(new[] { 3, 3 }, false, null)]
    [InlineData(new[] { 52 }, false, null)]
    public void A_play_is_one_of_the_shapes_the_game_knows(int[] cards, bool sam, PlayKind? kind) =>
        Assert.Equal(kind, TienLenRules.Classify(cards, sam)?.Kind);

    /// <summary>
    /// A single 7 beats 6 by suit alone, as both have rank 1, but not under sam. Runs must be
    /// equally long and the top card decides: 11 beats 8. Four of a kind chops one 2 or a pair of
    /// them but not the ace 47, while three joined pairs chop only the single 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7 }, new[] { 6 }, false, true, TienLenRules.ChopNone)]
    [InlineData(new[] { 7 }, new[] { 6 }, true, false, TienLenRules.ChopNone)]
    [InlineData(new[] { 2, 7, 11 }, new[] { 0, 6, 8 }, false, true, TienLenRules.ChopNone)]
    [InlineData(new[] { 3, 7, 11, 12 }, new[] { 0, 6, 8 }, false, false, TienLenRules.ChopNone)]
    [InlineData(new[] { 0, 1, 4, 6, 8, 11 }, new[] { 48 }, false, true, TienLenRules.ChopThreePairs)]
    [InlineData(new[] { 0, 1, 4, 6, 8, 11 }, new[] { 48, 49 }, false, false, TienLenRules.ChopNone)]
    [InlineData(new[] { 8, 9, 10, 11 }, new[] { 48, 49 }, false, true, TienLenRules.ChopQuad)]
    [InlineData(new[] { 8, 9, 10, 11 }, new[] { 47 }, false, false, TienLenRules.ChopNone)]
    [InlineData(new[] { 8, 9, 10, 11 }, new[] { 48 }, true, true, TienLenRules.ChopQuad)]
    [InlineData(new[] { 0, 1, 4, 5, 8, 9, 12, 13 }, new[] { 20, 21, 22, 23 }, false, true, TienLenRules.ChopFourPairs)]
    public void A_play_beats_the_same_shape_higher_up_or_chops_with_its_own(int[] play, int[] table, bool sam, bool beats, int chop)
    {
        // Both sets must be valid plays under the given rules, or Value throws.
        var (played, onTable) = (TienLenRules.Classify(play, sam)!.Value, TienLenRules.Classify(table, sam)!.Value);
        Assert.Equal(beats, TienLenRules.Beats(played, onTable, sam));
        Assert.Equal(chop, TienLenRules.ChopCode(played, onTable, sam));
    }

    [Fact]
    public void A_chopped_two_pays_the_chopper_at_once_and_the_play_goes_out_sorted()
    {
        var rig = new PracticeRig();
        var player = rig.SignIn();
        player.Receive(JOIN_RANDOM_TABLE, CommonVectorValue.Of(1000, 1000).Add(TienLenGame.TienLen));
        var table = (TienLenTable)rig.Casino.Module<TableHall>().TableOf(player.Account!)!;

        // The player leads with the lowest card and an ace; the next player can only answer with the 2 of spades, and the two after
        // that not at all. No hand is one that wins outright.
        int[] mine = [0, 11, 10, 9, 8, 47, 49, 50, 51, 12, 16, 20, 24];
        int[] next = [48, 1, 4, 13, 17, 21, 25, 28, 32, 36, 40, 44, 5];
        int[] third = [2, 6, 14, 18, 22, 26, 29, 33, 37, 41, 45, 30, 34];
        // The first three hands hold thirteen different cards each, so the fourth gets exactly the
        // thirteen left over.
        table.Game.Deck.Stack(mine, next, third, Enumerable.Range(0, 52).Except([.. mine, .. next, .. third]));
        rig.Wait(4); // the first round is dealt three seconds in
        Assert.Equal([0, 8, 9, 10, 11, 12, 16, 20, 24, 47, 49, 50, 51], player.Last(START_GAME).Read().Ints(13));

        player.Receive(DROP_CARD, CommonVectorValue.Of(47));
        var bot = table.InOrder()[1];
        // Read before the bot answers the ace, so that the chop is the only change to its balance.
        long before = bot.Account.Balance;
        // Stops as soon as the turn is back with the player; the limit of twenty seconds keeps a
        // stuck round from hanging the test.
        for (int second = 0; second < 20 && table.Awaited?.Account != player.Account; second++) rig.Wait(1);
        player.Receive(DROP_CARD, CommonVectorValue.Of(11, 8, 10, 9));

        // No time passes after the play, so the last DROP_CARD is the player's own and not a
        // bot's.
        var chop = player.Last(DROP_CARD).Read();
        Assert.Equal([8, 9, 10, 11], chop.Ints(4));
        var texts = chop.Texts(10);
        Assert.Equal((player.Account!.Username, "2", "8", "2000", bot.Username), (texts[0], texts[3], texts[4], texts[5], texts[7]));
        Assert.Equal(before - 2000, bot.Account.Balance);
        Assert.Equal($"{bot.Account.Balance}", texts[8]);
        Assert.Equal($"{player.Account.Balance}", texts[6]);

        // Coming back, the player is told whose turn it is among the seats 0, 9, 6, 3, the hand, a -1 and the play on the table.
        var snapshot = player.Ask(RESUME_GAME).Read();
        // The message holds an index into this seat order, not the position itself: seat 9 is sent
        // as 1.
        Assert.Equal(Array.IndexOf([0, 9, 6, 3], table.Deal!.OnTurn.Position), snapshot.Int());
        Assert.Equal([0, 12, 16, 20, 24, 49, 50, 51, -1, 8, 9, 10, 11], snapshot.Ints(snapshot.IntsLeft));
    }
}

/*
 * Sends random commands to the house-banked tables and checks that every result row accounts for
 * the change in balance since the row before. Another test checks the baccarat banker's drawing
 * rule against a full table of third cards.
 */
using Kivra.Practice.HouseGames;
using static varn.proto.IService;

namespace Kivra.Practice.Tests;

public class HouseTableTests
{
    /// <summary>
    /// A command listed twice is drawn twice as often, so bets come up more than other moves.
    /// </summary>
    static readonly Dictionary<string, int[]> Commands = new()
    {
        ["blackjack"] =
        [
            BLACKJACK_BET, BLACKJACK_BET, BLACKJACK_REBET, BLACKJACK_BET_X2, BLACKJACK_HIT, BLACKJACK_STAND, BLACKJACK_DOUBLE,
            BLACKJACK_SPLIT, BLACKJACK_SURRENDER, BLACKJACK_INSURANCE_HOSTBLACKJACK, BLACKJACK_STATE, RESUME_GAME,
        ],
        ["baccarat"] = [BACCARAT_BET, BACCARAT_BET, BACCARAT_REBET, BACCARAT_BET_DOUBLE, BACCARAT_CLEARBET, BACCARAT_READY, RESUME_GAME],
        ["xocdia"] = [XOCDIA_DAT_CUA_1, XOCDIA_DAT_CUA_1, XOCDIA_DATLAI, XOCDIA_GAPDOI, XOCDIA_HUYCUOC, XOCDIA_DAT_CUA_2, RESUME_GAME],
    };

    [Theory]
    [InlineData("blackjack")]
    [InlineData("baccarat")]
    [InlineData("xocdia")]
    public void WhateverAPlayerSendsEachResultExplainsTheBalance(string game)
    {
        var (rig, random) = (new PracticeRig(), new Random(7));
        var player = rig.SignIn();
        player.Receive(JOIN_RANDOM_TABLE, CommonVectorValue.Of(1000, 1000).Add(game));
        for (var step = 0; step < 1500; step++)
        {
            var command = Commands[game][random.Next(Commands[game].Length)];
            // Arguments are random too, so many commands may arrive at the wrong moment or name a
            // wrong place. The fixed seed repeats the same sequence on each run.
            player.Receive(command, command switch
            {
                BLACKJACK_BET => CommonVectorValue.Of(random.Next(3), random.Next(2), 1000, 0),
                BLACKJACK_INSURANCE_HOSTBLACKJACK => CommonVectorValue.Of(random.Next(3)),
                XOCDIA_DAT_CUA_2 => CommonVectorValue.Of(1500),
                _ => CommonVectorValue.Of(random.Next(6), 1000),
            });
            rig.Wait(0.4);
        }

        // Single also checks that each result holds exactly one row for this player.
        var rows = player.Answers.Where(frame => frame.Id == TINH_DIEM)
            .Select(frame => frame.Parse<GambResultResponse>().lstResult.Single(row => row.username == player.Account!.Username)).ToList();
        // Without enough rows that move money, the check below could pass on zeros alone.
        Assert.True(rows.Count(row => row.money != 0) >= 5);
        // A stake or refund left out of the later row's money would break this sum.
        Assert.All(rows.Zip(rows.Skip(1)), pair => Assert.Equal(pair.First.balance + pair.Second.money, pair.Second.balance));
    }

    /// <summary>
    /// Each string lists the third-card values, 0 to 9, on which the banker draws: at 3 that is all
    /// but 8, and at 7 none.
    /// </summary>
    [Theory]
    [InlineData(2, "0123456789")]
    [InlineData(3, "012345679")]
    [InlineData(4, "234567")]
    [InlineData(5, "4567")]
    [InlineData(6, "67")]
    [InlineData(7, "")]
    public void TheBankerDrawsAgainstTheseThirdCards(int point, string values) =>
        Assert.Equal(values, string.Concat(Enumerable.Range(0, 10).Where(third => BaccaratRules.BankerDraws(point, third))));
}

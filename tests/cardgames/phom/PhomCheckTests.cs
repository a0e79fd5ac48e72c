using Kivra.CardGames.Phom;

namespace Kivra.CardGames.Tests.Phom;

public class PhomCheckTests
{
    // 3♠ 4♠ 5♠ 6♠ 6♥ 6♦ with spades 0, hearts 2, diamonds 3.
    static readonly List<int> RunBesideASet = [8, 12, 16, 20, 22, 23];

    [Fact]
    public void The_split_that_leaves_the_fewest_points_wins()
    {
        var best = PhomCheck.GetListPhomBest(RunBesideASet, []);

        Assert.NotNull(best);
        Assert.Equal([[8, 12, 16], [20, 22, 23]], best);
    }

    [Fact]
    public void Taken_cards_must_each_lie_in_a_meld_of_their_own()
    {
        // Taking 6♠ and 3♠ rules out the long run, which would hold both.
        Assert.Equal([[8, 12, 16], [20, 22, 23]], PhomCheck.GetListPhomBest(RunBesideASet, [8, 20]));

        // A taken king with no partners leaves no split at all.
        Assert.Null(PhomCheck.GetListPhomBest([.. RunBesideASet, 48], [48]));

        // A hand with no meld at all is one split with every card left over.
        Assert.Equal([], PhomCheck.GetListPhomBest([0, 9, 18, 27], []));
    }

    [Fact]
    public void The_search_finds_the_lowest_points_that_any_split_of_the_hand_leaves()
    {
        var random = new Random(20261229);
        for (var round = 0; round < 400; round++)
        {
            var (hand, taken) = CrowdedHand(random);

            var best = PhomCheck.GetListPhomBest(hand, taken);
            var lowest = LowestPoints(hand.Order().ToList(), taken);

            Assert.True(best is null == lowest is null, $"hand {string.Join(",", hand)} taken {string.Join(",", taken)}");
            if (best is null) continue;
            Assert.Equal(lowest, Points(hand.Except(best.SelectMany(meld => meld))));
            Assert.True(best.TrueForAll(IsMeld) && best.TrueForAll(meld => meld.Count(taken.Contains) <= 1));
            Assert.True(taken.TrueForAll(card => best.Exists(meld => meld.Contains(card))));
        }
    }

    [Fact]
    public void The_best_split_is_the_first_of_the_fewest_points_among_all_the_splits_that_the_search_lists()
    {
        var random = new Random(7);
        for (var round = 0; round < 300; round++)
        {
            var (hand, taken) = CrowdedHand(random);
            var cases = new List<PhomCase>();
            PhomCheck.GetAllPhom(hand, taken, [], cases);
            PhomCase? first = null;
            foreach (var split in cases)
                if ((first == null || split.point < first.point) && split.CheckValid()) first = split;
            Assert.Equal(first?.lstPhom, PhomCheck.GetListPhomBest(hand, taken));
        }
    }

    /// <summary>Six to ten cards of six ranks, up to two of them taken: the melds crowd the hand, where the search has the most to get wrong.</summary>
    static (List<int> Hand, List<int> Taken) CrowdedHand(Random random)
    {
        var hand = Enumerable.Range(0, 24).OrderBy(_ => random.Next()).Take(random.Next(6, 11)).ToList();
        return (hand, hand.OrderBy(_ => random.Next()).Take(random.Next(0, 3)).ToList());
    }

    /// <summary>Every way of cutting the sorted cards into melds and leftovers, with the lowest card decided first.</summary>
    static int? LowestPoints(List<int> cards, List<int> taken)
    {
        if (cards.Count == 0) return 0;
        var (first, rest) = (cards[0], cards[1..]);
        int? lowest = taken.Contains(first) ? null : LowestPoints(rest, taken) + first / 4 + 1;
        foreach (var meld in MeldsWith(first, rest).Where(meld => meld.Count(taken.Contains) <= 1))
        {
            if (LowestPoints([.. rest.Except(meld)], taken) is { } points && (lowest is null || points < lowest))
                lowest = points;
        }
        return lowest;
    }

    static IEnumerable<List<int>> MeldsWith(int first, List<int> rest)
    {
        var sameRank = rest.FindAll(card => card / 4 == first / 4);
        for (var mask = 1; mask < 1 << sameRank.Count; mask++)
        {
            List<int> set = [first, .. sameRank.Where((_, i) => (mask >> i & 1) == 1)];
            if (set.Count >= 3) yield return set;
        }
        List<int> run = [first];
        while (rest.Contains(run[^1] + 4))
        {
            run.Add(run[^1] + 4);
            if (run.Count >= 3) yield return [.. run];
        }
    }

    static bool IsMeld(List<int> meld)
    {
        var sorted = meld.Order().ToList();
        return sorted.Count >= 3 && (sorted.TrueForAll(card => card / 4 == sorted[0] / 4)
            || sorted.Zip(sorted.Skip(1)).All(pair => pair.Second - pair.First == 4));
    }

    static int Points(IEnumerable<int> cards) => cards.Sum(card => card / 4 + 1);
}

/*
 * Pushes event lists to the home screen's carousel as server messages and checks its cells, its
 * timing and its taps. Events builds well-formed lists around the current time of Stage.Clock, and
 * Cells finds the carousel's cells, hidden ones included. One test calls the list decoder directly
 * with scrambled bytes, with a headless host and no client.
 */
using Kivra.Screens;

namespace Kivra.Screens.Tests;

/// <summary>The home screen's event banners from hand-written event lists.</summary>
public sealed class HomeBannerTests
{
    const double Frame = 1.0 / 60;

    [Fact]
    public void Three_banners_move_on_every_ten_seconds_after_the_last_move_ended_and_only_while_open()
    {
        using var client = PracticeClient.AtHome();
        var carousel = client.Find<PanelHomeEvent>();
        // The carousel moves only while open, so the timing starts from an open one.
        client.WaitUntil(() => carousel.onOpen);
        client.Push(IService.GET_HOME_EVENT, Events((HomeEventData.TYPE_DONOTHING, ""), (HomeEventData.TYPE_DONOTHING, ""), (HomeEventData.TYPE_DONOTHING, "")));
        Assert.Equal(3, Cells(carousel).Count());
        Assert.True(client.Sees("3"));

        var moves = new List<(double, int)>();
        client.WaitUntil(() =>
        {
            // Notes the time whenever the index differs from the last one noted. The first entry
            // is the starting position, so four entries mean three moves, about 31 seconds.
            if (moves.Count == 0 || moves[^1].Item2 != carousel.lastIndex) moves.Add((Stage.Time, carousel.lastIndex));
            return moves.Count == 4;
        }, seconds: 35, what: "three moves");
        Assert.Equal([0, 1, 2, 0], moves.Select(move => move.Item2));
        // The period is ten seconds of rest plus 0.3 seconds for the move itself, give or take two
        // frames.
        Assert.All(moves.Zip(moves.Skip(1)), pair => Assert.Equal(10.3, pair.Second.Item1 - pair.First.Item1, 2 * Frame));

        // Closed, it stays where it is.
        carousel.PlayTween();
        client.WaitUntil(() => !carousel.onOpen, what: "the carousel to close");
        // Longer than two full periods of 10.3 seconds, so a carousel that kept running would have
        // moved on.
        client.Wait(25);
        Assert.Equal(0, carousel.lastIndex);

        // A shorter list reuses the cells and hides the one left over.
        client.Push(IService.GET_HOME_EVENT, Events((HomeEventData.TYPE_DONOTHING, ""), (HomeEventData.TYPE_DONOTHING, "")));
        Assert.Equal(2, Cells(carousel).Count(cell => cell.Node.ActiveSelf));
        Assert.Equal(3, Cells(carousel).Count());
    }

    [Fact]
    public void A_list_with_too_few_texts_is_dropped_whole()
    {
        using var client = PracticeClient.AtHome();
        var carousel = client.Find<PanelHomeEvent>();
        var before = Cells(carousel).Where(cell => cell.Node.ActiveSelf).Select(cell => cell.data).ToList();
        client.Log.ToleratesErrors = true;
        // Eight numbers announce two events, which need six texts, but only four are given. The
        // first event is complete, yet it must not appear either.
        var list = CommonVectorValue.Of(1L, 1, 2_000_000_000_000, 1_000_000_000_000, 1, 2, 2_000_000_000_000, 1_000_000_000_000).Add("a", "b", "c", "d");
        client.Push(IService.GET_HOME_EVENT, list);
        client.Step();
        Assert.Equal(before, Cells(carousel).Where(cell => cell.Node.ActiveSelf).Select(cell => cell.data));
    }

    /// <summary>Event lists that fuzzing made out of real ones: each gives its events, one for every four numbers, or the decode failure.</summary>
    [Theory]
    [InlineData("0801081b08c0c3b9ddce3308a09c01120ec490671200120012296874747004")]
    [InlineData("0808080808480808")]
    [InlineData("95060801083b080408430809089995060801083b1dffff0800")]
    public void A_scrambled_event_list_gives_its_events_or_the_decode_failure(string payload)
    {
        using var host = new HeadlessHost();
        var bytes = Convert.FromHexString(payload);
        try
        {
            var events = HomeEventData.ReadList(bytes);
            // A second reader over the same bytes counts the numbers. The whole-number division
            // leaves out an incomplete group, so seven numbers give one event.
            Assert.Equal(new VectorReader(bytes).IntsLeft / 4, events.Count);
            // An end time in the past must not give a negative remaining time, whatever the
            // scrambled numbers are.
            Assert.All(events, banner => Assert.True(banner.remainTime >= 0));
        }
        catch (InvalidDataException)
        {
        }
    }

    [Fact]
    public void A_game_banner_joins_its_game_without_the_event_prefix_and_shows_the_download_of_that_game_only()
    {
        using var client = PracticeClient.AtHome();
        var carousel = client.Find<PanelHomeEvent>();
        client.WaitUntil(() => carousel.onOpen);
        // The first code gives the game once "event" is taken off. The third is the bare game code
        // but of the link type, so a match on the code alone would wrongly mark it too.
        client.Push(IService.GET_HOME_EVENT, Events((HomeEventData.TYPE_GAMECODE, "eventtaixiusv"), (HomeEventData.TYPE_GAMECODE, "eventxocdia"), (HomeEventData.TYPE_LINK, "taixiusv")));

        Game.main.QueueNetData(NetData.DOWNLOAD_RESOURCE_START, Constants.CODE_TAIXIUSV);
        client.WaitUntilSettled();
        Assert.Equal(["eventtaixiusv"], Cells(carousel).Where(cell => cell.Node.AllInChildren<PanelDownloadResource>().Any(panel => panel.Node.ActiveSelf)).Select(cell => cell.data!.gamecode));

        Cells(carousel).First().DoClick();
        client.WaitUntil(() => client.TryFind("PopupMNTX") != null, what: "Tai xiu");
    }

    /// <summary>
    /// Hidden cells are included, so a caller that wants the shown ones has to filter by
    /// ActiveSelf.
    /// </summary>
    static IEnumerable<CellHomeEvent> Cells(PanelHomeEvent carousel) => carousel.Node.AllInChildren<CellHomeEvent>();

    /// <summary>Events that run from a day ago to a day ahead, each with an empty picture link.</summary>
    internal static CommonVectorValue Events(params (int Type, string Code)[] events)
    {
        var list = new CommonVectorValue();
        var now = Stage.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        foreach (var (type, code, id) in events.Select((e, i) => (e.Type, e.Code, i)))
        {
            // The order is type, id, end, start, with the end before the start. A day is
            // 86,400,000 milliseconds, and the position in the list serves as the id.
            list.lstIntValue.AddRange([type, id, now + 86_400_000, now - 86_400_000]);
            list.lstStringValue.AddRange([code, "", "https://x.example/ev"]);
        }
        return list;
    }
}

/*
 * Checks the memory of games to open after a download, and the panel that shows its progress,
 * without running a download. One test fills the downloader's pending games directly and drains
 * them through DoJoinGame; the other sets a share on a panel in the popup layer and reads back its
 * label and bar.
 */
using Kivra.Screens;

namespace Kivra.Screens.Tests;

/// <summary>What the pack downloader remembers to open after a download, and how a tile's progress panel writes its share.</summary>
public sealed class PackPanelAndPendingGamesTests
{
    [Fact]
    public void An_overlay_game_is_remembered_once_a_later_full_screen_game_replaces_the_first_and_a_pending_code_matches_what_it_contains()
    {
        using var client = PracticeClient.AtHome();
        var downloader = Game.main.assetDownloader;
        downloader.SetGameMiniPending(Constants.CODE_TAIXIUSV);
        downloader.SetGameMiniPending(Constants.CODE_TAIXIUSV);
        downloader.SetGameMiniPending(Constants.CODE_MINIPOKER);
        Assert.Equal(2, downloader.GetCountGameMiniPending());

        downloader.SetGameBigPending(Constants.CODE_PHOM);
        downloader.SetGameBigPending(Constants.CODE_TLMNDC);
        Assert.False(downloader.CheckGameBigPending(Constants.CODE_PHOM));
        // The pending code must contain the code asked about.
        Assert.True(downloader.CheckGameBigPending(Constants.CODE_TLMN));
        // A longer code than the pending one cannot be contained in it, so the match works in one
        // direction only.
        Assert.False(downloader.CheckGameBigPending(Constants.CODE_TLMNDC + "x"));
        Assert.True(downloader.CheckGameMiniPending("taixiu"));
        // A comparison passed in takes the place of the contains test: the pending code differs
        // from CODE_PHOM, so the question answered false above is now true.
        Assert.True(downloader.CheckGameBigPending(Constants.CODE_PHOM, (pending, asked) => pending != asked));

        var opened = new List<string>();
        downloader.DoJoinGame(opened.Add);
        // The full-screen game comes first although it was asked for after the overlay games.
        Assert.Equal([Constants.CODE_TLMNDC, Constants.CODE_TAIXIUSV, Constants.CODE_MINIPOKER], opened);
        Assert.Equal(0, downloader.GetCountGameMiniPending());
        Assert.False(downloader.CheckGameBigPending(Constants.CODE_TLMN));
    }

    /// <summary>
    /// The text rounds to the nearest whole percent: 0.666 is 66.6 and gives 67%, 0.334 is 33.4 and
    /// gives 33%.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.25f, "25%")]
    [InlineData(0.666f, "67%")]
    [InlineData(0.334f, "33%")]
    [InlineData(1f, "100%")]
    public void The_progress_panel_writes_its_share_as_a_whole_percentage(float amount, string text)
    {
        using var client = PracticeClient.AtHome();
        var panel = Game.main.canvasManager.nodePopup.Add(new PanelDownloadResource());
        client.Step();
        panel.SetProgress(amount);
        client.Step();
        Assert.Equal(text, panel.Node.AllInChildren<Label>().Single().Text);
        // The bar keeps the unrounded amount; only the label is rounded.
        Assert.Equal(amount, panel.Node.AllInChildren<ProgressBar>().Single().Amount);
    }
}

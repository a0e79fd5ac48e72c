namespace Kivra.Slots.Tests;

/// <summary>
/// The top popup keeps each list answer for the tab whose command it answers, also when another tab is shown by the time it arrives:
/// a late jackpot page is never read as big wins.
/// </summary>
public sealed class TopListFilingTests
{
    const long WHEN = 1_700_000_000_000;

    [Fact]
    public void A_jackpot_answer_that_arrives_on_the_big_win_tab_is_kept_for_the_jackpot_tab_and_shown_there_without_asking_again()
    {
        using var client = PracticeClient.AtHome();
        client.Connection.Muted = true;
        PopupSMTop.Show("slotmachine32");
        client.Tap("TabBigwin");
        client.Push(IService.SM_TOP_JACKPOT, CommonVectorValue.Of(0, 0, 1_000, 5_000_000, WHEN).Add("u1", "Tên 1", "slotmachine32"));
        Assert.Empty(client.All<ListCell<SMTopBigwinData>>());
        Assert.False(client.Sees("Tên 1"));

        var asked = client.Requests(IService.SM_TOP_JACKPOT).Length;
        client.Tap("TabJackpot");
        Assert.Equal(asked, client.Requests(IService.SM_TOP_JACKPOT).Length);
        Assert.Single(client.All<ListCell<SMTopJackpotData>>());
        foreach (var text in new[] { "1,000", "Tên 1", "5,000,000" }) Assert.True(client.Sees(text), text);
    }
}

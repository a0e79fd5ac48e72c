/*
 * Plays the bonus features from start to finish against the practice server, which answers the
 * requests itself. A test first stacks the machine's next results, then taps through the screens
 * as a player would and waits for each stage to appear. At the end the balance on screen must meet
 * the one in the server's account, which shows that the winnings were paid as well as displayed.
 * Screenshots are taken along the way at moments when the picture holds still.
 */
using Kivra.Practice.Slots;

namespace Kivra.Slots.Tests;

public sealed class BonusGameTests
{
    [Fact]
    public void Three_weapons_bonus_symbols_open_the_digging_game_and_its_total_is_paid()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<WeaponSlot>(client, gate: 1, "slot3");
        client.CheckShot("slot3/idle");
        var machine = client.Module<WeaponSlot>();
        // Stacked before the tap, because the spin takes its result from here; the three 9s are
        // the bonus symbols.
        machine.StackRow(9, 9, 9, 1, 2);
        client.Tap("Spin");
        client.WaitUntil(() => client.TryFind("StartBonus") is not null, 15, "the bonus announcement");
        client.SaveShot("slot3/bonus-popup");
        client.Tap("StartBonus");
        client.WaitUntil(() => client.All<SM3PanelMinigame>().Any(), 5);
        var panel = client.Find<SM3PanelMinigame>();
        // The ten seconds are measured from when picking is allowed, so the opening of the panel
        // must be over first.
        client.WaitUntil(() => panel.isPicking);

        // Left alone for ten seconds, the game digs the first plot by itself.
        var since = Stage.Time;
        client.WaitUntil(() => panel.bottles[0].opened, 14);
        // The plot counts as opened only after the answer and the dig, so the upper limit leaves
        // about three seconds beyond the countdown.
        Assert.InRange(Stage.Time - since, 10, 13.5);
        client.CheckShot("slot3/digging");
        // The number of digs isn't fixed, since a find can change the picks left, so the loop runs
        // until the panel is gone. While no pick is allowed it steps a frame; without that, stage
        // time would stand still and the loop would not end.
        while (client.All<SM3PanelMinigame>().Any())
        {
            if (panel.isPicking)
            {
                client.Tap(panel.bottles.First(bottle => !bottle.opened));
                client.WaitUntilSettled();
            }
            else
            {
                client.Step();
            }
        }
        slot.WaitIdle();
        client.WaitUntil(() => slot.BalanceShown == client.Account.Balance, 5);
        Assert.True(client.Sees("GIẢI THƯỞNG MINIGAME"));
        client.SaveShot("slot3/bonus-won");
        Assert.Equal(client.Account.Balance, GameData.main.GetBalance());
    }

    [Fact]
    public void Three_weapons_scatters_on_a_line_give_free_spins_that_play_themselves_and_end_with_their_total()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<WeaponSlot>(client, gate: 1, "slot3");
        var machine = client.Module<WeaponSlot>();
        machine.StackRow(8, 8, 8, 1, 2);
        client.Tap("Spin");
        client.WaitUntil(() => client.TryFind("Freespin") is not null, 15, "the free-spin announcement");
        client.WaitUntil(() => client.Sees("QUAY MIỄN PHÍ") && client.TryFind("FreeTurn") is not null);
        client.SaveShot("slot3/freespins");
        // Counted after the triggering spin, so the five free spins must bring the number of
        // requests to exactly this plus 5.
        var paid = client.Requests(IService.SM_PLAY).Length;

        // The popup counts down and starts the first free spin; the rest follow by themselves.
        client.WaitUntil(() => client.Sees("GIẢI THƯỞNG QUAY MIỄN PHÍ") || (client.Requests(IService.SM_PLAY).Length == paid + 5 && !slot.Screen.CheckWorking()), 90);
        // The wait above may end on the award text alone, so the screen must also come to rest
        // before the requests are counted.
        slot.WaitIdle(60);
        Assert.Equal(paid + 5, client.Requests(IService.SM_PLAY).Length);
        client.WaitUntil(() => slot.BalanceShown == client.Account.Balance, 5);
        Assert.Null(client.TryFind("FreeTurn"));
    }

    [Fact]
    public void Olympus_jars_break_until_death_and_a_card_multiplies_the_prize()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<OlympusSlot>(client, gate: 1, "slot4");
        client.CheckShot("slot4/idle");
        var machine = client.Module<OlympusSlot>();
        // The first jar broken gives 3 and the second 0, which is death and opens the remaining
        // jars.
        machine.StackJars(3, 0, 1, 1, 1, 1, 1, 1, 1, 2, 2, 2, 5, 0, 0);
        var panel = slot.OpenBonus<SM4PanelMinigame>();
        client.Tap(panel.bottles[0]);
        client.WaitUntil(() => panel.bottles[0].opened && panel.isPicking);
        // Stake 100 on 25 lines times 3.
        Assert.True(client.Sees("7,500"));
        client.Tap(panel.bottles[1]);
        client.WaitUntil(() => panel.bottles.All(jar => jar.opened));
        client.Wait(1);
        client.CheckShot("slot4/jars");
        client.WaitUntil(() => client.TryFind("CardStage") is not null, 5);
        // The card stage slides in for half a second; a full second lets it come to rest before
        // the card is tapped.
        client.Wait(1);
        client.Tap("Card2");
        client.WaitUntil(() => panel.map.cards.All(card => card.rate.Length > 0), 5);
        client.SaveShot("slot4/cards");
        slot.WaitIdle();
        client.WaitUntil(() => slot.BalanceShown == client.Account.Balance, 5);
        Assert.True(client.Sees("GIẢI THƯỞNG MINIGAME"));
    }
}

/*
 * Opens the shop popup in a practice client and checks what it offers and when it starts over. A
 * tab selects a panel, and an action in that panel selects the box shown. Tabs depend on the
 * switches pushed with GET_MORE_CONFIG, top-up actions on the payment mask set before sign-in, and
 * store review on the server id. The static helpers look the popup up afresh at each call, so they
 * can be used again after it has been reopened.
 */
using Kivra.Practice.Services;

namespace Kivra.Services.Tests;

public sealed class ShopTabsTests
{
    /// <summary>
    /// The full order of the top-up actions, hidden ones included, because the panel's list keeps
    /// them too.
    /// </summary>
    static readonly string[] TopupActions = ["Iap", "Card", "Sms", "Giftcode", "History"];

    static PopupShop Shop(PracticeClient client) => client.Find<PopupShop>();

    /// <summary>
    /// Finds hidden nodes as well, which lets a test assert that a row is inactive. It throws if
    /// the shop has not been opened or holds no such node.
    /// </summary>
    static Node Named(string name) => BasePopup.popupLayer.Find(PopupShop.NAME)!.Descendants().First(node => node.Name == name);

    /// <summary>
    /// The id filter keeps other on/off buttons out of the result.
    /// </summary>
    static string[] ShownTabs(PracticeClient client) => [.. client.All<ButtonOnOff>().Where(tab => tab.id is "Topup" or "Cashout" or "Transfers").Select(tab => tab.id)];

    static string[] TabsOn(PracticeClient client) => [.. client.All<ButtonOnOff>().Where(tab => tab.CheckOn() && tab.id is "Topup" or "Cashout" or "Transfers").Select(tab => tab.id)];

    /// <summary>
    /// Single makes this a check too: it fails unless exactly one panel is found.
    /// </summary>
    static ShopPanel ShownPanel(PracticeClient client) => client.All<ShopPanel>().Single();

    static string[] ShownActions(ShopPanel panel) => [.. panel.lstAction.Where(action => action.Node.ActiveSelf).Select(action => action.id)];

    /// <summary>
    /// The three numbers are read by position, so 1, 90, 0 means cash-out on, a rate of 90 and
    /// transfers off.
    /// </summary>
    static void PushSwitches(PracticeClient client, long cashout, long rate, long transfers) =>
        client.Push(IService.GET_MORE_CONFIG, CommonVectorValue.Of(cashout, rate, transfers));

    [Fact]
    public void With_cash_out_and_transfers_off_the_shop_button_opens_the_top_up_tab_alone()
    {
        // The switches are set while the casino is being prepared, before the player signs in.
        using var client = PracticeClient.AtHome(casino => (casino.Module<ShopModule>().CashoutOn, casino.Module<ShopModule>().TransfersOn) = (false, false));
        client.Tap("shop");
        client.WaitForText("Gói Kvo");
        Assert.Equal("Topup", client.Find<PopupShop>().lastTabId);
        Assert.False(client.Sees("Đổi thưởng"));
        Assert.True(client.Sees("Thẻ cào"));
        // A lone tab leaves nothing to choose, so its row is hidden while the row of actions
        // stays.
        Assert.False(Named("Tabs").ActiveSelf);
        Assert.True(Named("Actions").ActiveSelf);
        // The body has this same offset when the tabs are shown; it returns to zero in store
        // review, where both rows are hidden.
        Assert.Equal(new Vector2(0, -25), Named("Body").Position);
        Assert.Equal("Topup", ShownPanel(client).type);
    }

    [Fact]
    public void The_tabs_follow_the_switches_at_every_opening_and_an_option_not_listed_opens_the_top_up_tab()
    {
        using var client = PracticeClient.AtHome();
        PushSwitches(client, 1, 90, 0);
        client.Tap("shop");
        client.WaitUntil(() => client.All<PopupShop>().Any());
        Assert.Equal(["Topup", "Cashout"], ShownTabs(client));
        // With cash-out switched on, the shop button opens that tab, while the Topup button
        // further down opens its own.
        Assert.Equal(["Cashout"], TabsOn(client));
        Assert.True(Named("Tabs").ActiveSelf);
        Assert.Equal(new Vector2(0, -25), Named("Body").Position);
        Assert.Equal("Cashout", ShownPanel(client).type);
        client.SaveShot("shop/cashout-tabs");

        client.Tap("Close");
        client.Settle();
        // The new switches arrive while the shop is closed, and the next opening must pick them
        // up.
        PushSwitches(client, 1, 90, 1);
        client.Tap("Topup");
        client.Step();
        Assert.Equal(["Topup", "Cashout", "Transfers"], ShownTabs(client));
        Assert.Equal(["Topup"], TabsOn(client));

        client.Tap("Close");
        client.Settle();
        PopupShop.Show("Transfers");
        client.Step();
        Assert.Equal("Transfers", ShownPanel(client).type);
        client.Tap("Close");
        client.Settle();
        PushSwitches(client, 1, 90, 0);
        // The same call opened the transfers tab a moment ago; now that tab is not listed, so the
        // shop falls back to top-up.
        PopupShop.Show("Transfers");
        client.Step();
        Assert.Equal(["Topup", "Cashout"], ShownTabs(client));
        Assert.Equal("Topup", ShownPanel(client).type);

        // Ids are the tabs' exact names.
        PopupShop.Show("cashout");
        client.Step();
        Assert.Equal("Topup", ShownPanel(client).type);
        // After several openings there is still one shop node, so the popup is reused, and it is
        // the last active child of the layer.
        Assert.Single(BasePopup.popupLayer.Children, node => node.Name == PopupShop.NAME);
        Assert.Equal(PopupShop.NAME, BasePopup.popupLayer.Children.Last(node => node.ActiveSelf).Name);
    }

    [Fact]
    public void In_store_review_the_shop_offers_the_store_only()
    {
        using var client = PracticeClient.AtHome(serverId: 1000);
        // Confirms that this server id really puts the client into review mode, on which the
        // remaining checks rest.
        Assert.True(ISocket.isOnSvTestOrSubmit);
        client.Tap("Topup");
        client.WaitForText("200,000 Kvo");
        Assert.False(client.Sees("Nạp Kvo"));
        Assert.False(client.Sees("Thẻ cào"));
        Assert.False(client.Sees("Gói Kvo"));
        Assert.False(Named("Tabs").ActiveSelf);
        Assert.False(Named("Actions").ActiveSelf);
        Assert.Equal(Vector2.Zero, Named("Body").Position);
        var topup = ShownPanel(client);
        Assert.Equal(("Topup", "Iap"), (topup.type, topup.lastActionId));
        // With the store as the only action, the panel hides its action row as well.
        Assert.False(topup.m_PanelAction.ActiveSelf);
        Assert.Equal("Iap", topup.lstBox.Single(box => box.Node.ActiveSelf).type);

        // Asking for another tab by name must not get round review mode.
        PopupShop.Show("Cashout");
        client.Step();
        Assert.Equal("Topup", ShownPanel(client).type);
        client.Settle();
        client.SaveShot("shop/review");
    }

    [Fact]
    public void Signed_out_every_opener_asks_for_a_sign_in_first()
    {
        using var client = PracticeClient.SignedOut();
        foreach (var opener in new[] { "shop", "Topup" })
        {
            client.Tap(opener);
            client.WaitUntil(() => client.All<Kivra.Screens.PopupLogin>().Any(), what: $"the sign-in popup from {opener}");
            // The sign-in popup is closed and settled before the next opener, or the second round
            // could find the first one's popup.
            client.Tap("Close");
            client.Settle();
        }
        Assert.Null(BasePopup.popupLayer.Find(PopupShop.NAME));
    }

    /// <summary>
    /// Iap is shown for every mask here. Bit 0x100 adds Card and History together, 0x001 adds Sms
    /// and 0x200 adds Giftcode; History is absent when only SMS or gift codes are on.
    /// </summary>
    [Theory]
    [InlineData(0x301, new[] { "Iap", "Card", "Sms", "Giftcode", "History" })]
    [InlineData(0x002, new[] { "Iap" })]
    [InlineData(0x400, new[] { "Iap" })]
    [InlineData(0x100, new[] { "Iap", "Card", "History" })]
    [InlineData(0x001, new[] { "Iap", "Sms" })]
    [InlineData(0x200, new[] { "Iap", "Giftcode" })]
    public void The_top_up_actions_follow_the_payment_switches_of_the_sign_in(int mask, string[] shown)
    {
        using var client = PracticeClient.AtHome(casino => casino.Module<ShopModule>().PaymentMask = mask);
        client.Tap("Topup");
        client.Step();
        var topup = ShownPanel(client);
        Assert.Equal(shown, ShownActions(topup));
        // The action row appears only when there is more than one action to choose from.
        Assert.Equal(shown.Length > 1, topup.m_PanelAction.ActiveSelf);
        Assert.Equal("Iap", topup.lstBox.Single(box => box.Node.ActiveSelf).type);
        Assert.Equal(["Iap"], topup.lstAction.Where(action => action.CheckOn()).Select(action => action.id));
        Assert.Equal(TopupActions, topup.lstAction.Select(action => action.id));
    }

    [Fact]
    public void A_tab_or_action_tapped_again_keeps_the_box_and_another_tab_starts_the_panel_over()
    {
        using var client = PracticeClient.AtHome();
        client.Tap("Topup");
        client.Tap("Thẻ cào");
        // The typed text serves as a marker: it survives as long as the box is kept and is lost
        // when the panel starts over.
        client.Fill("CardCode", "123");
        // Counted before tapping again, so the check below shows that the repeated taps sent no
        // request.
        var sent = client.Connection.Requests.Length;
        client.Tap("Nạp Kvo");
        client.Tap("Thẻ cào");
        Assert.Equal("123", ((TextField)client.Find("CardCode")).Text);
        Assert.Equal(sent, client.Connection.Requests.Length);

        client.Tap("Đổi thưởng");
        Assert.Equal(["Cashout"], TabsOn(client));
        Assert.Equal("Cashout", ShownPanel(client).type);
        Assert.Equal(["CashoutActions"], Named("Actions").Children.Where(row => row.ActiveSelf).Select(row => row.Name));
        client.Tap("Nạp Kvo");
        Assert.Equal(["Topup"], TabsOn(client));
        Assert.Equal(["TopupActions"], Named("Actions").Children.Where(row => row.ActiveSelf).Select(row => row.Name));
        var topup = ShownPanel(client);
        // Coming back from another tab starts at the first action, not at the card box that was
        // open before.
        Assert.Equal("Iap", topup.lstBox.Single(box => box.Node.ActiveSelf).type);
        client.Tap("Thẻ cào");
        Assert.Equal("", ((TextField)client.Find("CardCode")).Text);
    }

    [Fact]
    public void The_shop_fades_out_on_its_own_close_event_only()
    {
        using var client = PracticeClient.AtHome();
        client.Tap("Topup");
        client.Step();
        // A close event naming another popup gets time to take effect before the shop is checked
        // as still open.
        Game.main.QueueNetData(NetData.CLOSE_POPUP, "PopupOther");
        client.WaitForPopupsToClose();
        Assert.True(Shop(client).Node.ActiveSelf);
        Game.main.QueueNetData(NetData.CLOSE_POPUP, PopupShop.NAME);
        client.WaitUntilSettled();
        // Closing has two stages: the popup is first marked as closing and then, after the fade,
        // its node turns inactive but stays in the layer.
        Assert.True(Shop(client).isClosing);
        client.WaitUntil(() => !BasePopup.popupLayer.Find(PopupShop.NAME)!.ActiveSelf);
    }

    [Fact]
    public void A_cash_out_push_of_one_vector_leaves_the_cash_out_tab_its_history_alone()
    {
        using var client = PracticeClient.AtHome();
        // Muting keeps the practice casino's answers away, so the pushed configuration is the one
        // the shop shows.
        client.Connection.Muted = true;
        var lone = new LstCommonVectorValue { lstCommonVector = { CommonVectorValue.Of(1, 50000, 52500).Add("VTT", "Viettel") } };
        client.Push(IService.GET_SHOP_CONFIG, new ListAction { aAction = { new() { service = IService.SHOP_CASHOUT_CONFIG, data = VrLibSerializer.Serialize(lone) } } });
        client.Tap("shop");
        var cashout = ShownPanel(client);
        Assert.Equal("Cashout", cashout.type);
        // A lone vector leaves no cards or items to offer, so only the history remains, and with a
        // single action the row is hidden.
        Assert.Equal(["History"], ShownActions(cashout));
        Assert.False(cashout.m_PanelAction.ActiveSelf);
        Assert.Equal("History", cashout.lstBox.Single(box => box.Node.ActiveSelf).type);
    }
}

/*
 * Checks what the practice server still knows after it is stopped and started again with the same
 * data folder. Each test launches a client that remembers, signs in by registering or with the
 * practice account, changes something, and calls Restart. One test compares a full snapshot of the
 * account over three restarts, one quits during a deal, and one damages the stored file between
 * two runs. The helpers at the end ask the server directly and wait until client and server agree
 * on the balance, so that a snapshot is not taken halfway through a change.
 */
using Kivra.Practice.Services;
using Kivra.Practice.TienLen;
using Kivra.Screens;

namespace Kivra.Services.Tests;

public sealed class PracticeMemoryTests
{
    const string Name = "tanthu09", Password = "matkhau9";

    [Fact]
    public void A_new_players_name_portrait_money_mail_missions_and_histories_come_back_after_every_restart()
    {
        using var client = new PracticeClient(remembers: true);
        client.Launch();
        client.WaitForScreen(ScreenNames.HOME);
        Register(client);
        // A new player meets three prompts in a fixed order: display name, portrait, phone. The
        // steps below have to follow that order, and the phone prompt is closed without an answer.
        client.WaitForText("TÊN HIỂN THỊ");
        client.Fill("Screenname", "Sao Băng");
        client.Tap("Xác nhận");
        client.WaitForText("CHỌN ẢNH ĐẠI DIỆN");
        client.Settle();
        client.Tap("Portrait5");
        client.Tap("Xác nhận");
        client.WaitForText("LIÊN KẾT SỐ ĐIỆN THOẠI", seconds: 5);
        client.Tap("Close");
        client.Settle();

        // A gift code and a phone card top the balance up; a mail is read, a mission collected, a card ordered, a friend paid.
        RedeemGiftCode(client);
        client.WaitForText("từ mã quà tặng");
        client.Tap("Xác nhận");
        client.Settle();
        client.Tap("Close");
        client.Settle();
        client.Tap("mail");
        client.WaitForText("Chào mừng bạn đến với Kivra");
        client.Tap("Chào mừng bạn đến với Kivra");
        client.WaitForText("Chúc bạn chơi vui!");
        client.Tap("Close");
        client.Settle();
        client.Tap("Close");
        client.Settle();
        client.Tap("check");
        client.WaitForText("Đăng nhập vào Kivra");
        client.Tap("Collect");
        client.WaitForText("Đã nhận");
        client.Tap("Close");
        client.Settle();
        // These three requests go straight to the session without their popups, since what matters
        // here is what the server stores. The phone card adds 110,000 for a face value of 100,000.
        Game.main.session.SendProto(IService.TOPUP_WITH_CARD, new CommonVectorValue().Add("SAOMAI", PhoneCard.Sample.Serial, PhoneCard.Sample.Code, "100000"));
        Game.main.session.SendProto(IService.TRANSFER_COIN, CommonVectorValue.Of(50_000, 1001).Add("quà tết"));
        Game.main.session.SendProto(IService.CASHOUT_CARD, CommonVectorValue.Of(20_000, 1).Add("SENVANG"));

        // A frame waits for the wire to fall quiet, so the server has handled all three before the balances are compared.
        client.Step();
        Shown(client);
        client.SaveShot("practice/before-quitting");

        var kept = Remembered(client);
        // Over the starting balance: the gift code, 110,000 from the phone card and 50,000 from
        // the mission, less 50,000 for the transfer and 24,000 for a card of 20,000.
        Assert.Equal(Account.StartingBalance + TopupModule.GiftMoney + 110_000 + 50_000 - 50_000 - 24_000, kept.Balance);
        // More than one restart, because loading and saving again could itself change the data;
        // every run is compared with the same first snapshot.
        for (var run = 0; run < 3; run++)
        {
            client.Restart();
            client.WaitForScreen(ScreenNames.HOME);
            client.WaitForSignIn();

            // Still without a phone, the player is asked for one at every sign-in.
            client.WaitForText("LIÊN KẾT SỐ ĐIỆN THOẠI", seconds: 5);
            client.Tap("Close");
            client.Settle();
            // Nobody typed a name after the restart, so this shows that the sign-in itself was
            // remembered for the registered player.
            Assert.Equal(Name, client.Account.Username);
            Assert.True(client.Sees("Sao Băng"));
            Assert.Equal(kept.Balance, Shown(client));
            Assert.Equal(kept, Remembered(client));
        }

        client.SaveShot("practice/after-restarts");

        // The code is spent for good, and the order still waiting when the server stopped is reviewed after all.
        RedeemGiftCode(client);
        client.WaitForText("Bạn đã dùng mã quà tặng này");
        // The refused code must leave the balance as it was before the restarts.
        Assert.Equal(kept.Balance, Shown(client));
        client.Tap("Close");
        client.Settle();
        // The review time has to pass in full, and the extra second keeps the check off its very
        // edge.
        client.Wait(CashoutModule.ReviewSeconds + 1);
        var order = new VectorReader(Ask(client, IService.CASHOUT_HISTORY));
        Assert.Equal([1, 24_000, 1], [order.Long(), order.Long(), order.Long()]);
        // The mailbox is opened after the unread count rises, since the card's mail comes from the
        // server in its own time.
        client.WaitUntil(() => GameData.main.unreadMsg > 0, what: "the card's mail");
        client.Tap("mail");
        client.WaitForText("Thẻ Sen Vàng 20,000");
    }

    [Fact]
    public void A_player_who_quits_in_the_middle_of_a_deal_is_settled_as_one_who_leaves_it()
    {
        using var client = new PracticeClient(remembers: true);
        client.Launch();
        client.WaitForScreen(ScreenNames.HOME);
        Game.main.links.LoginNormal(PracticeClient.Username, PracticeClient.Password);
        client.WaitForSignIn();
        client.OpenTable(TienLenGame.TienLen);
        var table = client.TableOf<TienLenTable>();
        // Being seated is not enough: the deal must be running and the user must hold a hand in
        // it, or quitting would cost nothing and the test would prove nothing.
        client.WaitUntil(() => client.Casino.Run(() => table.Deal is { IsOver: false } && table.HandOf(table.SeatOf(client.Account)!) != null),
            what: "a deal that the user is in");
        // Taken while the deal is still running, so the charge for leaving shows up in the
        // difference after the restart.
        var before = client.Casino.Run(() => client.Account.Balance);

        client.Restart();
        client.WaitForScreen(ScreenNames.HOME);
        client.WaitForSignIn();

        // One who leaves a deal pays thirteen stakes: 13,000 at the lowest stake, 1,000.
        Assert.Equal(before - 13_000, Shown(client));
        // The old seat must be gone too, or the player would come back bound to a table whose deal
        // is already paid for.
        Assert.Null(client.Module<TableHall>().TableOf(client.Account));
    }

    [Fact]
    public void A_damaged_practice_file_is_kept_beside_a_fresh_one_and_said_so_once()
    {
        using var client = new PracticeClient(remembers: true);
        client.Launch();
        client.WaitForScreen(ScreenNames.HOME);
        var practice = new DataFolder(client.DataPath).Practice;
        var file = Path.Combine(practice, Ledger.FileName);
        // The damage is passed to Restart as an action so that it falls between the two runs, when
        // the file is not in use.
        client.Restart(() =>
        {
            // Log files beside the ledger, with names that end in a hyphen and three characters,
            // are removed so that the content cannot be recovered from them.
            foreach (var log in Directory.GetFiles(practice, "*-???")) File.Delete(log);
            // Keeps the first 100 bytes and puts 4,000 zero bytes after them, so the file still
            // begins as before but its content is lost.
            File.WriteAllBytes(file, [.. File.ReadAllBytes(file).Take(100), .. new byte[4000]]);
        });
        client.WaitForScreen(ScreenNames.HOME);
        Game.main.links.LoginNormal(PracticeClient.Username, PracticeClient.Password);
        client.WaitForSignIn();
        // The fresh ledger knows the practice account again, with the starting balance.
        Assert.Equal(Account.StartingBalance, Shown(client));
        Assert.Single(client.Log.Lines, line => line.Contains("cannot be read"));
        // The unreadable file must survive under a new name that begins with the ledger's own, and
        // exactly one such copy may exist.
        Assert.Single(Directory.GetFiles(practice, Ledger.FileName + ".damaged-*"));
    }

    /// <summary>All that the server tells its player of their account, as the bytes of its answers.</summary>
    static Memory Remembered(PracticeClient client)
    {
        // The answers are turned into hex text because records compare strings by content but byte
        // arrays by reference; with arrays, two equal snapshots would count as different.
        string Hex(int serviceId, ProtoMessage? message = null) => Convert.ToHexString(Ask(client, serviceId, message));
        return new(client.Casino.Run(() => client.Account.Balance), Hex(IService.GET_USER_INFO, new CommonString { value = Name }),
            Hex(IService.GET_INBOX, CommonVectorValue.Of(0, 1)), Hex(IService.MISSION_GET_ALL), Hex(IService.TOPUP_HISTORY, CommonVectorValue.Of(0)),
            Hex(IService.TRANSFER_HISTORY), Hex(IService.CASHOUT_HISTORY), Hex(IService.GET_BOOM_EVENT));
    }

    /// <summary>Waits until the client shows the balance that the server keeps, and gives it.</summary>
    static long Shown(PracticeClient client)
    {
        // The server's balance is read anew at every try, so a change still on its way is waited
        // for as well.
        client.WaitUntil(() => GameData.main.GetBalance() == client.Casino.Run(() => client.Account.Balance), what: "the server's balance");
        return GameData.main.GetBalance();
    }

    /// <summary>Asks the server as the client would, and gives its answer.</summary>
    static byte[] Ask(PracticeClient client, int serviceId, ProtoMessage? message = null)
    {
        Game.main.session.SendProto(serviceId, message);
        client.Step();
        // The same service may have answered before, so the newest answer is taken. Step lets the
        // wire fall quiet first; without it this could be an older answer, or none at all.
        return client.Connection.Answers.Last(frame => frame.Id == serviceId).Payload;
    }

    static void Register(PracticeClient client)
    {
        PopupLogin.Show(PopupLogin.Type.Register);
        client.Fill("Account", Name);
        client.Fill("Password", Password);
        client.Fill("PasswordAgain", Password);
        // The captcha is read from the panel that shows it, so the panel must be open before this
        // line.
        client.Fill("Captcha", client.Find<PanelRegister>().captcha);
        client.Tap("Policy");
        client.Tap("SendRegister");
        client.WaitForSignIn();
    }

    /// <summary>
    /// Stops after the code is sent and waits for nothing, because the callers expect different
    /// outcomes: a gift the first time, a refusal the second.
    /// </summary>
    static void RedeemGiftCode(PracticeClient client)
    {
        client.Tap("Topup");
        client.Tap("Tin nhắn SMS");
        client.Tap("Mã quà tặng");
        client.Fill("Giftcode", TopupModule.GiftCode);
        client.Tap("Nhận quà");
    }

    /// <summary>
    /// A snapshot of one account. Its equality as a record is what the comparison after each
    /// restart relies on.
    /// </summary>
    sealed record Memory(long Balance, string Profile, string Mail, string Missions, string Topups, string Transfers, string Cashouts, string Jackpots);
}

/*
 * Checks what a sign-in leaves behind: the preferences and the protected password on disk, and the
 * player's data in GameData.main. Most tests start a client, push a server answer or call a
 * setter, and read the static state back; the counter tests need just a headless host, and a few
 * conversions need nothing. GamePrefs decides what outlives a start, depending on Remember and on
 * the last login type, while GameData lives in memory and can be dropped with DoReset. Static
 * state has to be read after the step that changes it, since a reset or a sign-in replaces its
 * values.
 */
using System.Text.Json;
using static varn.proto.IService;

namespace Kivra.Core.Tests;

/// <summary>What the client keeps of a sign-in, in memory and across starts.</summary>
public sealed class SessionStateTests
{
    const string Prefix = "com.game.kivra_";

    [Fact]
    public void A_first_start_reads_the_defaults()
    {
        using var client = PracticeClient.SignedOut();
        Assert.Equal((true, Constants.LoginType.None, "", ""), (GamePrefs.Remember, GamePrefs.LastLoginType, GamePrefs.Username, GamePrefs.Password));
    }

    [Fact]
    public void An_account_sign_in_is_remembered_under_prefixed_keys_and_the_password_only_in_protected_storage()
    {
        using var client = PracticeClient.SignedOut();
        client.SignInWithAccount();

        // Reads the file itself, not GamePrefs, to see what is really on disk and under which key.
        var stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(client.DataPath, "settings.json"))).RootElement;
        Assert.Equal(PracticeClient.Username, stored.GetProperty(Prefix + GamePrefs.KEY_USERNAME).GetString());
        // ToString gives "1" whether the value is stored as a number or as text; GetString would
        // throw on a number.
        Assert.Equal("1", stored.GetProperty(Prefix + GamePrefs.KEY_LAST_LOGIN_TYPE).ToString());
        // Music and SFX are the two keys allowed without the prefix.
        Assert.All(stored.EnumerateObject(), key => Assert.True(key.Name.StartsWith(Prefix) || key.Name is "Music" or "SFX", key.Name));
        Assert.DoesNotContain(PracticeClient.Password, stored.GetRawText());
        Assert.True(File.Exists(Path.Combine(client.DataPath, Prefix + GamePrefs.KEY_PASSWORD)));
        Assert.Equal(PracticeClient.Password, GamePrefs.Password);
        // The password is not kept in the player's data either, only in the protected file.
        Assert.Equal("", GameData.main.iModel.password);
    }

    [Fact]
    public void With_remember_me_off_a_sign_in_keeps_no_name_or_password()
    {
        using var client = PracticeClient.SignedOut();
        // Set before the sign-in, because the sign-in looks at it when it decides what to store.
        GamePrefs.Remember = false;
        client.SignInWithAccount();

        Assert.Equal(("", ""), (GamePrefs.Username, GamePrefs.Password));
        // The default passed is 1, so reading 0 proves that the switch was written and is not just
        // missing.
        Assert.Equal(0, Game.main.folder.Prefs.GetInt(GamePrefs.FormatKey(GamePrefs.KEY_REMEMBER), 1));
    }

    [Fact]
    public void Turning_remember_me_off_forgets_the_name_and_password()
    {
        using var client = PracticeClient.SignedOut();
        client.SignInWithAccount();

        GamePrefs.Remember = false;
        Assert.Equal(("", ""), (GamePrefs.Username, GamePrefs.Password));
        // While the switch is off, a name that is set still reads back empty.
        GamePrefs.Username = "abc";
        Assert.Equal("", GamePrefs.Username);

        // A stored 2 reads as off, so the switch is not simply "anything but zero".
        Game.main.folder.Prefs.SetInt(GamePrefs.FormatKey(GamePrefs.KEY_REMEMBER), 2);
        Assert.False(GamePrefs.Remember);
    }

    [Fact]
    public void The_final_sign_in_answer_fills_the_players_data()
    {
        using var client = PracticeClient.SignedOut();
        var answer = new LoginResponse
        {
            user = new User
            {
                username = "nguoichoi",
                balance = 10_000_000,
                gender = 2,
                imgAvatar = "a.png",
                screenName = "Người Chơi",
                session = "s1",
                god = 3,
                level = 7,
                experience = "42",
            },
            unreadMsg = 5,
            hasKM = true,
            payment = 0x301,
            smsNap = { new SmsSyntax { serviceNumber = 1 }, new SmsSyntax { serviceNumber = 2 } },
        };

        client.Push(LOGIN, answer);

        // The model is read after the push. The payment mask 0x301 has bits 0, 8 and 9 set, so the
        // three payment switches are on, and the password stays empty because the answer brings
        // none.
        var model = GameData.main.iModel;
        Assert.Equal(("nguoichoi", 10_000_000L, 2, "a.png", "Người Chơi", "s1", 3, 7, "42", ""),
            (model.username, model.balance, model.gender, model.avatarUrl, model.screenname, model.session, model.vipLevel, model.level, model.experience, model.password));
        Assert.Equal((5, true, new PaymentStatus(true, true, true), 2), (GameData.main.unreadMsg, GameData.main.isKoinOnSale, GameData.main.payment, GameData.main.lstSmsSyntax.Count));
        Assert.True(GamePrefs.isLoggedIn);
    }

    [Fact]
    public void A_social_sign_in_leaves_the_remembered_account_alone()
    {
        using var client = PracticeClient.SignedOut();
        (GamePrefs.Username, GamePrefs.Password) = ("old", "pw");
        // With a social login type the answer fills the player's data but does not touch the
        // remembered name and password. They can be set here because Remember is on by default.
        GamePrefs.LastLoginType = Constants.LoginType.Facebook;

        client.Push(LOGIN, new LoginResponse { user = new User { username = "fbuser" } });

        Assert.Equal(("old", "pw", "fbuser"), (GamePrefs.Username, GamePrefs.Password, GameData.main.iModel.username));
    }

    /// <summary>
    /// 0x001 is bit 0, 0x100 bit 8 and 0x200 bit 9. 0x0FE sets bits 1 to 7 and switches nothing on,
    /// so the bits between are ignored.
    /// </summary>
    [Theory]
    [InlineData(0x001, true, false, false)]
    [InlineData(0x100, false, true, false)]
    [InlineData(0x200, false, false, true)]
    [InlineData(0x002, false, false, false)]
    [InlineData(0x0FE, false, false, false)]
    [InlineData(0, false, false, false)]
    public void Payment_switches_are_bits_0_8_and_9(long mask, bool sms, bool card, bool giftcode) =>
        Assert.Equal(new PaymentStatus(sms, card, giftcode), PaymentStatus.FromMask(mask));

    [Fact]
    public void A_negative_balance_is_ignored_but_still_asks_for_a_redraw()
    {
        using var client = PracticeClient.SignedOut();
        var data = GameData.main;
        data.SetBalance(10_000_000);
        // The amount is refused, but the flag in the second argument is still taken.
        data.SetBalance(-1, true);
        Assert.Equal((10_000_000L, true), (data.GetBalance(), data.needUpdateBalanceUI));

        var box = new Shown();
        data.UpdateBalanceUI(box);
        // The first call shows the sum and clears the flag, so the second shows nothing; hence one
        // entry in sums.
        data.UpdateBalanceUI(box);
        Assert.Equal([10_000_000L], box.sums);
        Assert.False(data.needUpdateBalanceUI);

        // Zero is a valid balance; only amounts below it are refused.
        data.SetBalance(0);
        Assert.Equal(0, data.GetBalance());
    }

    [Fact]
    public void Feature_switches_take_the_indexes_they_know()
    {
        var config = new MoreConfig();
        config.SetConfig([1, 90]);
        Assert.Equal((true, 90L, false, 0L), Switches(config));
        // Index 0 is the cash-out switch, 1 the rate, 2 the transfer switch and 6 the mission
        // count; the 9s at 3 to 5 change none of the four. A shorter list leaves the rest as it
        // was, so an empty one changes nothing.
        config.SetConfig([0, 5, 1, 9, 9, 9, 7]);
        Assert.Equal((false, 5L, true, 7L), Switches(config));
        config.SetConfig([]);
        Assert.Equal((false, 5L, true, 7L), Switches(config));
        // A switch is on for a value other than 0, even a negative one.
        config.SetConfig([-1]);
        Assert.True(config.isCashoutOn);
    }

    [Fact]
    public void The_servers_feature_switches_reach_the_players_data()
    {
        using var client = PracticeClient.AtHome();
        client.Push(GET_MORE_CONFIG, CommonVectorValue.Of(1, 90));
        Assert.Equal((true, 90L), (GameData.main.moreConfig.isCashoutOn, GameData.main.moreConfig.transactionRate));
    }

    [Fact]
    public void Signing_out_of_an_account_stores_4_and_turns_remember_me_on()
    {
        using var client = PracticeClient.SignedOut();
        client.SignInWithAccount();
        // Turned off first, so that the true expected below can only come from Logout.
        GamePrefs.Remember = false;

        GamePrefs.Logout();

        Assert.Equal((false, true, Constants.LoginType.Logout), (GamePrefs.isLoggedIn, GamePrefs.Remember, GamePrefs.LastLoginType));
    }

    [Fact]
    public void A_counter_with_nothing_shown_starts_1_to_2_percent_below_its_target_and_climbs_by_3()
    {
        using var host = new HeadlessHost();
        // The start is drawn at random, so many rounds are needed to test its range.
        for (var round = 0; round < 200; round++)
        {
            var counter = new MoneyData();
            // A shown value of -1 means that nothing is shown yet. The start is then 980,000 to
            // 990,000, and runMoney is the distance left to the target.
            counter.SetDelta(1_000_000, -1);
            Assert.InRange(counter.lastMoney, 980_000, 990_000);
            Assert.Equal(1_000_000 - counter.lastMoney, counter.runMoney);
            Assert.True(counter.isReadyPlay);
        }

        var small = new MoneyData();
        // A small target is counted up from 0 in full, without the start close below it.
        small.SetDelta(5000, -1);
        Assert.Equal((0L, 5000L), (small.lastMoney, small.runMoney));

        var none = new MoneyData();
        // With a target of 0 there is nothing to count, so the counter is not ready and Play makes
        // no call.
        none.SetDelta(0, -1);
        var calls = 0;
        none.Play(1, _ => calls++);
        Assert.Equal((0L, 0L, false, 0), (none.lastMoney, none.runMoney, none.isReadyPlay, calls));
    }

    [Fact]
    public void A_counter_keeps_a_shown_value_below_its_target_and_starts_again_above_it()
    {
        using var host = new HeadlessHost();
        var counter = new MoneyData();
        // A shown value below the target is kept, leaving 500,000 to run. In the second case 2000
        // lies above 1000, so the counter begins again at 0.
        counter.SetDelta(2_000_000, 1_500_000);
        Assert.Equal((1_500_000L, 500_000L), (counter.lastMoney, counter.runMoney));

        counter.SetDelta(1000, 2000);
        Assert.Equal((0L, 1000L), (counter.lastMoney, counter.runMoney));
    }

    [Fact]
    public void A_counter_steps_by_3_every_four_hundredths_of_a_second_up_to_its_target()
    {
        using var host = new HeadlessHost();
        var counter = new MoneyData();
        counter.SetDelta(20_000, -1);
        // The start is random, so the steps are measured from it.
        var start = counter.lastMoney;
        List<(int Frame, long Shown)> steps = [];
        const float frame = 1f / 60;

        // A frame lasts about 0.0167 s: two make 0.033 s, too short, and three make 0.05 s. The
        // extra 0.01 s is not carried over, or the third step would come in frame 5 instead of 6.
        // The first step comes at once.
        for (var i = 0; i < 12; i++) counter.Play(frame, shown => steps.Add((i, shown)));

        // Steps 0.04 s apart land on every third frame of a 60 fps clock.
        Assert.Equal([(0, start + 3), (3, start + 6), (6, start + 9), (9, start + 12)], steps);

        // Two below the target, a step of 3 would give 20,001. It is cut to 20,000 and reported
        // once, and the other frames report nothing.
        counter.lastMoney = 19_998;
        var last = new List<long>();
        for (var i = 0; i < 20; i++) counter.Play(frame, last.Add);
        Assert.Equal([20_000L], last);
        Assert.False(counter.isReadyPlay);
    }

    [Fact]
    public void Jackpots_are_found_by_code_and_by_family()
    {
        using var client = PracticeClient.SignedOut();
        var data = GameData.main;
        data.mapCodeToMoneyJackpot.Clear();
        foreach (var code in new[] { "slotmachine1", "slotmachine11", "slotmachinepuzzle1", "minislot331" }) data.SetJackpot(code, new MoneyData(code, 1));
        var kept = data.GetJackpotFromCode("slotmachine1");

        // Setting null does not remove a counter; the same object is still found below.
        data.SetJackpot("slotmachine1", null);

        // The family lookup returns the counters in the order they were added and leaves out
        // minislot331, whose code lacks the family name.
        Assert.Equal(["slotmachine1", "slotmachine11", "slotmachinepuzzle1"], data.GetAllJackpotFromCode("slotmachine").Select(counter => counter.gamecode));
        Assert.Same(kept, data.GetJackpotFromCode("slotmachine1"));
        Assert.Null(data.GetJackpotFromCode("x"));
    }

    [Fact]
    public void A_game_is_switched_off_by_its_exact_code_and_a_phone_is_offered_outside_store_review()
    {
        using var client = PracticeClient.SignedOut();
        var data = GameData.main;
        data.lstGameDisable = ["phom"];
        // The code must match in full and in case, so neither "phom1" nor "Phom" is switched off.
        Assert.Equal([true, false, false, false], new[] { "phom", "phom1", "Phom", "" }.Select(data.CheckGameDisable));

        Assert.False(ISocket.isOnSvTestOrSubmit);
        // A missing phone, empty or null, leads to the offer; with the switch on, even an empty
        // one does not.
        Assert.Equal([true, true, false], new[] { "", null, "0912345678" }.Select(data.CheckOpenUpdatePhone));
        ISocket.isOnSvTestOrSubmit = true;
        Assert.False(data.CheckOpenUpdatePhone(""));
    }

    [Fact]
    public void Dropped_player_data_comes_back_fresh()
    {
        using var client = PracticeClient.AtHome();
        // Both values are moved off their defaults to give the reset something to undo.
        GameData.main.tableBlind = 500;
        GameData.main.isKicked = true;

        GameData.DoReset();

        // Fetched after DoReset, so that the fresh data is read. The host's field starts at -1,
        // not 0.
        var data = GameData.main;
        Assert.Equal((-1L, 0L, 0, false, false, "", 0L), (data.gamebHost, data.tableBlind, data.seedCode, data.isKicked, data.needUpdateBalanceUI, data.iModel.username, data.iModel.balance));
        Assert.Empty(data.mapCodeToMoneyJackpot);
        Assert.Empty(data.lstGameDisable);
    }

    [Fact]
    public void A_new_connection_counts_the_player_signed_out_until_the_home_screen_signs_in_again()
    {
        using var client = PracticeClient.AtHome();
        var probe = Probe.Keep();
        // Starts as true, so the test fails if the connect event never reaches the probe.
        var signedInAtConnect = true;
        probe.onItem = id =>
        {
            // Sampled during the hand-out, since the home screen signs in again soon after and a
            // later look could find true.
            if (id == SOCKET_CONNECT_SUCCESS) signedInAtConnect = GamePrefs.isLoggedIn;
        };

        client.CutConnection();
        client.WaitUntil(() => probe.Events.Contains(SOCKET_CONNECT_SUCCESS));

        Assert.False(signedInAtConnect);
    }

    static (bool, long, bool, long) Switches(MoreConfig config) => (config.isCashoutOn, config.transactionRate, config.isTransfersOn, config.countMission);


    /// <summary>
    /// Records the sums it is told to show, so that a test can count the redraws.
    /// </summary>
    sealed class Shown : IMoneyView
    {
        public readonly List<long> sums = [];

        public void SetMoney(long money) => sums.Add(money);
    }
}

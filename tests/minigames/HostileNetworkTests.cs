/*
 * Puts each mini-game overlay through spoiled frames, random taps and cut connections, then checks
 * that it still plays and that the client holds the server's balance. PlayFirst opens an overlay,
 * plays it, and hands back a step that plays one further round. The barrage test records the
 * answers to that first play as its raw material and runs the step only after reconnecting. The
 * two tests that cut the connection finish a dice game or a spin overlay the same way, with a full
 * round.
 */
using Kivra.MiniGames;
using Kivra.Practice.MiniGames;

namespace Kivra.MiniGames.Tests;

/// <summary>Spoiled frames and random taps thrown at each overlay that its own play-throughs do not already barrage.</summary>
public sealed class HostileNetworkTests
{
    /// <summary>Opens the overlay, plays a round or two, and says how to play another once the client is back.</summary>
    static Action<PracticeClient> PlayFirst(PracticeClient client, string code)
    {
        // The default branch plays the puzzle slot, so a code without its own case would be opened
        // under that code but expected to be a PopupMNSMPuzzle.
        switch (code)
        {
            case Constants.CODE_TAIXIUSV:
                PlayTaiXiu(client);
                return PlayTaiXiu;
            case Constants.CODE_MINIPOKER:
                return Spinning<PopupMNPoker>(client, code, IService.MNPK_PLAY);
            case Constants.CODE_MINISLOT33:
                return Spinning<PopupMNSMClub33>(client, code, IService.MNSM_CLUB33_PLAY);
            default:
                return Spinning<PopupMNSMPuzzle>(client, code, IService.MNSM_PUZZLE33_PLAY);
        }
    }

    static void PlayTaiXiu(PracticeClient client)
    {
        var taixiu = Overlays.Open<PopupMNTX>(client, Constants.CODE_TAIXIUSV);
        var module = client.Module<TaiXiuModule>();
        // The window and the server's module change phase separately, so both must be in betting
        // before the taps; otherwise the stake could reach a round that takes none.
        client.WaitUntil(() => taixiu.mState == MNTX.State.Bet && module.Phase == IService.MNTX_DAT_CUA_REQ, 60, "the betting phase");
        // Read before the taps, so that any drop below it shows that the server took the stake.
        var balance = client.Account.Balance;
        client.Tap("BetLow");
        client.Tap("Quick1");
        client.Tap("OK");
        client.WaitUntil(() => client.Account.Balance < balance, 5, "the stake accepted");
        module.Hurry();
        client.WaitUntil(() => module.Phase == IService.MNTX_START, 5, "the shaking");
        module.Hurry();
        client.WaitUntil(() => module.Phase == IService.MNTX_DAT_CUA_REQ, 30, "the next round");
        // The client may show the round's result later than the server books it, hence a wait and
        // not an immediate comparison.
        client.WaitUntil(() => client.Account.Balance == GameData.main.GetBalance(), 10, "the balance as the server has it");
    }

    /// <summary>Three automatic spins, then auto play off; the returned step plays one spin by a tap.</summary>
    static Action<PracticeClient> Spinning<T>(PracticeClient client, string code, int play) where T : MiniSpinOverlay
    {
        var overlay = Overlays.Open<T>(client, code);
        client.Tap("AutoSpin");
        client.WaitUntil(() => client.Requests(play).Length >= 3, 40, "three automatic spins");
        // The second tap turns auto play off. Without it the end of a round would spin again, and
        // the overlay would not stay idle for the caller.
        client.Tap("AutoSpin");
        WaitIdle(client, overlay);
        return again =>
        {
            // Opens the window anew instead of using the captured overlay, which may be gone once
            // the client has reconnected.
            var window = Overlays.Open<T>(again, code);
            // Counted before the tap because earlier spins stay in the list: after three automatic
            // spins the wait is for exactly four requests.
            var spins = again.Requests(play).Length;
            again.Tap("Spin");
            again.WaitUntil(() => again.Requests(play).Length == spins + 1, 5, "the spin asked");
            WaitIdle(again, window);
            again.WaitUntil(() => again.Account.Balance == GameData.main.GetBalance(), 5, "the balance as the server has it");
        };
    }

    /// <summary>
    /// A round has two stretches: onRequest holds until the answer arrives, CheckWorking while the
    /// reels play it out. Idle means that both are over.
    /// </summary>
    static void WaitIdle(PracticeClient client, MiniSpinOverlay overlay) =>
        client.WaitUntil(() => !overlay.CheckWorking() && !overlay.onRequest, 20, "the end of the round");

    [Theory]
    [InlineData(Constants.CODE_TAIXIUSV, 51)]
    [InlineData(Constants.CODE_MINIPOKER, 52)]
    [InlineData(Constants.CODE_MINISLOT33, 53)]
    [InlineData(Constants.CODE_MINISLOT_PUZZLE_33, 54)]
    public void Spoiled_frames_and_random_taps_neither_kill_nor_freeze_the_overlay_and_after_a_reconnect_it_plays_on(string code, int seed)
    {
        using var client = PracticeClient.AtHome(seed: seed);
        // Marks how many answers had arrived before the overlay was opened, so that the recording
        // starts with the overlay's own traffic.
        var from = client.Connection.Answers.Length;
        var playAgain = PlayFirst(client, code);
        var real = HostileNetwork.Recorded(client, from);

        // At least one logged error proves that spoiled frames reached the client; with none, the
        // test would pass without having tested anything.
        Assert.InRange(client.Barrage(real, seed, taps: false).ErrorsLogged, 1, int.MaxValue);
        // The shifted seed, 151 for 51, gives this round, now with taps, a different random
        // sequence from the first.
        client.Barrage(real, seed + 100);
        client.ReconnectToTheServersBalance();

        client.WaitForScreen(ScreenNames.HOME);
        playAgain(client);
        Assert.Equal(client.Account.Balance, GameData.main.GetBalance());
    }

    [Fact]
    public void The_connection_cut_in_each_phase_of_a_dice_round_leaves_the_servers_balance_and_the_window_plays_on()
    {
        using var client = PracticeClient.AtHome(seed: 55);
        var taixiu = client.Module<TaiXiuModule>();
        Overlays.Open<PopupMNTX>(client, Constants.CODE_TAIXIUSV);
        var (cut, _) = client.CutInEachPhase<PopupMNTX>(window =>
        {
            // Returns false until a stake can be placed and true once it has been, so a cut round
            // is one with money at stake.
            if (window.mState != MNTX.State.Bet || taixiu.Phase != IService.MNTX_DAT_CUA_REQ || !client.CanTap("BetLow")) return false;
            client.Tap("BetLow");
            client.Tap("Quick1");
            client.Tap("OK");
            return true;
        }, () => Overlays.Open<PopupMNTX>(client, Constants.CODE_TAIXIUSV), () => Assert.Equal(client.Account.Balance, GameData.main.GetBalance()));
        // Fewer than three cuts would mean that the run missed phases of the round, even if every
        // balance matched.
        Assert.InRange(cut, 3, int.MaxValue);
        PlayTaiXiu(client);

        var baucua = client.Module<BauCuaModule>();
        Overlays.Open<PopupMNBC>(client, Constants.CODE_BAUCUASV);
        (cut, _) = client.CutInEachPhase<PopupMNBC>(window =>
        {
            // Here the window's own state and the button decide; the server's phase is not
            // consulted.
            if (window.mState != MNBC.State.Bet || !client.CanTap("pot0")) return false;
            client.Tap("pot0");
            client.Tap("Gate2");
            client.Tap("Confirm");
            return true;
        }, () => Overlays.Open<PopupMNBC>(client, Constants.CODE_BAUCUASV), () => Assert.Equal(client.Account.Balance, GameData.main.GetBalance()));
        Assert.InRange(cut, 3, int.MaxValue);
    }

    [Theory]
    [InlineData(Constants.CODE_MINIPOKER, 56)]
    [InlineData(Constants.CODE_MINISLOT33, 57)]
    [InlineData(Constants.CODE_MINISLOT_PUZZLE_33, 58)]
    public void The_connection_cut_before_the_answer_to_a_spin_and_while_its_reels_turn_leaves_the_servers_balance(string code, int seed)
    {
        using var client = PracticeClient.AtHome(seed: seed);
        var playAgain = PlayFirst(client, code);

        var window = Overlays.Open<MiniSpinOverlay>(client, code);
        // The lambdas share the variable window, not its first value: once the reopening lambda
        // assigns a new overlay, the two conditions read that one. They tell apart the wait for
        // the answer and the turning of the reels.
        client.CutInEachPhaseOfASpin(() => window = Overlays.Open<MiniSpinOverlay>(client, code), () => client.Tap("Spin"),
            () => !window.onRequest, () => window.CheckWorking());

        // Ends by waiting up to 5 s for the client's balance to equal the server's, so it checks
        // the money as well as the spin.
        playAgain(client);
    }
}

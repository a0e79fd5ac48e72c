/*
 * Drives a whole casino through client connections and checks sign-in, malformed requests,
 * scheduling, jackpots and frame memory. Each test sends requests with Receive or Ask, steps the
 * rig's clock where time matters, and reads the frames that came back. Code that touches the
 * scheduler or jackpots goes through Casino.Run. The two helpers at the end build the registration
 * and login messages, including the check value and the disguised password that the server
 * expects.
 */
using System.Security.Cryptography;
using System.Text;

namespace Kivra.Practice.Tests;

public class CasinoTests
{
    readonly PracticeRig rig = new();

    [Fact]
    public void A_registered_player_signs_in_with_the_right_password_only_and_in_one_place()
    {
        var first = rig.Casino.Connect();
        // The check value is built with another prefix here, so registration answers 0 although
        // the other fields are the same as in the next request.
        Assert.Equal(0, first.Ask(IService.REGISTER, Registration("mai", "wrong")).Read().Int());
        Assert.Equal(1, first.Ask(IService.REGISTER, Registration("mai", "kivr")).Read().Int());
        // The check value is right for "MAI", so the 0 comes from the name: it counts as taken
        // whatever its case.
        Assert.Equal(0, first.Ask(IService.REGISTER, Registration("MAI", "kivr")).Read().Int());

        Assert.Equal(IService.ERROR, SignIn(first, "mai", "not the one").Id);
        Assert.Equal(Account.StartingBalance, SignIn(first, "mai", "mật khẩu").Parse<LoginResponse>().user!.balance);
        SignIn(rig.Casino.Connect(), "mai", "mật khẩu");

        // The second connection's login pushes the first one out: its newest frame is the notice,
        // and its next request is refused as not signed in.
        Assert.Equal(IService.DUPLICATE_LOGIN, first.Answers[^1].Id);
        Assert.Equal(Refusal.NotSignedIn, first.Ask(IService.UPDATE_BALANCE).Text());
    }

    [Fact]
    public void Every_request_however_malformed_leaves_the_server_standing()
    {
        var random = new Random(7);
        // Reflection takes every public constant of IService, so a newly added code is tested
        // without a change here; 999,999 stands for an unknown code.
        var codes = typeof(IService).GetFields().Select(field => (int)field.GetRawConstantValue()!).Append(999_999).ToArray();
        long[] numbers = [0, 1, 2, -1, 1000, int.MaxValue, long.MaxValue, long.MinValue];
        var player = rig.SignIn();

        // LOGOUT is left out so that the player is still signed in for the balance request at the
        // end.
        foreach (var code in codes.Where(code => code != IService.LOGOUT))
        {
            // First come five raw bytes that need not form a valid message, then well-formed
            // vectors of 0 to 11 numbers with count % 5 strings: 7 numbers go with 2 strings.
            player.Receive(new WireFrame(code, random.GetItems<byte>([0, 8, 10, 18, 255], 5)));
            for (var count = 0; count < 12; count++)
                player.Receive(code, CommonVectorValue.Of(random.GetItems(numbers, count)).Add(random.GetItems(["", "x"], count % 5)));
        }

        Assert.Equal(IService.ERROR, player.Ask(999_999).Id);
        Assert.InRange(player.Ask(IService.UPDATE_BALANCE).Read().Long(), 0, long.MaxValue);
    }

    [Fact]
    public void Sequences_keep_their_pace_and_can_be_hurried_or_cancelled()
    {
        var scheduler = rig.Casino.Scheduler;
        var start = scheduler.Now;
        List<double> moments = [];
        var job = rig.Casino.Run(() => scheduler.Every(2, () => moments.Add((scheduler.Now - start).TotalSeconds)));

        rig.Wait(5);
        // The job ran at 2 and 4 and is next due at 6, so one second is left at 5.
        Assert.Equal(1, job.SecondsLeft);
        rig.Casino.Run(job.Hurry);
        rig.Wait(2);
        job.Cancel();
        rig.Wait(10);

        // Hurrying runs the job at 5 and restarts its interval from there, giving 7 rather than 6;
        // after the cancel, ten more seconds add nothing.
        Assert.Equal([2, 4, 5, 7], moments);
    }

    [Fact]
    public void A_jackpot_is_paid_announced_and_started_again()
    {
        var (winner, guest) = (rig.SignIn(), rig.Casino.Connect());
        var jackpots = rig.Casino.Jackpots;
        rig.Casino.Run(() =>
        {
            jackpots.Open("test1", "Thử", 500);
            jackpots.Feed("test1", 70);
            jackpots.Win(winner.Account!, "test1");
        });

        // The pot is its opening 500 plus the 70 fed in, and all 570 reaches the winner's balance.
        Assert.Equal([570, 0, Account.StartingBalance + 570], winner.Last(IService.GET_BOOM_AWARD).Vector().lstIntValue);
        Assert.Equal([winner.Account!.DisplayName, "Thử"], guest.Last(IService.GET_BOOM_MESAGE).Vector().lstStringValue);
        // The guest never signed in, yet receives the announcement and can ask for the pot, which
        // is back at 500.
        Assert.Equal([500, 1], guest.Ask(IService.GET_BOOM_EVENT).Vector().lstIntValue[^2..]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_connection_keeps_its_latest_frames_only_when_asked_and_answers_either_way(bool asked)
    {
        // The rig's own casino always remembers frames, so this test builds another on the same
        // clock to try both settings.
        using var casino = new Casino(new PracticeOptions(rig.Clock, new Random(1)) { RemembersFrames = asked });
        var written = 0;
        var player = casino.Connect(write: _ => written++);
        // Each is refused, as nobody has signed in.
        for (var ask = 0; ask < 4100; ask++)
            player.Receive(IService.UPDATE_BALANCE, new CommonInt { value = ask });

        // The counters and the write callback cover all 4,100 frames, whether or not they are
        // remembered.
        Assert.Equal((4100, 4100, 4100), (player.FramesHandled, player.FramesSent, written));
        if (asked)
        {
            // The 4,096 latest each way, the oldest dropped first.
            Assert.Equal(Enumerable.Range(4, 4096).Select(ask => (long)ask), player.Requests.Select(frame => frame.Number()));
            Assert.Equal(4096, player.Answers.Length);
            Assert.All(player.Answers, frame => Assert.Equal(IService.ERROR, frame.Id));
        }
        else
        {
            Assert.Empty(player.Requests);
            Assert.Empty(player.Answers);
        }
    }

    /// <summary>
    /// The check value hashes the prefix and the name, so it must be computed anew for each name.
    /// </summary>
    static CommonVectorValue Registration(string name, string prefix)
    {
        var check = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes($"{prefix}{name}deviceplay")));
        return CommonVectorValue.Of(name, "mật khẩu", "", "", "", "0", "2.2.3", "android", "rk", "device", "", check, "");
    }

    /// <summary>
    /// Logs in with two requests on one connection: an empty LOGIN fetches the seed code, whose
    /// first digit is the shift, and the second sends the password rotated, Base64-encoded and
    /// rotated again.
    /// </summary>
    static WireFrame SignIn(Connection connection, string name, string password)
    {
        var shift = $"{connection.Ask(IService.LOGIN).Parse<LoginResponse>().seedCode}"[0] - '0';
        var disguised = Rotate(Convert.ToBase64String(Encoding.UTF8.GetBytes(Rotate(password))));
        return connection.Ask(IService.LOGIN, CommonVectorValue.Of(name, disguised));

        string Rotate(string text)
        {
            var moved = text.ToCharArray();
            // The last two characters stay put and the rest move right, wrapping round: with shift
            // 3, "abcdefg" becomes "cdeabfg". Texts of two characters or fewer skip the loop, so
            // the remainder by zero is never reached.
            for (var i = 0; i < text.Length - 2; i++) moved[(i + shift) % (text.Length - 2)] = text[i];
            return new string(moved);
        }
    }
}

namespace Kivra.Core.Tests;

/// <summary>When a step returns, the server has dealt with what the client sent, however slow its thread was.</summary>
public sealed class SettlingTests
{
    [Fact]
    public void What_a_frame_sends_is_dealt_with_by_the_server_before_the_step_returns()
    {
        // The server takes its time over the sign-in, on its own thread, long after the frame that sent it has ended.
        var dealtWith = false;
        using var slow = new ManualResetEventSlim();
        using var client = PracticeClient.SignedOut(casino => casino.EditLogin = _ =>
        {
            slow.Wait(TimeSpan.FromMilliseconds(500));
            Volatile.Write(ref dealtWith, true);
        });

        // The first frame asks for the seed that disguises the password; a later one sends the name and the password.
        var transport = Game.main.session.mSocket!;
        Stage.Post(() => Game.main.links.LoginNormal(PracticeClient.Username, PracticeClient.Password));
        client.Step();
        var asked = transport.BytesSent;
        client.WaitUntil(() => transport.BytesSent > asked, 1, "the name and the password to be sent");

        Assert.True(Volatile.Read(ref dealtWith), "The step returned while the server was still at the sign-in.");
        Assert.Equal(client.Connection.FramesHandled, client.Connection.Requests.Length);
    }
}

/*
 * Accepts loopback connections and links each socket to a casino connection. Every accepted socket
 * gets two pumps: one writes queued bytes to the stream, the other reads frames and hands them to
 * the connection. Whichever pump ends first closes the connection, which completes the queue and
 * so brings down the other. The list of connections is touched only inside casino.Run.
 */
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Kivra.Practice;

/// <summary>Carries frames between loopback sockets and the casino.</summary>
public sealed class TcpGate : IDisposable
{
    readonly Casino casino;
    readonly List<Connection> accepted = [];
    Socket listener;

    internal TcpGate(Casino casino)
    {
        this.casino = casino;
        // Port 0 lets the system pick a free port, which is then read back from the socket.
        listener = Bind(0);
        Port = ((IPEndPoint)listener.LocalEndPoint!).Port;
        Accept();
    }

    public int Port { get; }

    /// <summary>Every connection accepted so far, closed ones too, oldest first.</summary>
    public Connection[] Connections => casino.Run(accepted.ToArray);

    /// <summary>The newest connection.</summary>
    public Connection? Latest => casino.Run(accepted.LastOrDefault);

    /// <summary>Refuses new connections until <see cref="Accept"/>; the port stays ours.</summary>
    public void Refuse()
    {
        listener.Dispose();
        // A socket that is bound but not listening holds the port while attempts to connect to it
        // fail.
        listener = Bind(Port);
    }

    public void Accept()
    {
        // The loop keeps the socket it started with, since Refuse puts another one in the field.
        var listening = listener;
        listening.Listen();
        _ = Task.Run(() => AcceptAsync(listening));
    }

    public void Dispose()
    {
        listener.Dispose();
        foreach (var connection in Connections) connection.Close();
    }

    static Socket Bind(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
        return socket;
    }

    async Task AcceptAsync(Socket listening)
    {
        try
        {
            while (true) Serve(await listening.AcceptAsync());
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // The listener was closed.
        }
    }

    void Serve(Socket socket)
    {
        socket.NoDelay = true;
        var stream = new NetworkStream(socket, ownsSocket: true);
        // The queue has no limit, so the casino's write never waits for a slow client.
        var outgoing = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
        var connection = casino.Connect(bytes => outgoing.Writer.TryWrite(bytes), () => outgoing.Writer.TryComplete());
        // Listed before the pumps start, so a connection is already visible when its first frame
        // is handled.
        casino.Run(() => accepted.Add(connection));
        // Completing the queue lets the bytes already in it go out first; disposing the stream
        // then closes the socket, which ends the reading pump.
        _ = Pump(connection, async () =>
        {
            await using (stream)
                await foreach (var bytes in outgoing.Reader.ReadAllAsync()) await stream.WriteAsync(bytes);
        });
        _ = Pump(connection, async () =>
        {
            while (true) connection.Receive(await WireFrame.ReadAsync(stream));
        });
    }

    /// <summary>Runs one direction of a connection, and closes the connection when it ends or the stream breaks.</summary>
    static async Task Pump(Connection connection, Func<Task> direction)
    {
        // Errors are swallowed because a broken stream is an ordinary ending. Both pumps get to
        // Close, and its second call does nothing.
        await Task.Run(direction).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        connection.Close();
    }
}

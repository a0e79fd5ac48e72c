/*
 * Carries one connection attempt from TCP connect to close. Connect runs Open and then Receive on
 * a worker; Receive feeds each read to the cutter, which hands whole frames to Deliver, and these
 * go on to ISocket.Queue. The state, guarded by the gate, moves to Closed once and never back, so
 * a further attempt needs a new instance.
 */
using System.Net.Sockets;

namespace Kivra.Core;

/// <summary>
/// The TCP transport of one connection attempt. It works on worker threads and never blocks the main loop; frames and events reach
/// that through the hub's queue. Once closed it stays silent, whatever completes late.
/// </summary>
public sealed class ICommonSocket
{
    readonly ISocket socketHandler;
    readonly Socket mSocket = new(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
    readonly FrameCutter cutter;
    /// <summary>
    /// Held while a read is cut and queued, so once Close returns no further frame of this
    /// transport is queued. The lock is re-entrant, which End relies on when it calls Close.
    /// </summary>
    readonly Lock gate = new();
    TransportState state;
    long bytesSent, bytesReceived;

    internal ICommonSocket(ISocket socketHandler)
    {
        this.socketHandler = socketHandler;
        cutter = new(Deliver);
    }

    public TransportState State
    {
        get
        {
            lock (gate) return state;
        }
    }

    public long BytesSent => Interlocked.Read(ref bytesSent);

    /// <summary>The bytes that have been read and cut.</summary>
    public long BytesReceived => Interlocked.Read(ref bytesReceived);

    /// <summary>
    /// Nobody awaits this task, so Open and Receive have to turn their own exceptions into
    /// transport events.
    /// </summary>
    internal void Connect(string host, int port, TimeProvider clock) => Task.Run(async () =>
    {
        if (await Open(host, port, clock)) await Receive();
    });

    /// <summary>A failed send is not examined: the pending read reports the broken connection.</summary>
    internal void Send(byte[] frame)
    {
        // Counted before the send, so frames whose send fails later are included.
        Interlocked.Add(ref bytesSent, frame.Length);
        // Reading the exception marks it as observed, which keeps a failed send from surfacing as
        // an unobserved task exception.
        mSocket.SendAsync(frame).ContinueWith(send => send.Exception, TaskContinuationOptions.OnlyOnFaulted);
    }

    internal void Close()
    {
        // Closed is set before the socket is disposed: the pending read then fails, finds Closed
        // in End and raises no event.
        lock (gate) state = TransportState.Closed;
        mSocket.Dispose();
    }

    async Task<bool> Open(string host, int port, TimeProvider clock)
    {
        try
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromMilliseconds(ISocket.TIMEOUT_MILLISECONDS), clock);
            await mSocket.ConnectAsync(host, port, timeout.Token);
        }
        catch (Exception failure)
        {
            // True for a timeout or a socket error such as a refused connection, false for a
            // failed name lookup. It picks only the log line; the event is SOCKET_ERROR either
            // way.
            var attempted = failure is OperationCanceledException or SocketException
            {
                SocketErrorCode: not (SocketError.HostNotFound or SocketError.TryAgain or SocketError.NoData),
            };
            End(attempted ? "------- Reconnect but failed!" : "------- ERROR SOCKET ::: " + failure.Message, IService.SOCKET_ERROR);
            return false;
        }

        lock (gate)
        {
            // Close may have run while the connect was completing; false then keeps Receive from
            // starting.
            if (state == TransportState.Closed) return false;
            if (socketHandler.allowLog) Log.Info("------- Socket connect success");

            socketHandler.countConnect = 0;
            state = TransportState.Connected;
            // Queued before Receive starts, so the success event precedes every frame.
            socketHandler.Queue(new(IService.SOCKET_CONNECT_SUCCESS, null, this));
            return true;
        }
    }

    async Task Receive()
    {
        var buffer = new byte[ISocket.MAX_BUFFER_SIZE];
        try
        {
            // A count of 0 means that the peer has ended the stream, which leaves the loop for the
            // disconnect event.
            while (await mSocket.ReceiveAsync(buffer) is > 0 and var count)
            {
                lock (gate)
                {
                    if (state == TransportState.Closed) return;
                    cutter.ReceiveData(buffer.AsSpan(0, count));
                }
                Interlocked.Add(ref bytesReceived, count);
            }
            End("------- byte transferred less than 0 ::: 0", IService.SOCKET_DISCONNECT_READ);
        }
        catch (SocketException failure)
        {
            End("-------ERROR SOCKET ::: " + failure.SocketErrorCode, IService.SOCKET_ERROR);
        }
        catch (Exception failure)
        {
            End("----- ERROR SOCKET ::: " + failure.Message, IService.SOCKET_ERROR);
        }
    }

    void Deliver(SocketData item)
    {
        if (socketHandler.allowLog) Log.Info($"------- RECEIVED PACKAGE ::: {item.serviceId}");
        socketHandler.Queue(item with { transport = this });
    }

    void End(string line, int transportEvent)
    {
        lock (gate)
        {
            if (state == TransportState.Closed) return;
            Log.Info(line);
            // Closing comes before queueing, so whoever handles the event already sees the Closed
            // state.
            Close();
            socketHandler.Queue(new(transportEvent, null, this));
        }
    }
}

/// <summary>
/// Connecting comes first because a new transport's state field starts at the enum's zero value.
/// </summary>
public enum TransportState { Connecting, Connected, Closed }

namespace Kivra.Practice;

/// <summary>One client's connection as the casino sees it. Its public members may be used from any thread.</summary>
public sealed class Connection
{
    const double PingSeconds = 30;
    const int FramesRemembered = 4096;

    readonly Casino casino;
    readonly Action<byte[]>? write;
    readonly Action? close;
    readonly Job pings;
    readonly Queue<WireFrame> requests = [];
    readonly Queue<WireFrame> answers = [];
    volatile int framesHandled;
    volatile int framesSent;
    long bytesHandled;
    long bytesSent;
    bool isOpen = true;

    internal Connection(Casino casino, Action<byte[]>? write, Action? close)
    {
        (this.casino, this.write, this.close) = (casino, write, close);
        pings = casino.Scheduler.Every(PingSeconds, () => Send(IService.PONG));
    }

    public Account? Account { get; internal set; }

    /// <summary>Whether the connection is open; one that is being closed counts as open until the casino has forgotten it.</summary>
    public bool IsOpen => casino.Run(() => isOpen);

    /// <summary>While set, what the games send is dropped; <see cref="Push(int, ProtoMessage?)"/> still gets through.</summary>
    public bool Muted { get; set; }

    /// <summary>Frames from the client that are wholly dealt with: all that they caused is counted in <see cref="FramesSent"/>.</summary>
    public int FramesHandled => framesHandled;

    public int FramesSent => framesSent;

    /// <summary>The size of the frames counted in <see cref="FramesHandled"/>.</summary>
    public long BytesHandled => Interlocked.Read(ref bytesHandled);

    public long BytesSent => Interlocked.Read(ref bytesSent);

    /// <summary>The latest frames from the client, oldest first; none unless <see cref="PracticeOptions.RemembersFrames"/> is set.</summary>
    public WireFrame[] Requests => casino.Run(requests.ToArray);

    /// <summary>The latest frames to the client, oldest first; none unless <see cref="PracticeOptions.RemembersFrames"/> is set.</summary>
    public WireFrame[] Answers => casino.Run(answers.ToArray);

    /// <summary>The seed with which this client disguises passwords.</summary>
    internal int Seed { get; set; }

    public void Send(int serviceId, ProtoMessage? message = null)
    {
        if (!Muted) Push(serviceId, message);
    }

    public void Refuse(string reason) => Send(IService.ERROR, new CommonString { value = reason });

    /// <summary>Sends a frame that no game made, muted or not.</summary>
    public void Push(int serviceId, ProtoMessage? message = null) => Push(new WireFrame(serviceId, message));

    public void Push(WireFrame frame) => casino.Run(() =>
    {
        if (!isOpen) return;
        Remember(answers, frame);
        framesSent++;
        PushBytes(frame.Encode());
    });

    /// <summary>Sends bytes as they are, whether or not they make a frame.</summary>
    public void PushBytes(byte[] bytes) => casino.Run(() =>
    {
        if (!isOpen) return;
        casino.AfterSaving(() =>
        {
            Interlocked.Add(ref bytesSent, bytes.Length);
            write?.Invoke(bytes);
        });
    });

    /// <summary>Handles a frame from the client.</summary>
    public void Receive(WireFrame frame)
    {
        casino.Run(() =>
        {
            Remember(requests, frame);
            if (isOpen) casino.Handle(new Request(this, frame.Id, frame.Payload));
        });
        Interlocked.Increment(ref framesHandled);
        Interlocked.Add(ref bytesHandled, WireFrame.HeaderSize + frame.Payload.Length);
    }

    public void Receive(int serviceId, ProtoMessage? message = null) => Receive(new WireFrame(serviceId, message));

    /// <summary>Ends the connection once what has been sent is delivered.</summary>
    public void Close() => casino.Run(() =>
    {
        if (!isOpen) return;
        isOpen = false;
        pings.Cancel();
        casino.Forget(this);
        if (close != null) casino.AfterSaving(close);
    });

    void Remember(Queue<WireFrame> frames, WireFrame frame)
    {
        if (!casino.Options.RemembersFrames) return;
        if (frames.Count == FramesRemembered) frames.Dequeue();
        frames.Enqueue(frame);
    }
}

namespace Kivra.Core;

public enum Reachability { NotReachable, CarrierDataNetwork, LocalNetwork }

/// <summary>The machine the client runs on, as the game server and the reconnect logic see it.</summary>
public interface IDevice
{
    string Id { get; }

    string Name { get; }

    Reachability Reachability { get; }
}

/// <summary>A device whose network changes only when it is told to: right for a server on the same machine.</summary>
public sealed class LoopbackDevice(string id) : IDevice
{
    public string Id => id;

    public string Name => "";

    public Reachability Reachability { get; set; } = Reachability.LocalNetwork;
}

namespace Kivra.Practice;

/// <summary>A frame from a client, with its sender. Reading past its end, or as the wrong message, refuses the request.</summary>
public sealed record Request(Connection Connection, int Id, byte[] Payload) : WireFrame(Id, Payload)
{
    public Account Account => Connection.Account ?? throw new Refusal(Refusal.NotSignedIn);

    /// <summary>The game that a shared command names in its first text.</summary>
    public string GameCode => Id == IService.GAME_GUIDE ? Text() : Read().TextOr("");

    /// <summary>Answers under the request's own code.</summary>
    public void Reply(ProtoMessage? message = null) => Connection.Send(Id, message);

    public void Reply(string text) => Reply(new CommonString { value = text });
}

namespace Kivra.Practice.Tests;

public static class ConnectionExtensions
{
    /// <summary>The newest frame of this code that the client was sent.</summary>
    public static WireFrame Last(this Connection connection, int serviceId) => connection.Answers.Last(frame => frame.Id == serviceId);

    /// <summary>Sends a request and returns its answer, or the refusal.</summary>
    public static WireFrame Ask(this Connection connection, int serviceId, ProtoMessage? message = null)
    {
        var before = connection.FramesSent;
        connection.Receive(serviceId, message);
        var answers = connection.Answers.TakeLast(connection.FramesSent - before);
        return answers.First(frame => frame.Id == serviceId || frame.Id == IService.ERROR);
    }
}

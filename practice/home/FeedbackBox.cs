namespace Kivra.Practice.Home;

/// <summary>Keeps the players' feedback, which the server never answers.</summary>
public sealed class FeedbackBox : PracticeModule
{
    readonly List<(string Username, string Text)> received = [];

    public FeedbackBox(Casino casino) : base(casino) =>
        OnGuest(IService.FEED_BACK, request => received.Add((request.Connection.Account?.Username ?? "", request.Text())));

    public IReadOnlyList<(string Username, string Text)> Received => received;
}

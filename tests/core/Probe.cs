namespace Kivra.Core.Tests;

/// <summary>A listener that outlives screen loads and writes down every socket item that the hub hands it.</summary>
sealed class Probe : GameListener
{
    public readonly List<(int Id, byte[] Data, int Screens)> items = [];
    public readonly List<(int Id, string Text)> answers = [];
    int screensLoaded;

    /// <summary>Runs with each item, after it is written down.</summary>
    public Action<int>? onItem;

    public static Probe Keep()
    {
        var probe = new Probe();
        Stage.Keep(new Node { Name = "Probe" }.Attach(probe).Node);
        Stage.ScreenLoaded += _ => probe.screensLoaded++;
        return probe;
    }

    /// <summary>The items that are frames, not transport events.</summary>
    public IEnumerable<(int Id, byte[] Data)> Frames => items.Where(item => item.Id >= 0).Select(item => (item.Id, item.Data));

    public IEnumerable<int> Events => items.Select(item => item.Id).Where(id => id < 0);

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        items.Add((serviceId, data, screensLoaded));
        onItem?.Invoke(serviceId);
        return false;
    }

    public override bool ProcessHttpResponseData(int id, string data)
    {
        answers.Add((id, data));
        return false;
    }
}

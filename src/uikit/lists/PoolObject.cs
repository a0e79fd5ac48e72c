namespace Kivra.UiKit;

/// <summary>How a list makes a cell. A free cell is reused only for an item whose template has the same name.</summary>
public sealed record CellTemplate(string Name, Func<IPlaceable> Build);

/// <summary>One cell of a list's pool, free or bound to an item.</summary>
public sealed class PoolObject(string templateName, Node gameObj)
{
    public string templateName { get; } = templateName;
    public Node gameObj { get; } = gameObj;
    public int index { get; private set; } = -1;
    public bool isAvailable => index < 0;

    internal void Bind(int item)
    {
        index = item;
        gameObj.Named($"item_{item}").SetActive(true);
    }

    internal void Free()
    {
        index = -1;
        gameObj.SetActive(false);
    }
}

namespace Kivra.Slots;

/// <summary>A column's motion: its speed downwards, the change per second, the speed at which it may stop, and its floor.</summary>
public sealed class SMColumnSpeed(float speed = 0, float decel = 0, float beginCheck = 0, float threshold = 0)
{
    public float speed = speed, decel = decel, beginCheck = beginCheck, threshold = threshold;

    /// <summary>The two spin profiles of the line machines.</summary>
    public static SMColumnSpeed Normal => new(2500, -250, 2300, 2300);

    public static SMColumnSpeed Quick => new(2500, -700, 2400, 2400);
}

/// <summary>Where a column must stop: the strip index of its middle row and its neighbours, and whether the stop may be or was taken.</summary>
public sealed class SMColumnResult
{
    public int indexResult, indexBefore, indexAfter;
    public bool finding, founded;

    public static SMColumnResult For(int stop, int stripLength, bool finding) => new()
    {
        indexResult = stop,
        indexBefore = Wrap(stop - 1, stripLength),
        indexAfter = Wrap(stop + 1, stripLength),
        finding = finding,
    };

    /// <summary>A strip index taken round the strip in either direction.</summary>
    public static int Wrap(int index, int stripLength) => stripLength == 0 ? 0 : ((index % stripLength) + stripLength) % stripLength;
}

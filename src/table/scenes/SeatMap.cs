namespace Kivra.Table;

/// <summary>The rotation that shows the user's own seat at a layout's first place and the others in the server's order after it.</summary>
public static class SeatMap
{
    public static readonly int[] Four = [6, 3, 0, 9], Five = [0, 4, 3, 2, 1], Nine = [0, 8, 7, 6, 5, 4, 3, 2, 1];

    /// <summary>Refills <paramref name="map"/> (server position → client position); an empty list leaves it as it was.</summary>
    public static void Rotate(Dictionary<int, int> map, int serverPos0, IReadOnlyList<int>? lstGamePos, int clientPos0)
    {
        if (lstGamePos is not { Count: > 0 }) return;
        var n = lstGamePos.Count;
        var i0 = IndexOf(lstGamePos, serverPos0);
        if (i0 < 0) (i0, serverPos0) = (0, lstGamePos[0]);
        map.Clear();
        map[serverPos0] = clientPos0;
        for (var k = 1; k < n; k++) map[lstGamePos[(i0 + k) % n]] = lstGamePos[k];
    }

    /// <summary>A layout's own list where none is given, and its first place for a seat it does not know.</summary>
    public static (IReadOnlyList<int> List, int ClientPos0) WithDefaults(IReadOnlyList<int>? lstGamePos, int clientPos0, int[] defaults)
    {
        var list = lstGamePos is { Count: > 0 } ? lstGamePos : defaults;
        return (list, IndexOf(list, clientPos0) >= 0 ? clientPos0 : defaults[0]);
    }

    static int IndexOf(IReadOnlyList<int> list, int value)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == value) return i;
        }
        return -1;
    }
}

namespace Kivra.HouseGames;

/// <summary>The panel of the last results, each cell four discs; it slides in from the left and back out.</summary>
public sealed class XocDiaTK : Component
{
    public const int CELLS = 24;
    const float WIDTH = 300, SLIDE = 0.3f;
    // From the screen's left edge, so that the panel stays out of sight when closed however wide the window is.
    static readonly Vector2 Shown = new(20, 20), Hidden = new(-WIDTH - 40, 20);

    readonly List<Picture[]> lstCell = [];
    bool sliding;

    public bool onOpen { get; private set; }

    public int shownCells => lstCell.Count(cell => cell[0].Parent!.ActiveSelf);

    public void Play()
    {
        if (sliding) return;
        sliding = true;
        var opening = !onOpen;
        Node.MoveTo(opening ? Shown : Hidden, SLIDE).OnComplete(() => (onOpen, sliding) = (opening, false));
    }

    /// <summary>Keeps only the newest results that the cells can show, shortening the caller's list.</summary>
    public void SetHisroty(List<int>? lstHistory)
    {
        if (lstHistory == null) return;
        while (lstHistory.Count > lstCell.Count) lstHistory.RemoveAt(0);
        for (var i = 0; i < lstCell.Count; i++)
        {
            var cell = lstCell[i];
            cell[0].Parent!.SetActive(false);
            if (i >= lstHistory.Count) continue;
            if (XocDia.RedDiscs((XocDia.ResultPoint)lstHistory[i]) is { } red)
                for (var d = 0; d < cell.Length; d++) cell[d].Sprite = Util.LoadSpriteGameb(d < red ? "dot_r" : "dot_w");
            cell[0].Parent!.SetActive(true);
        }
    }

    protected override Node Build()
    {
        var grid = Grid(6, new(40, 40), new(6, 6)).Named("Grid");
        for (var i = 0; i < CELLS; i++)
        {
            Picture[] discs = [.. Enumerable.Range(0, XocDia.DiscCount).Select(d =>
                new Picture(Util.LoadSpriteGameb("dot_w")).Sized(16, 16).At(d % 2 * 18 - 9, d / 2 * -18 + 9))];
            lstCell.Add(discs);
            grid.Add(Group(discs).Sized(40, 40).Hidden());
        }
        return Theme.Panel(WIDTH, 250).Holding(
            Theme.Bold("THỐNG KÊ", Theme.Body, Theme.Money).Anchored(Anchor.Top, 0, -14),
            grid.At(0, -16)).Anchored(Anchor.Left, Hidden.X, Hidden.Y).Named("XocDiaTK");
    }
}

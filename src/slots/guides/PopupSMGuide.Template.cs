/*
 * Builds the guide popup's pages and keeps the labels and symbol rulers that are filled in later.
 * Build makes the pay table, hands it to Pages for placing, and frames the result with the
 * previous and next buttons and a page counter. Text registers each label under a name and Write
 * finds it by that name, so texts can be written only after Build. Pages come out of Page hidden,
 * and their order in the array is the order they are counted in.
 */
namespace Kivra.Slots;

partial class PopupSMGuide
{
    readonly string gamecode, pack;
    readonly int[] rowIds;
    readonly Dictionary<string, Label> texts = [];
    Node m_GroupPay = null!;
    Node[] m_Pages = [];
    Label m_TxtPage = null!;
    /// <summary>
    /// Each stays null on machines whose special page has no picture for that symbol, so check
    /// before use.
    /// </summary>
    protected SMRulerScript? m_RulerJackpot, m_RulerWild, m_RulerScatter, m_RulerBonus;

    /// <param name="rowIds">The symbols of the pay table, in the order they stand.</param>
    protected PopupSMGuide(string gamecode, string pack, int[] rowIds) => (this.gamecode, this.pack, this.rowIds) = (gamecode, pack, rowIds);

    protected void Write(string name, string text)
    {
        // A name that this machine's pages never registered is skipped silently, so a text for a
        // symbol it lacks does no harm.
        if (texts.TryGetValue(name, out var label)) label.Text = text;
    }

    protected override Node Build()
    {
        m_GroupPay = Grid(3, new(280, 96), new(14, 10), rowIds.Select(id => new SMRulerScript(id, Picture(id)))).Named("GroupPay");
        // Must be set before the frame is composed, because the counter's first text takes the
        // page count from it, "1/4" for the four default pages.
        m_Pages = Pages(m_GroupPay);
        return Frame("HƯỚNG DẪN", (1000, 650), Group(
            Group(m_Pages).Stretched(0, 0, 0, 56),
            Row(16,
                Theme.IconButton("back", DoClickPrev, 44).Named("GuidePrev"),
                Theme.Pill(80, 38).Holding((m_TxtPage = Theme.Bold("1/" + m_Pages.Length)).Stretched(4)),
                Theme.IconButton("next", DoClickNext, 44).Named("GuideNext")).Anchored(Anchor.Bottom)).Stretched());
    }

    /// <summary>The pages of the full-screen machines: the pay table, the special symbols, the bonus game and the lines.</summary>
    protected virtual Node[] Pages(Node payTable)
    {
        var jackpot = GameSlotScene.GetSymbolJackpotId(gamecode);
        // These two machines show the wild and the scatter with pictures. The puzzle machine has
        // its jackpot as text alone and no bonus entry, so it gets three entries where
        // CODE_SLOTMACHINE_4 gets four.
        var olympus = gamecode is Constants.CODE_SLOTMACHINE_4 or Constants.CODE_SLOTMACHINE_PUZZLE;
        List<IPlaceable> specials = gamecode == Constants.CODE_SLOTMACHINE_PUZZLE
            ? [Text("m_TxtJackpot1", 880)]
            : [Special(m_RulerJackpot = new SMRulerScript(jackpot, Picture(jackpot)), "m_TxtJackpot1")];
        if (olympus)
        {
            specials.Add(Special(m_RulerWild = new SMRulerScript(SMSymbolId.Wild, Picture(SMSymbolId.Wild)), "m_TxtWild"));
            specials.Add(Special(m_RulerScatter = new SMRulerScript(SMSymbolId.Scatter, Picture(SMSymbolId.Scatter)), "m_TxtScatter"));
            if (gamecode == Constants.CODE_SLOTMACHINE_4)
                specials.Add(Special(m_RulerBonus = new SMRulerScript(SMSymbolId.Bonus, Picture(SMSymbolId.Bonus)), "m_TxtBonus"));
        }
        else if (gamecode == Constants.CODE_SLOTMACHINE_3)
        {
            specials.Add(Text("m_TxtScatter", 880));
            specials.Add(Text("m_TxtBonus", 880));
        }
        return
        [
            Page("BẢNG TRẢ THƯỞNG", Text("m_TxtPay", 880), payTable),
            Page("BIỂU TƯỢNG ĐẶC BIỆT", specials.ToArray()),
            Page("MINIGAME", Text("m_TxtMinigame", 880)),
            Page("DÒNG THƯỞNG", LinesDrawing(PayLines.For(gamecode))),
        ];
    }

    protected Sprite? Picture(int id) => Util.LoadSpriteSlot(pack, "symbol_" + id);

    protected Label Text(string name, float width)
    {
        var label = Theme.Paragraph("", width, Theme.Body);
        // Names must be unique within a guide: a second label under the same name replaces the
        // first, which Write can then no longer reach.
        texts[name] = label;
        return label;
    }

    Node Special(SMRulerScript ruler, string text) => Row(18, ruler, Text(text, 560)).Aligned(Anchor.Left);

    protected static Node Page(string heading, params IPlaceable[] content) => Column(14, [Theme.Title(heading, Theme.Large), .. content]).Anchored(Anchor.Top).Hidden();

    /// <summary>
    /// Every line in its numbered cell, drawn over a small picture of the reels' cells so that each bend reads as a row of the
    /// machine; five cells to a row, filling the page. The table counts rows as offsets from the middle.
    /// </summary>
    protected static Node LinesDrawing(int[,] table)
    {
        const float cellWidth = 170, cellHeight = 78, stepX = 22, stepY = 20, badge = 28;
        var columns = table.GetLength(1);
        // Moves the drawing 20 right of the cell's middle to make room for the number badge. With
        // five columns the first then stands at 20 - 2 × 22 = -24 and the last at 64.
        var reelsX = badge / 2 + 6;
        // The row is negated because y grows upwards: offset 1 lands at -20, below the middle, and
        // offset -1 at 20, above it.
        Vector2 Place(int column, int row) => new(reelsX + (column - (columns - 1) / 2f) * stepX, -row * stepY);
        // Five cells to a row put 20 lines in four rows and 25 in five.
        return Grid(5, new(cellWidth, cellHeight), new(12, 10), Enumerable.Range(0, PayLines.Count(table)).Select(line =>
        {
            Vector2[] path = [.. Enumerable.Range(0, columns).Select(column => Place(column, table[line, column]))];
            // Draws three rows, offsets -1 to 1, so a table with larger offsets would run its line
            // outside these faint cells.
            var slots = Enumerable.Range(0, columns).SelectMany(column => Enumerable.Range(-1, 3).Select(row =>
                (IPlaceable)new Box(Theme.Text.WithAlpha(0.1f), 4).Sized(stepX - 4, stepY - 4).At(Place(column, row))));
            var joints = path.Select(point => (IPlaceable)new Box(Theme.Gold, Box.Round).Sized(8, 8).At(point));
            // The order matters: the faint cells come first, then the line, then the joints, so
            // that the line is not covered by the cells. The badge shows line + 1 because the
            // table counts from 0.
            return Theme.Well(10).Sized(cellWidth, cellHeight).Holding([
                new Box(Theme.Gold, Box.Round).Sized(badge, badge).Anchored(Anchor.Left, 8, 0)
                    .Holding(Theme.Bold((line + 1).ToString(), Theme.Small, Theme.OnGold)),
                .. slots,
                new Polyline(Theme.Money, 3) { Points = path },
                .. joints]);
        }));
    }
}

/*
 * Shows past spins as a table in a popup. Show opens the popup and hands it the rows, and the list
 * makes CellMNPKHistory cells to draw them. Columns serves both the list and the cells; its last
 * entry has no text function, because the cells put card pictures there.
 */
using static Kivra.Core.Constants;

namespace Kivra.MiniGames;

/// <summary>The player's own mini poker spins, newest first, with the cards each dealt.</summary>
public sealed class PopupMNPKHistory : BasePopup
{
    public const string NAME = "PopupMNPKHistory", TEMPLATE = "Prefabs/Game/" + NAME;

    static readonly ListColumn<MNPKHistoryData>[] Columns =
    [
        new("PHIÊN", 110, row => "#" + row.session),
        new("THỜI GIAN", 190, row => Kivra.Slots.SMListCells.Time(row.time)),
        new("CƯỢC", 120, row => Util.FormatKoinK(row.bet)),
        new("THẮNG", 130, row => Util.FormatKoinK(row.money), Theme.Money),
        new("BÀI", 300),
    ];

    ListView<MNPKHistoryData> m_List = null!;

    public static PopupMNPKHistory Show(List<MNPKHistoryData> rows)
    {
        var popup = Open<PopupMNPKHistory>(NAME, TEMPLATE).Activate();
        popup.InitData(rows);
        return popup;
    }

    public void InitData(List<MNPKHistoryData> rows) => m_List.SetRows(rows);

    protected override Node Build() => Frame("LỊCH SỬ " + Util.GetNameFromCode(CODE_MINIPOKER, toUpper: true), (920, 560),
        m_List = new ListView<MNPKHistoryData>(440, 64, () => new CellMNPKHistory(), Columns));

    sealed class CellMNPKHistory : ListCell<MNPKHistoryData>
    {
        readonly Label[] labels = [.. Columns.SkipLast(1).Select(column => Theme.Label(color: column.Color))];
        readonly Picture[] m_GroupCard = [.. Enumerable.Range(0, MNPKSpin.HandSize).Select(_ => new Picture().Sized(40, 54))];

        public override void SetData(MNPKHistoryData row)
        {
            // Zip ends with the shorter sequence, so the four labels never reach the fifth column,
            // whose Text is null.
            foreach (var (label, column) in labels.Zip(Columns)) label.Text = column.Text!(row);
            // Each of the five pictures is set on every call: a row with three card ids gives
            // pictures 3 and 4 the id -1.
            for (var k = 0; k < m_GroupCard.Length; k++)
                m_GroupCard[k].Sprite = Util.LoadSpriteCard(Card.GetCardAsset(k < row.lstCardId.Count ? row.lstCardId[k] : -1, ""));
        }

        protected override Node Build() => InColumns(Columns, [.. labels, Row(4, m_GroupCard)]);
    }
}

/*
 * Shows the player's past rounds as a table in a popup. OnHistory in PopupMNBC passes the parsed
 * rows to Show, which opens the popup and fills its list. Columns defines the headings, widths and
 * texts, and CellMNBCHistory draws a row from them, adding the dice itself.
 */
using Kivra.Slots;
using static Kivra.Core.Constants;

namespace Kivra.MiniGames;

/// <summary>The player's own Bau cua rounds, newest first: the stakes on each gate, what came back and the dice with their multiplier.</summary>
public sealed class PopupMNBCHistory : BasePopup
{
    public const string NAME = "PopupMNBCHistory", TEMPLATE = "Prefabs/Game/PopupMNBCHistory";
    const float StakeWidth = 76;

    /// <summary>
    /// The last column has no text function, because its dice are pictures; it has to stay last, as
    /// the cell skips exactly that one. A stake missing from a row is formatted as 0.
    /// </summary>
    static readonly ListColumn<MNBCHistory>[] Columns =
    [
        new("PHIÊN", 90, row => "#" + row.session),
        new("THỜI GIAN", 150, row => SMListCells.Time(row.time)),
        new("NHẬN", 110, row => Util.FormatKoinK(row.diffMoney), Theme.Money),
        .. MNBC.GateNames.Select((name, gate) => new ListColumn<MNBCHistory>(name, StakeWidth,
            row => Util.FormatKoinK(row.lstBetOnGate.ElementAtOrDefault(gate)))),
        new("KẾT QUẢ", 180),
    ];

    ListView<MNBCHistory> m_List = null!;

    public static PopupMNBCHistory Show(List<MNBCHistory> rows)
    {
        // The rows are set after opening, since InitData writes to the list that Build creates.
        var popup = Open<PopupMNBCHistory>(NAME, TEMPLATE).Activate();
        popup.InitData(rows);
        return popup;
    }

    public void InitData(List<MNBCHistory> rows) => m_List.SetRows(rows);

    protected override Node Build() => Frame("LỊCH SỬ " + Util.GetNameFromCode(CODE_BAUCUASV, toUpper: true), (1060, 560),
        m_List = new ListView<MNBCHistory>(440, 48, () => new CellMNBCHistory(), Columns));

    /// <summary>A past round; the multiplier stands beside the die that shows its gate.</summary>
    public sealed class CellMNBCHistory : ListCell<MNBCHistory>
    {
        /// <summary>
        /// One label for each column but the last: three for the round and six for the gates.
        /// </summary>
        readonly Label[] labels = [.. Columns.SkipLast(1).Select(column => Theme.Label(color: column.Color))];
        readonly Picture[] m_ArrayDice = [.. Enumerable.Range(0, 3).Select(_ => new Picture().Sized(30, 33))];
        readonly Label[] m_ArrayX = [.. Enumerable.Range(0, 3).Select(_ => Multiplier())];

        public IEnumerable<string> multipliers => m_ArrayX.Select(label => label.Text);

        public override void SetData(MNBCHistory row)
        {
            // Zip ends with the shorter side, here the labels, so the result column and its
            // missing Text are not reached.
            foreach (var (label, column) in labels.Zip(Columns)) label.Text = column.Text!(row);
            for (var die = 0; die < m_ArrayDice.Length; die++)
            {
                m_ArrayDice[die].Sprite = Util.LoadSpriteBaucua("dice_" + row.point[die]);
                m_ArrayX[die].Text = row.LabelOfDie(die);
            }
        }

        static Label Multiplier()
        {
            var label = Theme.Bold("", Theme.Small, Theme.Money);
            label.OutlineWidth = 3;
            return label;
        }

        /// <summary>
        /// Each die is grouped with the multiplier of the same index, set to its lower right. The
        /// row of dice goes in after the labels and so lands in the last column.
        /// </summary>
        protected override Node Build() =>
            InColumns(Columns, [.. labels, Row(2, m_ArrayDice.Zip(m_ArrayX, (die, x) => Group(die.At(-8, 0), x.At(15, -8)).Sized(54, 36)))]);
    }
}

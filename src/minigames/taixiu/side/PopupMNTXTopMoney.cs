/*
 * Shows a ranking of winnings for the game whose code the caller gives. Unlike popups that send
 * their own request, it is handed an answer already received: Show opens it, and InitData titles
 * it, parses the message and replaces the rows.
 */
using System.Globalization;

namespace Kivra.MiniGames;

/// <summary>The biggest winners of Tai xiu, or of Bau cua.</summary>
public sealed class PopupMNTXTopMoney : BasePopup
{
    public const string NAME = "PopupMNTXTopMoney", TEMPLATE = "Prefabs/Game/" + NAME;

    static readonly ListColumn<MNTXTopMoney>[] Columns =
    [
        new("HẠNG", 90, row => row.rank.ToString(CultureInfo.InvariantCulture)),
        new("TÀI KHOẢN", 280, row => row.account),
        new("TIỀN THẮNG", 220, row => Util.FormatKoinK(row.money), Theme.Money),
    ];

    Label m_TxtTitle = null!;
    ListView<MNTXTopMoney> m_Pool = null!;

    public string title => m_TxtTitle.Text;

    public int rows { get; private set; }

    public static PopupMNTXTopMoney Show(CommonVectorValue message, string gamecode)
    {
        var popup = Open<PopupMNTXTopMoney>(NAME, TEMPLATE).Activate();
        popup.InitData(message, gamecode);
        return popup;
    }

    public void InitData(CommonVectorValue message, string gamecode)
    {
        m_TxtTitle.Text = "TOP " + Util.GetNameFromCode(gamecode, toUpper: true);
        // Rows are read for as long as texts are left, one account name to a row, and each rank
        // comes from the message, not from the row's position.
        var ranking = MNTXTopMoney.ReadAll(new VectorReader(message));
        rows = ranking.Count;
        m_Pool.SetRows(ranking);
    }

    protected override Node Build() => Frame(m_TxtTitle = Theme.Title(""), (660, 540), m_Pool = new ListView<MNTXTopMoney>(420, Columns));
}

/*
 * Lets the user mark hands and sends the marked gates to the server as insured. Show opens the
 * popup, and ShowGate must follow to fill the rows and lstGate; the row clicks then toggle flags,
 * and InsuranceClick combines both.
 */
namespace Kivra.HouseGames;

/// <summary>Asks which of the user's hands to insure against a house blackjack; each row shows a gate's two cards.</summary>
public sealed partial class PopupBlackjackInsurance : BasePopup
{
    public const string NAME = "PopupBlackjackInsurance", TEMPLATE = "Prefabs/Game/" + NAME;
    public const string NOTHING_CHOSEN = "Bạn chưa chọn bài để bảo hiểm!";

    public bool isSelect1, isSelect2, isSelect3;
    /// <summary>
    /// Server gates offered by the latest ShowGate call, in rising order.
    /// </summary>
    public readonly List<int> lstGate = [];

    public static PopupBlackjackInsurance Show(string title, ICallback.CallFunc? callback)
    {
        var popup = Open<PopupBlackjackInsurance>(NAME, TEMPLATE).Activate();
        popup.SetTitle(title);
        return popup;
    }

    public void SetTitle(string title) => m_TxtTitle.Text = title;

    /// <summary>Offers each server gate whose hand holds exactly two cards.</summary>
    public void ShowGate(List<int>[] lstCards)
    {
        lstGate.Clear();
        for (var gate = 0; gate < m_Rows.Length; gate++)
        {
            // Lists of 2, 0 and 2 cards give lstGate 0 and 2 and hide the middle row; a missing
            // list also hides its row.
            var offered = gate < lstCards.Length && lstCards[gate].Count == 2;
            m_Rows[gate].SetActive(offered);
            if (!offered) continue;
            lstGate.Add(gate);
            for (var i = 0; i < 2; i++) m_Cards[gate][i].SetCardId(lstCards[gate][i], GameDeck.gamecode, "");
        }
    }

    public void Grp1Click() => m_Checks[0].SetActive(isSelect1 = !isSelect1);

    public void Grp2Click() => m_Checks[1].SetActive(isSelect2 = !isSelect2);

    public void Grp3Click() => m_Checks[2].SetActive(isSelect3 = !isSelect3);

    public void InsuranceClick()
    {
        bool[] chosen = [isSelect1, isSelect2, isSelect3];
        // Starting from lstGate keeps a gate that was not offered out of the request.
        var gates = lstGate.Where(gate => chosen[gate]).ToList();
        // Without a choice nothing is sent and the popup stays open.
        if (gates.Count == 0)
        {
            Toast.Show(NOTHING_CHOSEN, 2);
            return;
        }
        Game.main.session.BlackjackInsurance(gates);
        Close();
    }

    /// <summary>Closes with the choices cleared.</summary>
    public void Close()
    {
        // Flags and check marks must be reset together, because the clicks flip the flag and show
        // its new value.
        DoRecycle();
        (isSelect1, isSelect2, isSelect3) = (false, false, false);
        foreach (var check in m_Checks) check.SetActive(false);
    }
}

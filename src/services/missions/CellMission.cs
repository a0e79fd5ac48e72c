/*
 * Draws one mission as a list row and sends the request to collect its reward. Build creates the
 * nodes, and SetData fills them from a MissionData and keeps its id for the button. DoClickReceive
 * asks for the reward and then for all missions, and PopupMission puts that second answer into the
 * list, which is how the row gets its new state.
 */
using System.Globalization;

namespace Kivra.Services;

/// <summary>A mission's text, progress bar, reward, and one of: not yet, collect, collected.</summary>
public sealed class CellMission(ListColumn<MissionData>[] columns) : ListCell<MissionData>
{
    /// <summary>
    /// Shared by the well in Build and the fill in SetData, so that a fraction of 1 fills the well
    /// exactly.
    /// </summary>
    const float BarWidth = 170;

    readonly Label m_TxtContent = Theme.Label().Aligned(Anchor.Left), m_TxtFill = Theme.Bold(size: Theme.Small), m_TxtMoney = Theme.MoneyLabel(size: Theme.Body);
    readonly Box m_ImgFill = new Box(Theme.Jade, Box.Round).High(14);
    Node m_GoBtnReceive = null!, m_GoNotReceive = null!, m_GoTxtReceived = null!;

    public long id { get; private set; }

    public override void SetData(MissionData row)
    {
        id = row.id;
        m_TxtContent.Text = row.content;
        m_TxtMoney.Text = Util.FormatKoinK(row.money);
        var fraction = row.fraction;
        // The fraction is not capped, so the bar is clamped while the text is not: 150 of 100
        // points gives a bar of 170 and the text "150%".
        m_ImgFill.Width = BarWidth * Math.Clamp(fraction, 0, 1);
        m_ImgFill.SetActive(fraction > 0);
        m_TxtFill.Text = (fraction * 100).ToString("#,##0.##", CultureInfo.InvariantCulture) + "%";
        // The three states are hidden first, because a cell may be showing an earlier row's state.
        // A status that matches no case leaves them hidden.
        m_GoBtnReceive.SetActive(false);
        m_GoNotReceive.SetActive(false);
        m_GoTxtReceived.SetActive(false);
        switch (row.status)
        {
            case MissionData.STT_RECEIVED: m_GoTxtReceived.SetActive(true); break;
            // This guarded case has to stand before the plain one, which takes the missions that
            // are reached. 40 of 100 shows "not yet" and 100 of 100 shows the button; a goal of 0
            // with 0 points also shows the button, although its bar is empty.
            case MissionData.STT_NOT_RECEIVED when row.currentPoint < row.totalPoint: m_GoNotReceive.SetActive(true); break;
            case MissionData.STT_NOT_RECEIVED: m_GoBtnReceive.SetActive(true); break;
        }
    }

    public void DoClickReceive()
    {
        // The cell does not mark itself as collected. The list is requested after the reward, so
        // that its answer can carry the new status.
        Game.main.session.MissionComplete(id);
        Game.main.session.MissionGetAll();
    }

    protected override Node Build() => InColumns(columns,
        m_TxtContent,
        Row(10, Theme.Well(Box.Round).Sized(BarWidth, 14).Holding(m_ImgFill.Anchored(Anchor.Left).Pivoted(Anchor.Left)), m_TxtFill.Sized(70, 28)),
        m_TxtMoney,
        Group(
            m_GoBtnReceive = Theme.MainButton("Nhận", DoClickReceive, 140, 44).Named("Collect"),
            m_GoNotReceive = Theme.Label("Chưa đạt", Theme.Small, Theme.Muted).Named("NotYet"),
            m_GoTxtReceived = Row(6, Theme.Icon("check", 22, Theme.Good), Theme.Bold("Đã nhận", Theme.Small, Theme.Good)).Named("Collected"))
            .Sized(160, 44));
}

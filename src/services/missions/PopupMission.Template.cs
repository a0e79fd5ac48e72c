/*
 * Builds the mission window: a single list whose CellMission rows use the same column array as the
 * list itself, with a text for when it is empty.
 */
namespace Kivra.Services;

partial class PopupMission
{
    ListView<MissionData> m_Pool = null!;

    protected override Node Build()
    {
        ListColumn<MissionData>[] columns = [new("Nhiệm vụ", 430), new("Tiến độ", 260), new("Thưởng", 180), new("", 170)];
        return Frame("NHIỆM VỤ", (1100, 620), m_Pool = new ListView<MissionData>(510, 64, () => new CellMission(columns), columns)
        {
            EmptyText = "Hiện chưa có nhiệm vụ nào",
        });
    }
}

namespace Kivra.Services;

/// <summary>A mission: its reward for reaching <see cref="totalPoint"/>, and the progress so far.</summary>
public sealed record MissionData(long id, long money, long totalPoint, long currentPoint, long status, string content)
{
    public const long STT_NOT_RECEIVED = 0, STT_RECEIVED = 1;

    /// <summary>Reads an answer: ints [(id, money, totalPoint, currentPoint, status) × n], strings [content × n].</summary>
    public static List<MissionData> ReadAll(byte[] data)
    {
        var answer = new VectorReader(data);
        return answer.Rows(Math.Min(answer.IntsLeft / 5, answer.TextsLeft),
            row => new MissionData(row.Long(), row.Long(), row.Long(), row.Long(), row.Long(), row.Text()));
    }

    /// <summary>The progress as a fraction, not capped at 1; 0 for a mission without a goal.</summary>
    public float fraction => totalPoint == 0 ? 0 : (float)currentPoint / totalPoint;
}

/// <summary>The missions, with their progress and the collect button of those that are reached.</summary>
public sealed partial class PopupMission : BasePopup
{
    public const string NAME = "PopupMission", TEMPLATE = "Prefabs/Home/" + NAME;

    public static PopupMission Show() => Open<PopupMission>(NAME, TEMPLATE).Activate();

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        // A refresh after a collect keeps the player's place in the list.
        if (serviceId == IService.MISSION_GET_ALL) m_Pool.SetRows(MissionData.ReadAll(data), resetPosition: false);
        return base.ProcessSocketData(serviceId, data);
    }

    protected override void OnShown()
    {
        base.OnShown();
        m_Pool.Clear();
        Game.main.session.MissionGetAll();
    }
}

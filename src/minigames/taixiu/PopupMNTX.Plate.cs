namespace Kivra.MiniGames;

// The lights around the plate turn slowly while there is time, and race as the betting runs out.
partial class PopupMNTX
{
    const string RUN_SLOW = "run 1", RUN_FAST = "run 2";

    public string plateAnimation => $"{m_DiaAnim.state.Current} x{m_DiaAnim.state.Speed}";

    void SetDiaAnimX0() => SetDiaAnim(RUN_SLOW, 1);

    void SetDiaAnimX1() => SetDiaAnim(RUN_SLOW, 2);

    void SetDiaAnimX2() => SetDiaAnim(RUN_FAST, 3);

    /// <summary>The animation restarts only when its name changes.</summary>
    void SetDiaAnim(string name, float speed)
    {
        if (m_DiaAnim.state.Current != name) m_DiaAnim.state.Play(name, loop: true);
        m_DiaAnim.state.Speed = speed;
    }
}

namespace Kivra.MiniGames;

// The lights around the plate turn slowly while there is time, and race as the betting runs out.
partial class PopupMNTX
{
    const string RUN_SLOW = "run 1", RUN_FAST = "run 2";

    enum DiaForm { Slow, Middle, Fast }

    public string plateAnimation => $"{m_DiaAnim.state.Current} x{m_DiaAnim.state.Speed}";

    void SetDiaAnim(DiaForm form)
    {
        var (name, speed) = form switch
        {
            DiaForm.Slow => (RUN_SLOW, 1f),
            DiaForm.Middle => (RUN_SLOW, 2f),
            _ => (RUN_FAST, 3f),
        };
        if (m_DiaAnim.state.Current != name) m_DiaAnim.state.Play(name, loop: true);
        m_DiaAnim.state.Speed = speed;
    }
}

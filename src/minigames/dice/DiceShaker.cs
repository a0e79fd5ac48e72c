namespace Kivra.MiniGames;

/// <summary>The shaker, its frames looping from the first for as long as it lives; it is seen only while the dice are shaken.</summary>
public sealed class DiceShaker(string sheet, float size, int fps = 12) : Component
{
    FrameByFrame m_CanAnim = null!;

    protected override Node Build()
    {
        m_CanAnim = new FrameByFrame { m_SetNativeSize = false, m_FPS = fps };
        return Group(m_CanAnim.Node.Sized(size, size)).Sized(size, size).Named("Shaker");
    }

    protected override void OnCreated()
    {
        m_CanAnim.SetFrames(Util.LoadSpriteFrames(sheet));
        m_CanAnim.Play(loop: -1);
    }
}

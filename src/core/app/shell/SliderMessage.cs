namespace Kivra.Core;

/// <summary>The news marquee: scrolls each waiting message once, in order and across screen changes, while the player is signed in.</summary>
public abstract class SliderMessage : Component
{
    public const string TEMPLATE = "Systems/SliderMessage/SliderMessagePrefab";
    const string NAME = "SliderMessage";
    const int SORT_ORDER = 1000;
    const int MOST_WAITING = 1000;
    const float STRIP_WIDTHS_PER_SECOND = 0.125f;

    protected Node m_RectMask = null!;

    /// <summary>Anchored so that x = 0 puts the text's start at the strip's right edge.</summary>
    protected Label m_TxtContent = null!;

    static List<string> lstPriorityMessage => Game.main.marqueeMessages;

    public static void AddPriorityMsg(string? msg) => AddListPriorityMsg([msg ?? ""]);

    public static void AddListPriorityMsg(IEnumerable<string>? lstMsg)
    {
        lstPriorityMessage.AddRange((lstMsg ?? []).Where(msg => msg.Length > 0).Take(MOST_WAITING - lstPriorityMessage.Count));
        Show();
    }

    public static void Show()
    {
        if (GamePrefs.isLoggedIn && lstPriorityMessage.Count > 0 && Stage.Root.Find(NAME) == null)
            Stage.Keep(Templates.Get(TEMPLATE)().Node.Named(NAME), SORT_ORDER);
    }

    /// <summary>The moves that bring the strip in and take it out.</summary>
    protected abstract Tween TweenStart();

    protected abstract Tween TweenEnd();

    protected override void OnShown() => Run(Play());

    protected override void OnFrame()
    {
        if (GamePrefs.isLoggedIn) return;
        lstPriorityMessage.Clear();
        Node.Destroy();
    }

    IEnumerable<Wait> Play()
    {
        while (lstPriorityMessage.Count > 0)
        {
            yield return TweenStart();
            while (lstPriorityMessage is [var next, ..])
            {
                lstPriorityMessage.RemoveAt(0);
                yield return SetText(next);
                m_TxtContent.X = 0;
            }
            yield return TweenEnd();
        }
        Node.Destroy();
    }

    Tween SetText(string msg)
    {
        m_TxtContent.Text = msg;
        m_TxtContent.X = 0;
        var distance = m_RectMask.Width + m_TxtContent.PreferredWidth;
        return m_TxtContent.MoveToX(-distance, distance / (m_RectMask.Width * STRIP_WIDTHS_PER_SECOND)).Eased(Ease.Linear);
    }
}

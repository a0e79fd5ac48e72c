namespace Kivra.Core;

/// <summary>A message that shows for a moment above everything, across screen changes. The same text again restarts it.</summary>
public abstract class Toast : Component
{
    public const string TEMPLATE = "Systems/Toast/ToastPrefab";
    protected const string STATE = "Play";
    protected const float MAX_WIDTH = 640;

    /// <summary>A table's message wraps narrower, so that it fits between the seats at the top of the felt.</summary>
    protected const float TABLE_WIDTH = 300;

    /// <summary>The length of the template's animation, in seconds.</summary>
    protected const float DISTANCE = 1.5f;
    const int FIRST_SORT_ORDER = 10000;
    const float Y_TARGET = 200;

    protected Node m_RectBox = null!;
    protected Label m_TvContent = null!;
    protected Animator m_Anim = null!;

    /// <summary>What the message is about, such as a table; the message goes when that goes.</summary>
    Node? about;

    public string message => m_TvContent.Text;

    public int sortingOrder => Node.SortOrder;

    /// <param name="about">What the message is about, such as a table: when that goes, so does the message.</param>
    public static void Show(string? message, float duration = 2, float yOffset = 0, Node? about = null)
    {
        if (string.IsNullOrEmpty(message)) return;
        var shown = Stage.Root.Children.Select(root => root.Get<Toast>()).OfType<Toast>().ToList();
        var toast = shown.FindLast(toast => toast.message == message) ?? (Toast)Templates.Get(TEMPLATE)().Named("Toast");
        toast.about = about;
        toast.FillData(message, duration, shown.Count == 0 ? FIRST_SORT_ORDER : shown[^1].sortingOrder + 1, yOffset);
    }

    protected override void OnFrame()
    {
        if (about is { IsDestroyed: true }) Node.Destroy();
    }

    void FillData(string message, float duration, int orderInLayer, float yOffset)
    {
        Stage.Keep(Node, orderInLayer);
        m_TvContent.Text = message;
        m_TvContent.MaxWidth = about is null ? MAX_WIDTH : TABLE_WIDTH;
        m_RectBox.Y = Y_TARGET + yOffset;
        m_Anim.Speed = duration > 0 ? DISTANCE / duration : 1;
        m_Anim.Play(STATE, complete: Node.Destroy);
    }
}

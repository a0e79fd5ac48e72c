namespace Kivra.UiKit;

/// <summary>A game's guide: a title and the guide's text, which may be long and scrolls.</summary>
public sealed partial class PopupGameGuide : BasePopup
{
    public const string NAME = "PopupGameGuide", TEMPLATE = "Prefabs/Game/" + NAME;

    public string guide => m_TxtGuide.Text;

    public static PopupGameGuide Show(string guide, string title)
    {
        var popup = Open<PopupGameGuide>(NAME, TEMPLATE).Activate();
        popup.SetGuide(guide);
        popup.SetTitle(title);
        return popup;
    }

    public void SetGuide(string guide)
    {
        m_TxtGuide.Text = guide;
        m_Panel.Height = FittedHeight();
        m_Scroll.Content.Position = Vector2.Zero;
    }

    public void SetTitle(string title) => m_TxtTitle.Text = title;
}

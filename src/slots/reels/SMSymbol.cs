/*
 * Holds what a reel column tracks for a view, its symbol, strip index and height, and turns
 * SetData into a picture. SetData hides everything, then shows a blurred picture during a spin or
 * hands a sharp symbol to SetSymbolSprite. The base draws no symbols itself: skins override the
 * virtual methods.
 */
namespace Kivra.Slots;

/// <summary>One symbol view of a reel column; the machines' skins say how each symbol looks.</summary>
public partial class SMSymbol : Component
{
    const float DEFAULT_SIZE = 150, CLUB33_SIZE = 120, POKER_WIDTH = 80, POKER_HEIGHT = 104.26966f;

    /// <summary>The symbol shown, and its place on the strip; -1 on a new view.</summary>
    public int id { get; private set; } = -1;
    public int index { get; private set; } = -1;

    public Node m_Rect => Node;
    public Vector2 anchoredPosition { get => Node.Position; set => Node.Position = value; }
    public float y { get => Node.Y; set => Node.Y = value; }

    public static float GetHeightDef(string gamecode) => gamecode switch
    {
        _ when gamecode.Contains(Constants.CODE_MINISLOT33) => CLUB33_SIZE,
        _ when gamecode.Contains(Constants.CODE_MINIPOKER) => POKER_HEIGHT,
        _ => DEFAULT_SIZE,
    };

    public static float GetWidthDef(string gamecode) => gamecode switch
    {
        _ when gamecode.Contains(Constants.CODE_MINISLOT33) => CLUB33_SIZE,
        _ when gamecode.Contains(Constants.CODE_MINIPOKER) => POKER_WIDTH,
        _ => DEFAULT_SIZE,
    };

    /// <summary>
    /// The column finds its result rows by index and not by id, because one symbol may stand at
    /// several places on the strip.
    /// </summary>
    public void SetData(int id, int index, bool blur)
    {
        (this.id, this.index) = (id, index);
        HideAllSkeletonsAndImage();
        if (!blur)
        {
            SetSymbolSprite(id);
            return;
        }
        ShowPicture(GetSymbolSprite(id, true));
    }

    public void SetActive(bool active) => Node.SetActive(active);

    public virtual void SetScatterBonusAnim(bool active) { }

    public virtual void SetWinAnim() { }

    public virtual void SetSymbolSprite(int id) { }

    public virtual Sprite? GetSymbolSprite(int id, bool blur) => null;

    /// <summary>
    /// A skin with further visuals must hide them here too, or they would remain when a recycled
    /// view changes its symbol.
    /// </summary>
    public virtual void HideAllSkeletonsAndImage() => m_ImgSymbol.SetActive(false);

    protected void ShowPicture(Sprite? sprite)
    {
        m_ImgSymbol.Sprite = sprite;
        m_ImgSymbol.SetActive(true);
    }
}

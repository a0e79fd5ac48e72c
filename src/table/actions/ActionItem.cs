/*
 * Carries a button's id, label, picture, size and template path to ActionGameGroup.AddActionGroup,
 * which builds the button from them.
 */
namespace Kivra.Table;

/// <summary>One button of an action group, as a game describes it before registering the group.</summary>
public sealed record ActionItem
{
    public const string DEFAULT_PATH = "Prefabs/Game/ButtonActionGame", CHECK_PATH = "Prefabs/Game/ButtonActionGameCheck";

    public ActionItem(int id, string name, Sprite? sprite = null, bool nativeSize = true, float width = -1, float height = -1, string path = "")
    {
        (this.id, this.name, this.nativeSize, this.width, this.height) = (id, name, nativeSize, width, height);
        // The fallback is the gold picture, so sprite is null only if that load gives null.
        this.sprite = sprite ?? Util.LoadSpriteGameb("btn_action");
        this.path = path.Length > 0 ? path : DEFAULT_PATH;
    }

    public int id { get; }
    public string name { get; }
    public Sprite? sprite { get; }
    public bool nativeSize { get; }
    /// <summary>
    /// Width and height count only when nativeSize is false and both are above 0.
    /// </summary>
    public float width { get; }
    public float height { get; }
    public string path { get; }
}

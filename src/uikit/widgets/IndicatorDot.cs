/*
 * Both faces are round boxes in the text colour, the unlit one at 35% opacity; being stretched,
 * they follow the size that Load or the owner gives the dot.
 */
namespace Kivra.UiKit;

/// <summary>One page's dot in an <see cref="IndicatorView"/>.</summary>
public sealed class IndicatorDot() : ImageOnOff(Dot(Theme.Text), Dot(Theme.Text.WithAlpha(0.35f)))
{
    internal const string Path = "Prefabs/Common/IndicatorDot";

    public static Node Load(Node parent, Vector2? size = null, bool focusByDefault = false)
    {
        var dot = Templates.Instantiate<IndicatorDot>(Path, parent).Sized(size ?? new(22));
        dot.Turn(focusByDefault);
        return dot.Node;
    }

    public void Focus() => TurnOn();

    public void Blur() => TurnOff();

    static Box Dot(Color color) => new Box(color, Box.Round).Stretched();
}

/*
 * Builds tweens that write a node's position, scale, alpha or rotation. Each hands ValueTween a
 * function that reads the starting value when it is run and returns the setter for a fraction t,
 * so creating a tween reads nothing from the node. RotateTo restates the start within half a turn
 * of the target: from 350 to 10 degrees it runs from -10 to 10.
 */
namespace Kivra.Engine;

/// <summary>Tweens of a node's properties, from where they stand when the tween starts.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public Tween MoveTo(Vector2 position, float seconds) => Between(node, () => node.Position, position, seconds, value => node.Position = value);

        public Tween MoveToX(float x, float seconds) => Between(node, () => node.X, x, seconds, value => node.X = value);

        public Tween MoveToY(float y, float seconds) => Between(node, () => node.Y, y, seconds, value => node.Y = value);

        public Tween ScaleTo(Vector2 scale, float seconds) => Between(node, () => node.Scale, scale, seconds, value => node.Scale = value);

        public Tween ScaleTo(float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

        public Tween FadeTo(float alpha, float seconds) => Between(node, () => node.Alpha, alpha, seconds, value => node.Alpha = value);

        /// <summary>Turns to an angle by the shortest way.</summary>
        public Tween RotateTo(float degrees, float seconds) =>
            Between(node, () => degrees + MathF.IEEERemainder(node.Rotation - degrees, 360), degrees, seconds, value => node.Rotation = value);

        // Turns the whole amount, so 720 makes two full turns. The start is read once, and each
        // step adds to that and not to the moving angle.
        public Tween RotateBy(float degrees, float seconds) => new ValueTween(node, seconds, () =>
        {
            var from = node.Rotation;
            return t => node.Rotation = from + degrees * t;
        });

        public void KillTweens() => Tween.Kill(node);
    }

    static ValueTween Between(Node node, Func<Vector2> get, Vector2 to, float seconds, Action<Vector2> set) => new(node, seconds, () =>
    {
        var from = get();
        return t => set(Vector2.Lerp(from, to, t));
    });

    /// <summary>
    /// Carries the number in both components of a vector, so that one interpolation serves both
    /// kinds of property.
    /// </summary>
    static ValueTween Between(Node node, Func<float> get, float to, float seconds, Action<float> set) =>
        Between(node, () => new Vector2(get()), new Vector2(to), seconds, value => set(value.X));
}

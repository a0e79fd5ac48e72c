/*
 * Every setter goes through Set, which applies a change to the item's node and returns the item
 * itself, so a chain keeps the caller's type. The calls run in the order written, and some depend
 * on earlier ones: stretching reads the pivot, and Anchored overwrites both pivot and position.
 */
namespace Kivra.Engine;

/// <summary>Fluent setters for templates. Each returns what it was given, node or component.</summary>
public static class Placement
{
    extension<T>(T item) where T : IPlaceable
    {
        public T Named(string name) => item.Set(node => node.Name = name);

        public T Tagged(string tag) => item.Set(node => node.Tag = tag);

        public T At(float x, float y) => item.At(new Vector2(x, y));

        // Measured from the anchor to the pivot. A row or column overwrites it for the items it
        // places.
        public T At(Vector2 position) => item.Set(node => node.Position = position);

        public T Sized(float width, float height) => item.Sized(new Vector2(width, height));

        // Ends fitting to content on both axes, whereas Wide and High end it on their own axis
        // only.
        public T Sized(Vector2 size) => item.Set(node => node.Size = size);

        public T Wide(float width) => item.Set(node => node.Width = width);

        public T High(float height) => item.Set(node => node.Height = height);

        /// <summary>Puts the node's own <paramref name="point"/> at the same point of its parent, moved by (x, y).</summary>
        public T Anchored(Vector2 point, float x = 0, float y = 0) =>
            item.Set(node => node.AnchorMin = node.AnchorMax = node.Pivot = point).At(x, y);

        public T Pivoted(Vector2 pivot) => item.Set(node => node.Pivot = pivot);

        /// <summary>Covers the parent, less a margin.</summary>
        public T Stretched(float margin = 0) => item.Stretched(margin, margin, margin, margin);

        public T Stretched(float left, float top, float right, float bottom) => item.StretchedX(left, right).StretchedY(top, bottom);

        public T StretchedX(float left = 0, float right = 0) => item.Set(node =>
        {
            (node.AnchorMin, node.AnchorMax) = (node.AnchorMin with { X = 0 }, node.AnchorMax with { X = 1 });
            // The anchors must be set first, since the width is stored as its difference from
            // their span. Margins of 10 and 20 store -30 with or without a parent, so a template
            // can stretch a node before adding it.
            node.Width = (node.Parent?.Width ?? 0) - left - right;
            // Margins of 10 and 20 with a centred pivot give -5. This is worked out once, so set
            // the pivot beforehand.
            node.X = float.Lerp(left, -right, node.Pivot.X);
        });

        public T StretchedY(float top = 0, float bottom = 0) => item.Set(node =>
        {
            (node.AnchorMin, node.AnchorMax) = (node.AnchorMin with { Y = 0 }, node.AnchorMax with { Y = 1 });
            node.Height = (node.Parent?.Height ?? 0) - top - bottom;
            // Runs from the bottom margin at pivot 0 to minus the top margin at pivot 1, as y
            // points up.
            node.Y = float.Lerp(bottom, -top, node.Pivot.Y);
        });

        // Rows and columns measure the unscaled size, so scaling doesn't change the room an item
        // takes.
        public T Scaled(float scale) => item.Set(node => node.Scale = new(scale));

        public T Rotated(float degrees) => item.Set(node => node.Rotation = degrees);

        public T Faded(float alpha) => item.Set(node => node.Alpha = alpha);

        public T Tinted(Color tint) => item.Set(node => node.Tint = tint);

        // A hidden child takes no room in a row or column.
        public T Hidden() => item.Set(node => node.SetActive(false));

        public T Clipped(float radius = 0) => item.Set(node => (node.Clips, node.ClipRadius) = (true, radius));

        public T Blocking() => item.Set(node => node.BlocksTaps = true);

        /// <summary>Takes a share of the room left over in a row or column of fixed length.</summary>
        public T Growing(float share = 1) => item.Set(node => node.Grow = share);

        /// <summary>Attaches a component to the node.</summary>
        public T With(Component component) => item.Set(node => node.Attach(component));

        /// <summary>Adds children.</summary>
        public T Holding(params IEnumerable<IPlaceable> children) => item.Set(node =>
        {
            foreach (var child in children)
                node.Add(child);
        });

        T Set(Action<Node> change)
        {
            // Reading Node makes an unattached component build its template, so this throws if
            // called on a component during its own Build.
            change(item.Node);
            return item;
        }
    }
}

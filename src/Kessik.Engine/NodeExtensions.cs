using Kessik.Engine.Drawing;

namespace Kessik.Engine;

/// <summary>One-line placement for layouts: each method sets up a node and returns it.</summary>
public static class NodeExtensions
{
    extension<T>(T node) where T : Node
    {
        public T Named(string name) => node.With(n => n.Name = name);

        public T Sized(float width, float height) => node.With(n => n.Size = new(width, height));

        public T Sized(float side) => node.Sized(side, side);

        public T Wide(float width) => node.With(n => n.Width = width);

        public T Tall(float height) => node.With(n => n.Height = height);

        /// <summary>
        /// Puts the node's own <paramref name="anchor"/> point on the parent's, moved by x to the right and y up.
        /// </summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) => node.At(anchor, anchor, x, y);

        /// <summary>
        /// Puts the node's <paramref name="pivot"/> on the parent's <paramref name="anchor"/>, moved by x and y.
        /// </summary>
        public T At(Vector2 anchor, Vector2 pivot, float x = 0, float y = 0)
        {
            (node.AnchorMin, node.AnchorMax, node.Pivot, node.AnchoredPosition) = (anchor, anchor, pivot, new(x, y));
            return node;
        }

        /// <summary>Stretches over the parent, less a margin.</summary>
        public T Fill(Insets margin = default) => node.FillWidth(margin.Right, margin.Left).FillHeight(margin.Top, margin.Bottom);

        public T FillWidth(float margin = 0) => node.FillWidth(margin, margin);

        public T FillWidth(float right, float left)
        {
            (node.AnchorMin, node.AnchorMax) = (node.AnchorMin with { X = 0 }, node.AnchorMax with { X = 1 });
            node.SizeDelta = node.SizeDelta with { X = -left - right };
            node.AnchoredPosition = node.AnchoredPosition with { X = float.Lerp(left, -right, node.Pivot.X) };
            return node;
        }

        public T FillHeight(float margin = 0) => node.FillHeight(margin, margin);

        public T FillHeight(float top, float bottom)
        {
            (node.AnchorMin, node.AnchorMax) = (node.AnchorMin with { Y = 0 }, node.AnchorMax with { Y = 1 });
            node.SizeDelta = node.SizeDelta with { Y = -top - bottom };
            node.AnchoredPosition = node.AnchoredPosition with { Y = float.Lerp(bottom, -top, node.Pivot.Y) };
            return node;
        }

        /// <summary>A strip along the parent's top edge.</summary>
        public T DockTop(float margin = 0) => node.At(Anchor.Top, 0, -margin).FillWidth(margin);

        /// <summary>A strip along the parent's bottom edge.</summary>
        public T DockBottom(float margin = 0) => node.At(Anchor.Bottom, 0, margin).FillWidth(margin);

        /// <inheritdoc cref="Node.Growth"/>
        public T Grow(float share = 1) => node.With(n => n.Growth = share);

        /// <inheritdoc cref="Node.Floats"/>
        public T Floating() => node.With(n => n.Floats = true);

        public T Hidden() => node.With(n => n.Active = false);

        public T Masked(Mask? mask = null) => node.With(n => n.Mask = mask ?? Mask.Rectangle);

        /// <summary>Stops the pointer from reaching what lies behind.</summary>
        public T Solid() => node.With(n => n.CatchesPointer = true);

        public T With(Component component) => node.With(n => n.Attach(component));

        public T With(Action<T> setUp)
        {
            setUp(node);
            return node;
        }

        /// <summary>Adds children to a node that already exists, such as a field.</summary>
        public T Holding(params IEnumerable<SceneObject> children) => node.With(n => n.Add(children));
    }
}

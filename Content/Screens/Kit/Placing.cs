using Lusoveld.Engine.UI;

namespace Lusoveld.Content.Screens.Kit;

/// <summary>Chained calls that size and place whatever a <see cref="Pane"/> has just made.</summary>
internal static class Placing
{
    extension<T>(T part) where T : Component
    {
        /// <summary>Pins a point of the part to the same point of its parent. Call it before giving a size.</summary>
        public T At(Vector2 anchor, float x = 0f, float y = 0f) => part.Change(rect => rect.Pin(anchor, new Vector2(x, y), rect.SizeDelta));

        public T Fill(Edges margin = default) => part.Change(rect => rect.Stretch(margin));

        public T Size(float width, float height) => part.Width(width).Height(height);

        public T Width(float width) =>
            part.Change(rect => rect.SizeDelta = rect.SizeDelta with { X = width }).Ask(item => item.Width = new LayoutSize(width, width));

        public T Height(float height) =>
            part.Change(rect => rect.SizeDelta = rect.SizeDelta with { Y = height }).Ask(item => item.Height = new LayoutSize(height, height));

        /// <summary>Takes a share of the width that the others in its row leave, whatever its own content.</summary>
        public T GrowWide(float share = 1f) => part.Ask(item => item.Width = new LayoutSize(0f, 0f, share));

        public T GrowTall(float share = 1f) => part.Ask(item => item.Height = new LayoutSize(0f, 0f, share));

        public T Grow(float share = 1f) => part.GrowWide(share).GrowTall(share);

        /// <summary>As wide as its content, where no layout places it.</summary>
        public T FitWidth() => part.Change(rect => Needed<SizeToContent>(rect.Node).Width = true);

        /// <summary>As tall as its content, where no layout places it.</summary>
        public T FitHeight() => part.Change(rect => Needed<SizeToContent>(rect.Node).Height = true);

        /// <summary>Keeps to its own anchors inside a row, column or grid.</summary>
        public T OutsideLayout() => part.Ask(item => item.IsIgnored = true);

        public T Inactive() => part.Change(rect => rect.Node.SetActive(false));

        /// <summary>The pane that the part was built in, to add something beside it.</summary>
        public Pane Container => part.Node.Parent!.GetInParents<Pane>()!;

        private T Change(Action<UiRect> change)
        {
            change(UiRect.Of(part.Node));
            return part;
        }

        private T Ask(Action<LayoutItem> change) => part.Change(rect => change(Needed<LayoutItem>(rect.Node)));
    }

    extension(Label label)
    {
        public Label Aligned(Vector2 anchor) => label.Change(_ => label.Alignment = anchor);

        public Label Centered() => label.Aligned(Anchor.Center);

        /// <summary>Shrinks instead of wrapping.</summary>
        public Label OneLine() => label.Change(_ => label.Wraps = false);
    }

    private static T Needed<T>(Node node) where T : Component, new() => node.Get<T>() ?? node.Add<T>();
}

namespace Corvane.Engine.Layouts;

/// <summary>Chainable layouts for views: <c>panel.AddRow("Prices", 24).At(0, -200)</c>. Children start out centred.</summary>
public static class LayoutBuilders
{
    extension(IPlaceable parent)
    {
        public RowLayout AddRow(string name, float spacing = 0) =>
            parent.Node.Child(name).Add(new RowLayout { Spacing = spacing });

        public ColumnLayout AddColumn(string name, float spacing = 0) =>
            parent.Node.Child(name).Add(new ColumnLayout { Spacing = spacing });

        public GridLayout AddGrid(string name, Vector2 cell, float spacing = 0, int columns = 0) =>
            parent.Node.Child(name).Add(new GridLayout { CellSize = cell, Spacing = new(spacing), Columns = columns });
    }

    extension(ScrollView view)
    {
        /// <summary>Lines the content's children up along the view, and keeps the content as long as they are.</summary>
        public ScrollView AsList(float spacing = 0, Insets padding = default)
        {
            LineLayout line = view.IsHorizontal ? new RowLayout() : new ColumnLayout();
            line.Spacing = spacing;
            return Fill(view, line, padding);
        }

        /// <param name="across">Cells across the view; a vertical one takes as many as fit when it is zero.</param>
        public ScrollView AsGrid(Vector2 cell, float spacing = 0, int across = 0, Insets padding = default)
        {
            var rows = view.IsHorizontal ? Math.Max(1, across) : 0;
            return Fill(view, new GridLayout { CellSize = cell, Spacing = new(spacing), Columns = across, Rows = rows }, padding);
        }
    }

    extension<T>(T layout) where T : Layout
    {
        public T Padded(Insets padding)
        {
            layout.Padding = padding;
            return layout;
        }

        public T Aligned(Align align, VerticalAlign vertical = VerticalAlign.Middle)
        {
            (layout.Align, layout.VerticalAlign) = (align, vertical);
            return layout;
        }

        /// <summary>Makes the node follow its children's size.</summary>
        public T AutoSized(Axes axes = Axes.Both)
        {
            layout.AutoSize = axes;
            return layout;
        }
    }

    extension<T>(T item) where T : IPlaceable
    {
        public T OutOfLayout()
        {
            item.Node.Add<LayoutExemption>();
            return item;
        }
    }

    private static ScrollView Fill(ScrollView view, Layout layout, Insets padding)
    {
        view.Content.Add(layout).Padded(padding).AutoSized(view.IsHorizontal ? Axes.Horizontal : Axes.Vertical);
        return view;
    }
}

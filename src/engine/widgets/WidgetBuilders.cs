namespace Corvane.Engine.Widgets;

/// <summary>
/// Chainable widgets for views. Each <c>Add</c> makes a named child of any node or component:
/// <c>tile.AddImage("Coin", "kit/coin").Wide(64).At(-90, 0)</c>.
/// </summary>
public static class WidgetBuilders
{
    extension(IPlaceable parent)
    {
        /// <summary>A picture from the art folder, at its natural size.</summary>
        public Image AddImage(string name, string art) => parent.AddImage(name, Art.Get(art));

        public Image AddImage(string name, Sprite? sprite = null)
        {
            var image = parent.Node.Child(name).Add(new Image { Sprite = sprite });
            image.SetNativeSize();
            return image;
        }

        /// <summary>A rectangle of plain colour.</summary>
        public Image AddFill(string name, Color color) => parent.AddImage(name, Sprite.Solid).Tinted(color);

        /// <summary>Text without bounds until it is sized; then it shrinks to fit.</summary>
        public Label AddLabel(string name, string? text, TextStyle style) =>
            parent.Node.Child(name).Add(new Label { Text = text, Style = style });

        /// <summary>A button with no looks of its own: size it and add children.</summary>
        public Button AddButton(string name, Action? clicked = null) => parent.Node.Child(name).AsButton(clicked);

        /// <summary>Makes this very node a button.</summary>
        public Button AsButton(Action? clicked = null)
        {
            var button = parent.Node.Add<Button>();
            button.Clicked += clicked;
            return button;
        }

        public TextField AddTextField(string name, TextStyle style, string placeholder = "") =>
            parent.Node.Child(name).Add(new TextField { Style = style, Placeholder = placeholder });

        /// <summary>A masked scroll view. What scrolls goes into its <see cref="ScrollView.Content"/>.</summary>
        public ScrollView AddScrollView(string name, Axes axis = Axes.Vertical) =>
            parent.Node.Child(name).Masked().Add(new ScrollView(axis));

        public Scrollbar AddScrollbar(string name, ScrollView view, Sprite? track, Sprite thumb)
        {
            var node = parent.AddImage(name, track).Node;
            return node.Add(new Scrollbar(view, node.AddImage("Thumb", thumb).Stretch().Node));
        }
    }

    extension<T>(T item) where T : IPlaceable
    {
        /// <param name="cornerRadius"><see cref="Mask.Round"/> makes a circle.</param>
        public T Masked(float cornerRadius = 0)
        {
            item.Node.Add(new Mask { CornerRadius = cornerRadius });
            return item;
        }
    }

    extension<T>(T graphic) where T : Graphic
    {
        public T Tinted(Color color)
        {
            graphic.Color = color;
            return graphic;
        }

        /// <summary>Stops the pointer from reaching what lies behind.</summary>
        public T Blocking()
        {
            graphic.BlocksInput = true;
            return graphic;
        }
    }

    extension(Image image)
    {
        /// <summary>Sets the width, and the height that keeps the sprite's shape.</summary>
        public Image Wide(float width) => image.Sized(width, width / Aspect(image));

        public Image Tall(float height) => image.Sized(height * Aspect(image), height);

        public Image Contained() => Set(image, () => image.Fit = ImageFit.Contain);

        public Image Covering() => Set(image, () => image.Fit = ImageFit.Cover);

        public Image Additive() => Set(image, () => image.Blend = Blend.Additive);

        public Image Filled(float amount, FillDirection direction = FillDirection.Rightward) =>
            Set(image, () => (image.FillAmount, image.FillDirection) = (amount, direction));
    }

    extension(Label label)
    {
        /// <summary>Makes the node follow the text's size, as a layout needs it to.</summary>
        public Label AutoSized(Axes axes = Axes.Both)
        {
            label.AutoSize = axes;
            label.FitContent();
            return label;
        }
    }

    private static float Aspect(Image image) => image.Sprite?.Size is { X: > 0, Y: > 0 } size ? size.X / size.Y : 1;

    private static Image Set(Image image, Action change)
    {
        change();
        return image;
    }
}

namespace Corvane.GridloVantry.Kit;

/// <summary>What the player presses, in the house style: <c>panel.AddButton("Buy", "BUY", Tone.Green).At(0, -200)</c>.</summary>
public static class Controls
{
    extension(IPlaceable parent)
    {
        /// <summary>380 by 104 until it is sized.</summary>
        public GlossButton AddButton(string name, string text, Tone tone, Action? clicked = null) =>
            Gloss(parent, name, text, tone, null, clicked).Sized(380, 104);

        /// <summary>A round button around one of the kit's white glyphs, such as "kit/arrow-left".</summary>
        public GlossButton AddRoundButton(string name, string art, Tone tone, float size = 92, Action? clicked = null) =>
            Gloss(parent, name, "", tone, Surfaces.Round, clicked).WithIcon(art).Sized(size, size * 1.08f);

        /// <summary>Like a round button, but a rounded square.</summary>
        public GlossButton AddIconButton(string name, string art, Tone tone, float size = 84, Action? clicked = null) =>
            Gloss(parent, name, "", tone, null, clicked).WithIcon(art).Sized(size, size * 1.08f);

        /// <summary>The pink cross, named "Close", on the parent's top right corner.</summary>
        public GlossButton AddCloseButton() =>
            parent.AddRoundButton("Close", "kit/close", Tone.Pink).Anchored(Anchor.TopRight).At(-20, -20);

        /// <summary>Underlined text that can be pressed.</summary>
        public Button AddLink(string name, string text, float size = 30, Action? clicked = null) =>
            parent.AddLabel(name, $"<u>{Markup.Escape(text)}</u>", TextStyle.Default.Sized(size).Colored(Theme.Sky).Rich)
                .AutoSized().AsButton(clicked);

        public SlideSwitch AddSwitch(string name, bool isOn = false) => Attach(parent, name, node => new SlideSwitch(node, isOn));

        /// <summary>A line to type in, sunk into the panel.</summary>
        public TextField AddField(string name, string placeholder = "", float width = 720)
        {
            var style = TextStyle.Default.Sized(36).Left;
            return parent.AddWell(name, width, 88, radius: 26, Theme.VioletTrim)
                .Add(new TextField { Style = style, Placeholder = placeholder, Padding = new(28, 0) });
        }

        /// <summary>
        /// A list that scrolls up and down in a well, with a gold scrollbar. Rows go into its content and may be
        /// <paramref name="width"/> less 60 wide. The result fills the well, so place the list by <paramref name="at"/>.
        /// </summary>
        public ScrollView AddList(string name, float width, float height, Vector2 at = default, float spacing = 12)
        {
            var well = parent.AddWell($"{name}Well", width, height).At(at);
            var list = well.AddScrollView(name).Stretch(4).AsList(spacing, new Insets(16, 16, 36, 16));
            well.AddGoldScrollbar($"{name}Bar", list).Anchored(Anchor.Right).At(-21, 0).Sized(14, height - 44);
            return list;
        }

        public Scrollbar AddGoldScrollbar(string name, ScrollView scrolled) =>
            parent.AddScrollbar(name, scrolled, Surfaces.Band(Tone.Dim.Face, Surfaces.Round), Surfaces.Fill(Tone.Gold));
    }

    extension<T>(T button) where T : Button
    {
        /// <summary>Makes it sound when clicked. Buttons are otherwise silent: most controllers choose the sound.</summary>
        public T Clicking(AudioId sound = AudioId.SFX_CLICK)
        {
            button.Clicked += () => AudioManager.Instance.PlaySound(sound);
            return button;
        }
    }

    /// <summary>Adds a child with a component that builds its own parts under it.</summary>
    internal static T Attach<T>(IPlaceable parent, string name, Func<Node, T> build) where T : Component
    {
        var node = parent.Node.Child(name);
        return node.Add(build(node));
    }

    private static GlossButton Gloss(IPlaceable parent, string name, string text, Tone tone, float? radius, Action? clicked)
    {
        var button = Attach(parent, name, node => new GlossButton(node, text, tone, radius));
        button.Clicked += clicked;
        return button;
    }
}

namespace Corvane.GridloVantry.Kit;

/// <summary>A row of tabs. The selected one is pink and stands a little taller than the rest.</summary>
public sealed class TabBar : Component
{
    internal TabBar(Node node, string[] titles)
    {
        node.Add(new RowLayout { Spacing = 16, AutoSize = Axes.Both });
        Tabs = [.. titles.Select((title, index) => node.AddButton(title, title, Tone.Dim, () => Pick(index)))];
        Selected = 0;
    }

    /// <summary>Raised when the player picks another tab, not when <see cref="Selected"/> is set.</summary>
    public event Action<int>? Picked;

    public IReadOnlyList<GlossButton> Tabs { get; }

    public int Selected
    {
        get;
        set
        {
            field = value;
            foreach (var (index, tab) in Tabs.Index())
            {
                tab.Tone = index == value ? Tone.Pink : Tone.Dim;
                tab.Sized(290, index == value ? 106 : 92);
            }
        }
    }

    private void Pick(int index)
    {
        if (index == Selected)
            return;

        Selected = index;
        Tabs[index].Scaled(0.9f).Node.ScaleTo(1, 0.2f).With(Ease.OutBack);
        Picked?.Invoke(index);
    }
}

namespace Corvane.GridloVantry.Kit;

/// <summary>A row of dots, one for each page, with the current page's in gold.</summary>
public sealed class PageDots : Component
{
    private readonly Image[] dots;

    internal PageDots(Node node, int count)
    {
        node.Add(new RowLayout { Spacing = 16, AutoSize = Axes.Both });
        dots = [.. Enumerable.Range(0, count).Select(page => node.AddImage($"Dot{page}").Sized(28))];
        Current = 0;
    }

    public int Current
    {
        get;
        set
        {
            field = value;
            foreach (var (page, dot) in dots.Index())
                dot.Sprite = page == value ? Surfaces.Fill(Tone.Gold) : Surfaces.Well(Surfaces.Round, Theme.VioletTrim);
        }
    }
}

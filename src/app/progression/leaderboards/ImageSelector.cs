namespace Corvane.GridloVantry.Progression.Leaderboards;

/// <summary>Shows one of a list of pictures, which run from the highest rank down.</summary>
public sealed class ImageSelector(IReadOnlyList<Sprite> rankedImages) : Component
{
    /// <summary>The medals for first to fifth place.</summary>
    public static IReadOnlyList<Sprite> Medals =>
        [.. Enumerable.Range(1, 5).Select(place => Art.Get($"leaderboards/place-{place}"))];

    public void SetImage(int index)
    {
        if (rankedImages.ElementAtOrDefault(index) is { } picture)
            (Node.Get<Image>() ?? Node.Add<Image>()).Sprite = picture;
        else
            Log.Warning($"{this}.SetImage attempted to set invalid image. Index: {index}");
    }

    public void SetHighestRankedImage() => SetImage(0);

    public void SetLowestRankedImage() => SetImage(rankedImages.Count - 1);

    /// <summary>For a place counted from 1.</summary>
    public void SetZeroIndexImage(int place) => SetImage(place - 1);
}

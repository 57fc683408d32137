using Corvane.Engine.Net;
using Corvane.GridloVantry.Session;

namespace Corvane.GridloVantry.Progression.Leaderboards;

/// <summary>A player's round portrait. One given by its address is downloaded once the portrait shows.</summary>
public sealed class PlayerPortrait(Image playerAvatar) : Component
{
    private const int SizeLimit = 4 << 20, RememberedPictures = 200;

    private string? avatarURL;

    public Sprite? Shown => playerAvatar.Sprite;

    private static Sprite defaultPlayerAvatar => Art.Get("leaderboards/avatar");

    // Rows trade players at every refresh, and would otherwise blink while the same picture came again.
    private static Dictionary<string, Sprite> Remembered => World.Current.State<Downloads>().Pictures;

    public static PlayerPortrait Create(IPlaceable parent, float size)
    {
        var frame = parent.Node.Child("Portrait").Sized(size);
        var picture = frame.Child("Window").Stretch(2).Masked(size / 2).AddImage("Picture").Stretch();
        frame.AddImage("Rim", Surfaces.Rim(Theme.GoldTrim, Surfaces.Round, MathF.Round(size / 18))).Stretch();
        var portrait = frame.Add(new PlayerPortrait(picture));
        portrait.Put(defaultPlayerAvatar);
        return portrait;
    }

    /// <summary>Another player chose the address, so only the web is asked for it.</summary>
    public void SetAvatar(string? url)
    {
        var isWeb = WebPages.Parse(url) is not null;
        if (isWeb && url == avatarURL)
            return;

        Show(isWeb ? Remembered.GetValueOrDefault(url!) : null);
        avatarURL = isWeb ? url : null;
        if (IsLive)
            OnEnable();
    }

    public void Show(Sprite? picture)
    {
        StopAllRoutines();
        avatarURL = null;
        Put(picture ?? defaultPlayerAvatar);
    }

    protected override void OnEnable()
    {
        if (avatarURL is not null && Shown == defaultPlayerAvatar)
            StartRoutine(Download(avatarURL));
    }

    private IEnumerator Download(string url)
    {
        Sprite? picture = null;
        yield return new WebRequest("GET", url) { SizeLimit = SizeLimit }
            .Send(answer => picture = answer.Error is null ? Sprite.FromBytes(answer.Bytes) : null);
        if (picture is null)
            yield break;

        if (Remembered.Count >= RememberedPictures)
            Remembered.Clear();
        Put(Remembered[url] = picture);
    }

    // The window cuts a square picture to its circle; covering the window would cut it to the square as well, which shows
    // nothing more. On a graphics card the two cuts are, in some frames, drawn together in a way of their own, which the
    // driver readies at its first draw: a long frame of a dialog whose rows pop in as their pictures arrive.
    private void Put(Sprite picture)
    {
        playerAvatar.Sprite = picture;
        playerAvatar.Fit = picture.Size is { X: > 0 } size && size.X == size.Y ? ImageFit.Stretch : ImageFit.Cover;
    }

    private sealed class Downloads
    {
        public Dictionary<string, Sprite> Pictures { get; } = [];
    }
}

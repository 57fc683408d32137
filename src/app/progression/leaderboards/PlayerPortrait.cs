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
        var picture = frame.Child("Window").Stretch(2).Masked(size / 2)
            .AddImage("Picture", defaultPlayerAvatar).Covering().Stretch();
        frame.AddImage("Rim", Surfaces.Rim(Theme.GoldTrim, Surfaces.Round, MathF.Round(size / 18))).Stretch();
        return frame.Add(new PlayerPortrait(picture));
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
        playerAvatar.Sprite = picture ?? defaultPlayerAvatar;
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
        playerAvatar.Sprite = Remembered[url] = picture;
    }

    private sealed class Downloads
    {
        public Dictionary<string, Sprite> Pictures { get; } = [];
    }
}

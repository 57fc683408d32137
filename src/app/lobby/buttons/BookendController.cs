using Corvane.GridloVantry.Content;
using Corvane.GridloVantry.Content.Images;

namespace Corvane.GridloVantry.Lobby.Buttons;

/// <summary>A decoration from the event's package: it fades in when that is loaded, idles, and fades out.</summary>
internal sealed class BookendController(Rig skelly, string? skin) : Component
{
    private const float FadeSpeed = 1.5f;
    private const string FadeIn = "FadeIn", Idle = "animation", FadeOut = "FadeOut";

    public float FadeInSpeed { get; set; } = FadeSpeed;

    /// <param name="skin">If the package has no such skin, nothing is shown.</param>
    public static BookendController Create(Node parent, string name, AssetBundleManager.AssetKey key, string? skin = null)
    {
        var rig = parent.AddRig(name).Faded(0);
        var bookend = rig.Node.Add(new BookendController(rig, skin));
        rig.Node.Add(new AssetBundleSkeletonGraphic { skeletonGraphic = rig, graphicKey = key }).SetCallback(bookend.Appear);
        return bookend;
    }

    public void TriggerFadeOut()
    {
        if (skelly.HasClip(FadeOut))
            skelly.Play(FadeOut).AtSpeed(FadeSpeed).OnComplete(() => Node.Active = false);
        else
            Node.Active = false;
    }

    private void Appear()
    {
        if (skin is not null && !skelly.HasSkin(skin))
            return;
        (skelly.Skin, Node.Alpha) = (skin, 1);
        if (skelly.HasClip(FadeIn))
            skelly.Play(FadeIn).AtSpeed(FadeInSpeed);
        if (skelly.HasClip(Idle))
            skelly.Queue(Idle, loop: true);
    }
}

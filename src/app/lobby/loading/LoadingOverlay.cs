namespace Corvane.GridloVantry.Lobby.Loading;

/// <summary>Pictures and texts that are shown, faded and removed as one.</summary>
public sealed class LoadingOverlay(params Graphic[] graphics) : Component
{
    public void SetActive(bool option) => Array.ForEach(graphics, graphic => graphic.Node.Active = option);

    public void FadeImages(float newAlpha, float duration) =>
        Array.ForEach(graphics, graphic => graphic.Node.FadeTo(newAlpha, duration).With(Ease.Linear));

    public void DestroyObject() => Node.Destroy();
}

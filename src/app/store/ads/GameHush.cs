namespace Corvane.GridloVantry.Store.Ads;

/// <summary>Silences an open game under an ad. Its page plays its own sound, past the app's mixer.</summary>
internal static class GameHush
{
    public static void Begin() => EventDispatcher.TriggerEvent(new SoundChangedEvent(isMute: true));

    public static void End() => EventDispatcher.TriggerEvent(new SoundChangedEvent(isMute: !App.Instance.IsSoundOn()));
}

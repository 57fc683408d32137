/*
 * Runs the clear-cache button through a countdown, the clearing and a rest. The clearing itself is
 * left to whoever handles the two events. The button cannot be clicked during the run, so a click
 * cannot start a second countdown.
 */
using Corvane.Engine.Devices;

namespace Corvane.GridloVantry.Session.Settings;

/// <summary>The clear-cache button. It counts down first, and closing the dialog meanwhile calls the clearing off.</summary>
public sealed class CacheClear(GlossButton button) : Component
{
    private const int CountdownTime = 3, RestSeconds = 5;

    private static readonly Tone WaitingToClear = Tone.Blue, ClearSuccess = Tone.Green;

    public void OnClearCacheClicked() => StartRoutine(CountDown());

    protected override void OnEnable()
    {
        // The routine sets the tones itself, and the green of success must show while the button
        // is still disabled.
        button.GreysWhenDisabled = false;
        // Also restores a button left grey by a countdown that was cut short.
        ResetButton();
    }

    private void ResetButton() => (button.Text, button.Tone, button.Interactable) = ("Clear Cache", WaitingToClear, true);

    private IEnumerator CountDown()
    {
        (button.Tone, button.Interactable) = (Tone.Grey, false);
        // Shows "3...", "2..." and "1..." for a second each; the events go out only after the
        // last.
        for (var timer = CountdownTime; timer > 0; timer--)
        {
            button.Text = $"{timer}...";
            yield return Wait.Seconds(1);
        }

        EventDispatcher.TriggerEvent(new CacheClearEvent(CacheClearEvent.MANUAL));
        EventDispatcher.TriggerEvent(new CacheClearAssetBundlesEvent(CacheClearAssetBundlesEvent.MANUAL));
        Device.Current.Vibrate();
        (button.Text, button.Tone) = ("Cache Cleared", ClearSuccess);
        yield return Wait.Seconds(RestSeconds);
        ResetButton();
    }
}

/*
 * Maps a haptic style to a strength and a length in seconds, which go to the host's vibration
 * call.
 */
namespace DoodleDuo;

public static class Haptics
{
    public static void Play(HapticStyle style)
    {
        var (strength, seconds) = style switch
        {
            HapticStyle.Selection => (0.2f, 0.01f),
            HapticStyle.Success => (0.5f, 0.08f),
            HapticStyle.Warning => (0.7f, 0.12f),
            HapticStyle.Failure => (1, 0.2f),
            HapticStyle.LightImpact => (0.3f, 0.02f),
            HapticStyle.MediumImpact => (0.6f, 0.04f),
            HapticStyle.HeavyImpact => (1, 0.08f),
            _ => (0, 0),
        };
        // Styles without an arm get strength 0 and never reach the host.
        if (strength > 0)
            App.Host.Vibrate(strength, seconds);
    }
}

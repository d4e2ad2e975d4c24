namespace Engine;

/// <summary>Moves a gain gradually, because a jump in the middle of a sound is heard as a click.</summary>
internal static class Ramp
{
    private const float FullSwingSeconds = 0.008f;
    private const float StepPerFrame = 1 / (FullSwingSeconds * AudioMixer.SampleRate);

    /// <summary>The gain one frame later.</summary>
    public static float Toward(float gain, float target) => Math.Clamp(target, gain - StepPerFrame, gain + StepPerFrame);
}

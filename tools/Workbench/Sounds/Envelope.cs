namespace Workbench.Sounds;

internal static class Envelope
{
    /// <summary>Climbs smoothly from 0 to 1 as the progress does, and stays there.</summary>
    public static double Rise(double progress) => Arch(Math.Min(progress, 1) / 2);

    /// <summary>Swells from 0 to 1 and back as the progress goes from 0 to 1.</summary>
    public static double Arch(double progress) => (1 - Math.Cos(Math.Tau * progress)) / 2;
}

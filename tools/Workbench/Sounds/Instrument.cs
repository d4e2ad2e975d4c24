namespace Workbench.Sounds;

/// <summary>A struck or plucked timbre: sine overtones, each at a multiple of the pitch and with its own lifetime.</summary>
internal sealed class Instrument(double attackSeconds, params (double Multiple, double Level, double Seconds)[] overtones)
{
    public static readonly Instrument MusicBox = new(0.002, (1, 1, 2.7), (2, 0.2, 1.3), (3, 0.06, 0.5), (5.4, 0.05, 0.15));
    public static readonly Instrument Marimba = new(0.003, (1, 1, 0.8), (4, 0.22, 0.2), (9.9, 0.04, 0.06));
    public static readonly Instrument Harp = new(0.005, (1, 1, 1.5), (2, 0.4, 0.9), (3, 0.18, 0.55), (4, 0.07, 0.3));
    public static readonly Instrument Chime = new(0.001, (1, 1, 0.5), (2, 0.18, 0.3), (2.76, 0.12, 0.14));
    public static readonly Instrument Woodblock = new(0.001, (1, 1, 0.07), (1.58, 0.35, 0.04), (2.7, 0.2, 0.025));
    public static readonly Instrument Bubble = new(0.003, (1, 1, 0.13), (2, 0.15, 0.07));
    public static readonly Instrument Hum = new(0.02, (1, 1, 0.85), (2, 0.3, 0.6), (3, 0.1, 0.35));

    // The strong overtones let small speakers suggest a note that they cannot play.
    public static readonly Instrument Bass = new(0.01, (1, 1, 3.2), (2, 0.5, 2), (3, 0.2, 0.8), (4, 0.06, 0.4));

    // An overtone has died away once it has fallen by 60 dB.
    private static readonly double Fall = Math.Log(1000);

    /// <summary>One note, which can slide by some semitones, fastest at its start.</summary>
    public Sound Play(string note, double slideSemitones = 0) => sampleRate =>
    {
        var hertz = Pitch.Hertz(note);
        var samples = new double[(int)(overtones.Max(overtone => overtone.Seconds) * sampleRate)];
        var highestHertz = hertz * Math.Pow(2, Math.Max(slideSemitones, 0) / 12);
        var playable = overtones.Where(overtone => overtone.Multiple * highestHertz < sampleRate / 2.0).ToArray();
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / sampleRate;
            var left = 1 - (double)i / samples.Length;
            foreach (var (multiple, level, seconds) in playable)
                samples[i] += level * Math.Exp(-Fall * time / seconds) * Math.Sin(phase * multiple);
            samples[i] *= Envelope.Rise(time / attackSeconds) * Envelope.Rise(left * 10);
            phase += Math.Tau * hertz * Math.Pow(2, slideSemitones * (1 - Math.Pow(left, 4)) / 12) / sampleRate;
        }
        return samples;
    };
}

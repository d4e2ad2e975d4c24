namespace Workbench.Sounds;

internal static class Noise
{
    private const double Damping = 0.9;
    private const double GrainHertz = 300;

    /// <summary>A swell of noise that sweeps between two frequencies. Grain, from 0 to 1, adds paper's roughness.</summary>
    public static Sound Swish(double seconds, double fromHertz, double toHertz, double grain = 0, int seed = 1) => sampleRate =>
    {
        var random = new Random(seed);
        var samples = new double[(int)(seconds * sampleRate)];
        double low = 0, band = 0, soft = 0, roughness = 1;
        for (var i = 0; i < samples.Length; i++)
        {
            if (random.NextDouble() < GrainHertz / sampleRate)
                roughness = 1 + grain * Signed(random);

            // A resonant band-pass, then a gentle low-pass that takes the hiss off it.
            var progress = (double)i / samples.Length;
            var tuning = 2 * Math.Sin(Math.PI * fromHertz * Math.Pow(toHertz / fromHertz, progress) / sampleRate);
            low += tuning * band;
            band += tuning * (Signed(random) * roughness - low - Damping * band);
            soft += tuning * (band - soft);
            samples[i] = soft * Envelope.Arch(progress);
        }
        return samples;
    };

    private static double Signed(Random random) => random.NextDouble() * 2 - 1;
}

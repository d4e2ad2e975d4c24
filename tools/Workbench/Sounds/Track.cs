namespace Workbench.Sounds;

/// <summary>A stretch of mono sound being put together. On a loop, whatever rings past the end comes round to the start.</summary>
internal sealed class Track(double seconds, bool loop = false, int sampleRate = AudioMixer.SampleRate)
{
    private const double FadeOutSeconds = 0.04;
    private const double RumbleHertz = 25;
    private const double EchoFeedback = 0.66;
    private const double EchoBrightness = 0.45;

    // No two are in a simple ratio, so their echoes blur into a room instead of ringing at a pitch.
    private static readonly double[] EchoSeconds = [0.0311, 0.0379, 0.0433, 0.0509, 0.0587, 0.0673];

    private readonly double[] samples = new double[(int)Math.Round(seconds * sampleRate)];

    public Track Add(double time, Sound sound, double level = 1)
    {
        var start = (int)Math.Round(time * sampleRate);
        var added = sound(sampleRate);
        for (var i = 0; i < added.Length && (loop || start + i < samples.Length); i++)
            samples[(start + i) % samples.Length] += added[i] * level;
        return this;
    }

    /// <summary>Adds notes such as "C5 E5 G5", one after another.</summary>
    public Track Run(double time, double secondsApart, Instrument instrument, string notes, double level = 1)
    {
        foreach (var (index, note) in notes.Split(' ').Index())
            Add(time + index * secondsApart, instrument.Play(note), level);
        return this;
    }

    /// <summary>Puts what is there so far into a small, soft room.</summary>
    public Track Reverb(double level)
    {
        var echoes = EchoSeconds.Select(Echo).ToArray();
        return Filter(dry => dry + level * echoes.Average(echo => echo(dry)));
    }

    /// <summary>Removes any offset, closes the end, and scales the loudest sample to a peak between 0 and 1.</summary>
    public Recording Finish(double peak)
    {
        var rumble = 0.0;
        Filter(sample => sample - (rumble += (sample - rumble) * Math.Tau * RumbleHertz / sampleRate));
        if (!loop)
        {
            for (var i = 0; i < samples.Length; i++)
                samples[^(i + 1)] *= Envelope.Rise(i / (FadeOutSeconds * sampleRate));
        }
        var scale = peak * short.MaxValue / samples.Max(Math.Abs);
        return new Recording(sampleRate, [.. samples.Select(sample => (short)Math.Round(sample * scale))]);
    }

    private Func<double, double> Echo(double delaySeconds)
    {
        var line = new Queue<double>(new double[(int)(delaySeconds * sampleRate)]);
        var muffled = 0.0;
        return dry =>
        {
            muffled += (line.Dequeue() - muffled) * EchoBrightness;
            line.Enqueue(dry + muffled * EchoFeedback);
            return muffled;
        };
    }

    private Track Filter(Func<double, double> next)
    {
        // A loop goes through once unheard, so that the filter meets the start in the state the end leaves it in.
        if (loop)
            Array.ForEach(samples, sample => next(sample));
        for (var i = 0; i < samples.Length; i++)
            samples[i] = next(samples[i]);
        return this;
    }
}

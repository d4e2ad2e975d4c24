namespace Workbench.Sounds;

internal static class Pitch
{
    private const string Semitones = "C D EF G A B";
    private const double ConcertA = 440;

    /// <summary>The frequency of a white-key note such as "C5". All is in C major, so effects agree with the music.</summary>
    public static double Hertz(string note)
    {
        var semitonesAboveA4 = Semitones.IndexOf(note[0]) - Semitones.IndexOf('A') + 12 * (note[1] - '4');
        return ConcertA * Math.Pow(2, semitonesAboveA4 / 12.0);
    }
}

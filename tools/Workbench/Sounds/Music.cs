using static Workbench.Sounds.Instrument;

namespace Workbench.Sounds;

/// <summary>The background loop: a music box over harp, marimba and bass, in sixteen lightly swung bars.</summary>
internal static class Music
{
    // Nothing in it is bright enough to need more, and it halves the file.
    private const int SampleRate = 22050;
    private const double BeatSeconds = 60.0 / 92;
    private const double BarSeconds = 4 * BeatSeconds;
    private const double OffbeatAt = 0.57;
    private const double StrumSeconds = 0.014;
    private const string Rest = ".";

    // The melody is in eighths, and the bass in halves.
    private static readonly (string Melody, string Chord, string Bass)[] Bars =
    [
        ("E5 .  G5 .  C6 .  G5 E5", "C4 E4 G4", "C3 G2"),
        ("A5 .  .  G5 E5 .  .  . ", "C4 E4 A4", "A2 E2"),
        ("F5 .  A5 .  C6 .  A5 F5", "C4 F4 A4", "F2 A2"),
        ("G5 .  .  E5 D5 .  .  . ", "B3 D4 G4", "G2 B2"),
        ("E5 .  G5 .  C6 .  D6 E6", "C4 E4 G4", "C3 G2"),
        ("C6 .  .  B5 A5 .  E5 . ", "C4 E4 A4", "A2 C3"),
        ("D5 .  G5 .  B5 .  A5 B5", "B3 D4 F4", "G2 D3"),
        ("C6 .  .  .  .  .  G5 . ", "C4 E4 G4", "C3 E2"),
        ("A5 .  C6 .  F6 .  E6 C6", "C4 F4 A4", "F2 A2"),
        ("D6 .  .  B5 G5 .  .  . ", "D4 G4 B4", "G2 D3"),
        ("G5 .  B5 .  E6 .  D6 B5", "B3 E4 G4", "E2 G2"),
        ("C6 .  .  A5 E5 .  .  . ", "C4 E4 A4", "A2 C3"),
        ("F5 .  A5 .  D6 .  C6 A5", "D4 F4 A4", "D3 F2"),
        ("G5 .  E5 G5 C6 .  .  . ", "C4 E4 G4", "C3 E2"),
        ("A5 .  .  G5 F5 .  E5 F5", "C4 F4 A4", "F2 A2"),
        ("D5 .  .  .  .  .  B4 D5", "B3 D4 G4", "G2 B2"),
    ];

    // Which note of the chord the harp plucks on which eighth, where the second half of the tune opens out.
    private static readonly (int Eighth, int Note)[] Ripple = [(1, 0), (3, 1), (5, 2), (7, 1)];

    public static Recording Loop()
    {
        var track = new Track(Bars.Length * BarSeconds, loop: true, SampleRate);
        foreach (var (bar, (melody, chord, bass)) in Bars.Index())
        {
            double At(int eighth) => bar * BarSeconds + (eighth / 2 + eighth % 2 * OffbeatAt) * BeatSeconds;

            foreach (var (eighth, note) in melody.Split(' ', StringSplitOptions.RemoveEmptyEntries).Index())
            {
                if (note != Rest)
                    track.Add(At(eighth), MusicBox.Play(note), level: eighth % 2 == 0 ? 1 : 0.75);
            }
            track.Run(At(0), BarSeconds / 2, Bass, bass, level: 0.55);
            track.Run(At(0), StrumSeconds, Harp, chord, level: 0.16);
            track.Run(At(2), StrumSeconds, Marimba, chord, level: 0.26);
            track.Run(At(6), StrumSeconds, Marimba, chord, level: 0.22);
            if (bar < Bars.Length / 2)
                continue;
            foreach (var (eighth, note) in Ripple)
                track.Add(At(eighth), Harp.Play(chord.Split(' ')[note]), level: 0.24);
        }
        return track.Reverb(0.6).Finish(peak: 0.85);
    }
}

using static Workbench.Sounds.Instrument;

namespace Workbench.Sounds;

/// <summary>The scores of the sound effects. Times are in seconds. The more often one is heard, the lower its peak.</summary>
internal static class Effects
{
    public static Recording Click() => new Track(0.14)
        .Add(0, Bubble.Play("C5", slideSemitones: 9))
        .Add(0, Woodblock.Play("G5"), level: 0.3)
        .Finish(peak: 0.4);

    /// <summary>A soft, drooping "uh-oh".</summary>
    public static Recording Fail() => new Track(0.95)
        .Add(0, Hum.Play("G4", slideSemitones: -0.5), level: 0.8)
        .Add(0.17, Hum.Play("E4", slideSemitones: -2))
        .Run(0, 0.17, Marimba, "G4 E4", level: 0.15)
        .Finish(peak: 0.4);

    public static Recording Win() => new Track(2.8)
        .Run(0, 0.09, Marimba, "G4 C5 E5 G5")
        .Run(0.36, 0.18, MusicBox, "A5 B5", level: 0.8)
        .Run(0.36, 0.012, Harp, "F4 A4 C5", level: 0.3)
        .Run(0.72, 0.015, MusicBox, "C6 E6", level: 0.7)
        .Run(0.72, 0.015, Harp, "C3 C4 G4 E5", level: 0.4)
        .Run(0.9, 0.07, Chime, "G6 C7 E7 G7", level: 0.16)
        .Reverb(0.5)
        .Finish(peak: 0.65);

    /// <summary>The page is wiped, and two bubbles bounce back up.</summary>
    public static Recording Replay() => new Track(0.5)
        .Add(0, Noise.Swish(0.26, fromHertz: 2600, toHertz: 600), level: 2)
        .Add(0.16, Bubble.Play("G4", slideSemitones: 5), level: 0.8)
        .Add(0.26, Bubble.Play("C5", slideSemitones: 7))
        .Reverb(0.25)
        .Finish(peak: 0.42);

    /// <summary>Short and light, because twenty of them land in a row.</summary>
    public static Recording Coin() => new Track(0.5)
        .Add(0, Chime.Play("G6"), level: 0.6)
        .Add(0.055, Chime.Play("C7"))
        .Add(0, Woodblock.Play("C6"), level: 0.3)
        .Finish(peak: 0.3);

    /// <summary>A swish of cloth and a twinkle.</summary>
    public static Recording Skin() => new Track(0.95)
        .Add(0, Noise.Swish(0.24, fromHertz: 700, toHertz: 3200), level: 2)
        .Run(0.12, 0.055, Chime, "E6 G6 A6 C7", level: 0.6)
        .Run(0.12, 0.11, Marimba, "C5 G5", level: 0.6)
        .Reverb(0.5)
        .Finish(peak: 0.48);

    /// <summary>Furniture plops into place.</summary>
    public static Recording Deco() => new Track(0.95)
        .Add(0, Bubble.Play("G4", slideSemitones: -9))
        .Add(0, Woodblock.Play("C4"), level: 0.6)
        .Run(0.1, 0.08, Marimba, "E5 G5 C6", level: 0.55)
        .Add(0.26, Chime.Play("E6"), level: 0.2)
        .Reverb(0.4)
        .Finish(peak: 0.52);

    /// <summary>Lower and rounder than a coin.</summary>
    public static Recording Token() => new Track(0.55)
        .Add(0, Bubble.Play("A5", slideSemitones: 3), level: 0.7)
        .Run(0.04, 0.045, Chime, "E6 A6", level: 0.7)
        .Finish(peak: 0.3);

    /// <summary>A tick for each sector that passes the pointer of a wheel which slows along a quadratic ease-out.</summary>
    public static Recording Spin()
    {
        const double turningSeconds = 4;
        const int sectorsPassed = 44;
        var track = new Track(turningSeconds).Add(0, Noise.Swish(0.7, fromHertz: 1500, toHertz: 500), level: 0.9);
        for (var sector = 0; sector < sectorsPassed; sector++)
        {
            // The pointer starts and stops in the middle of a sector.
            var speed = Math.Sqrt(1 - (sector + 0.5) / sectorsPassed);
            track.Add(turningSeconds * (1 - speed), Woodblock.Play(sector % 2 == 0 ? "C6" : "A5"), level: 1 - 0.3 * speed);
        }
        return track.Reverb(0.2).Finish(peak: 0.45);
    }

    public static Recording Tier() => new Track(2.3)
        .Run(0, 0.045, Harp, "C5 D5 E5 G5 A5", level: 0.55)
        .Run(0.27, 0.012, MusicBox, "C6 G6", level: 0.7)
        .Run(0.27, 0.012, Marimba, "C4 E5", level: 0.6)
        .Run(0.42, 0.08, Chime, "E7 C7 G7", level: 0.14)
        .Reverb(0.5)
        .Finish(peak: 0.58);

    /// <summary>A pencil going to and fro. The strokes overlap and differ, so that no beat gives the loop away.</summary>
    public static Recording Draw()
    {
        const int strokes = 18;
        const double secondsApart = 0.17;
        var random = new Random(Seed: 7);
        double Around(double value) => value * (0.8 + 0.4 * random.NextDouble());

        var track = new Track(strokes * secondsApart, loop: true);
        for (var stroke = 0; stroke < strokes; stroke++)
        {
            var time = stroke * secondsApart + Around(secondsApart);
            var (from, to) = stroke % 2 == 0 ? (1900, 3000) : (2700, 1700);
            track.Add(time, Noise.Swish(Around(0.36), Around(from), Around(to), grain: 0.7, seed: random.Next()), Around(1));
            track.Add(time, Noise.Swish(0.45, fromHertz: 520, toHertz: 620, grain: 0.4, seed: random.Next()), level: 0.7);
        }
        return track.Finish(peak: 0.22);
    }
}

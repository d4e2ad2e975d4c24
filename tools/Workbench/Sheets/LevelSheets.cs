/*
 * Draws every requested level, prints the faults LevelRules finds in it, and then draws an
 * overview for each chapter. Write drives it all: WriteLevel makes a level's own sheets and
 * WriteOverview combines the levels that were drawn. Both build their cells with Panel, which
 * returns a delegate that paints one stage when Sheet runs it. A level whose content fails to load
 * is reported and the run goes on, but any problem makes the answer false.
 */
using DoodleDuo;
using SkiaSharp;

namespace Workbench;

/// <summary>Pictures of the levels, for whoever draws or reviews them.</summary>
internal sealed class LevelSheets(ContentFolder content, string folder)
{
    private const float Margin = 8;
    private const float OverviewScale = 0.56f;
    private const int OverviewColumns = 5;
    private const int DotEvery = 4;

    private static readonly SKColor PlainInk = new(0x00, 0x6d, 0x77);

    private static readonly SKRect View = SKRect.Inflate(LevelFile.Card, Margin, Margin);

    /// <summary>Prints what is wrong with each level, and answers whether all were sound.</summary>
    public bool Write(IEnumerable<LevelId> ids)
    {
        var rules = new LevelRules(content);
        var drawn = new List<(LevelId Id, LevelFile Level)>();
        var problems = 0;
        foreach (var id in ids)
        {
            try
            {
                var level = LevelFile.Load(content, id.Template);
                WriteLevel(id, level);
                // Added before the rules are checked, so a level that breaks them still appears in
                // its overview.
                drawn.Add((id, level));
                foreach (var problem in rules.Check(id, level))
                    Report(id, problem);
            }
            catch (ContentException e)
            {
                Report(id, e.Message);
            }
        }

        // Subtracting one keeps level 10 with 1 to 9 and starts the next group at 11. Challenge
        // levels are grouped apart from main levels with the same numbers.
        foreach (var chapter in drawn.GroupBy(entry => (entry.Id.IsChallenge, (entry.Id.Number - 1) / LevelId.PerChapter)))
            WriteOverview([.. chapter]);
        Console.WriteLine($"{drawn.Count} level(s) drawn, {problems} problem(s).");
        return problems == 0;

        void Report(LevelId id, string problem)
        {
            problems++;
            Console.WriteLine($"Level {id}: {problem}");
        }
    }

    private void DrawAnswer(SKCanvas canvas, LevelFile level)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Magenta.WithAlpha(60) };
        // The area is drawn opaque into a layer that is then blended at alpha 60 as a whole, so
        // overlapping shapes don't show darker where they meet.
        canvas.SaveLayer(paint);
        paint.Color = SKColors.Magenta;
        level.DrawArea(canvas, paint);
        canvas.Restore();
        paint.Color = SKColors.DarkMagenta;
        // The larger dot marks where the hint starts.
        for (var i = 0; i < level.Hint.Count; i += DotEvery)
            canvas.DrawCircle(level.Hint[i].X, level.Hint[i].Y, i == 0 ? 9 : 4, paint);

        // The drawings that strangers make, each from its first point, over the area they must stay inside.
        using var plain = new SKPaint { IsAntialias = true, Color = PlainInk, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
        // The first entry is the smoothed hint, which is left out here; only the author's own
        // plain answers are drawn.
        foreach (var (_, stroke) in PlainAnswers.Of(content, level).Skip(1))
        {
            canvas.DrawPoints(SKPointMode.Polygon, [.. stroke.Select(point => new SKPoint(point.X, point.Y))], plain);
            canvas.DrawCircle(stroke[0].X, stroke[0].Y, 6, plain);
        }
    }

    private void WriteLevel(LevelId id, LevelFile level)
    {
        var panels = id.Stages.Select(stage => Panel(id, level, stage)).ToList();
        // Adding delegates makes one that paints the Before panel and then the answer over it. The
        // first panel itself is unchanged, so the unsolved picture below doesn't give the answer
        // away.
        panels.Insert(1, panels[0] + (canvas => DrawAnswer(canvas, level)));
        Sheet.Write(Path.Combine(folder, $"level-{id}.png"), View, panels.Count, 1, panels);
        Sheet.Write(Path.Combine(folder, "unsolved", $"level-{id}.png"), View, 1, 1, [panels[0]]);
    }

    private void WriteOverview((LevelId Id, LevelFile Level)[] chapter)
    {
        // Each chunk of five levels fills two rows, Before above After. A chunk of two gets three
        // blank cells in each row, which keeps the columns of later cells aligned.
        var cells =
            from row in chapter.Chunk(OverviewColumns)
            from stage in new[] { LevelStage.Before, LevelStage.After }
            from column in Enumerable.Range(0, OverviewColumns)
            select column < row.Length ? Panel(row[column].Id, row[column].Level, stage) : _ => { };
        var path = Path.Combine(folder, $"overview-{chapter[0].Id}-{chapter[^1].Id}.png");
        Sheet.Write(path, View, OverviewColumns, OverviewScale, [.. cells]);
    }

    private Action<SKCanvas> Panel(LevelId id, LevelFile level, LevelStage stage) => canvas =>
    {
        var couple = Couple.Create(content);
        couple.Play(id.Clip(stage), loop: true);
        // Before shows only its own layers. Later stages drop those and add up, so Finale shows
        // the layers of After as well as its own.
        var layers = level.Layers
            .Where(layer => layer.Stage <= stage && (layer.Stage != LevelStage.Before || stage == LevelStage.Before))
            .ToLookup(layer => layer.InFront, layer => layer.Sprite);

        // Painting order sets the depth: backdrop, layers behind, the couple, then the layers in
        // front.
        foreach (var sprite in layers[false].Prepend(level.Backdrop))
            canvas.DrawPicture(sprite.Drawing);
        canvas.Save();
        canvas.Translate(LevelFile.CoupleOrigin.X, LevelFile.CoupleOrigin.Y);
        couple.Draw(canvas);
        canvas.Restore();
        foreach (var sprite in layers[true])
            canvas.DrawPicture(sprite.Drawing);
    };
}

using SkiaSharp;

namespace Engine;

/// <summary>Art as bitmaps at the window's scale. The least recently used go when it is full.</summary>
public sealed class BitmapCache : IDisposable
{
    private const int BudgetInScreens = 14;

    /// <summary>Of the expectations that can wait, how many are run in a frame.</summary>
    private const int UnhurriedPerFrame = 4;

    private readonly Dictionary<(Sprite Sprite, SKSizeI Pixels), Entry> entries = [];
    private readonly HashSet<(Sprite Sprite, Vector2 Size, float Finest)> expected = [];
    private readonly HashSet<(Sprite Sprite, SKSizeI Pixels)> expectedPixels = [];

    /// <summary>Expectations that can wait their turn, a few in each frame.</summary>
    private readonly Queue<Action> unhurried = [];
    private readonly Resampler resampler = new();

    /// <summary>The helpers that share the drawing of a large bitmap, one bitmap at a time.</summary>
    private Workers sharing = new(Environment.ProcessorCount, "Bitmap helper");

    /// <summary>Dropped while a frame may still be playing them back, and freed once it is done.</summary>
    private readonly List<Raster> retired = [];
    private float scale;
    private long budget;
    private long uses;

    /// <summary>
    /// The bytes of the bitmaps made and still held, counted as each is made, often on another thread: a screen that opens
    /// asks for dozens of bitmaps, and adding them all up for each one took a tenth of a millisecond of its first frames.
    /// </summary>
    private long madeBytes;

    /// <summary>Has a sprite drawn in the background, so that the frame which first shows it need not.</summary>
    /// <param name="size">The size it will be shown at, if not its natural one.</param>
    /// <param name="finest">In pixels to a unit: the bitmap is no finer than this, whatever the window's scale.</param>
    public void Expect(Sprite sprite, Vector2? size = null, float finest = float.PositiveInfinity) =>
        expected.Add((sprite, size ?? sprite.Size, finest));

    /// <summary>Has a sprite's bitmap of some number of pixels drawn in the background, whatever the window's scale.</summary>
    internal void Expect(Sprite sprite, SKSizeI pixels) => expectedPixels.Add((sprite, pixels));

    /// <summary>
    /// Runs an expectation in a later frame, with at most <see cref="UnhurriedPerFrame"/> others: a screen that opens with
    /// dozens of labels would otherwise record them all in its first frame.
    /// </summary>
    internal void ExpectSoon(Action expect) => unhurried.Enqueue(expect);

    /// <summary>The bitmaps made, and their bytes; they stay under <see cref="Budget"/>, plus the one last made.</summary>
    public (int Bitmaps, long Bytes) Held
    {
        get
        {
            var made = entries.Values.Select(entry => entry.Made).OfType<Raster>().ToList();
            return (made.Count, made.Sum(raster => raster.Bytes));
        }
    }

    /// <summary>The window's scale is known once a frame has been drawn, and with it the bitmaps' sizes in pixels.</summary>
    internal bool KnowsScale => scale != 0;

    /// <summary>The window's pixels to a unit; when it changes, every bitmap is dropped.</summary>
    internal float Scale => scale;

    /// <summary>In bytes: a number of screens' worth of pixels at the window's size.</summary>
    public long Budget => budget;

    /// <summary>
    /// Whether the bitmaps of these sprites at their natural sizes are made, so that a frame can show them without drawing
    /// any. Those neither made nor under way are started in the background at once, not with the next frame drawn, so that
    /// a game that draws no frames waits for nothing. A game that has never been drawn has them all.
    /// </summary>
    public bool HasMade(IEnumerable<Sprite> sprites)
    {
        if (scale == 0)
            return true;
        var hasAll = true;
        foreach (var sprite in sprites)
        {
            var pixels = WholePixels(sprite.Size * scale);
            if (!entries.ContainsKey((sprite, pixels)))
                StartMaking(sprite, pixels);
            hasAll &= entries[(sprite, pixels)].Made != null;
        }

        return hasAll;
    }

    /// <summary>Frees the bitmaps of a sprite that will not be drawn again.</summary>
    public void Release(Sprite sprite)
    {
        expected.RemoveWhere(wish => wish.Sprite == sprite);
        expectedPixels.RemoveWhere(wish => wish.Sprite == sprite);
        foreach (var key in entries.Keys.Where(key => key.Sprite == sprite).ToList())
            Drop(key);
    }

    public void Dispose()
    {
        DropAll();
        FreeRetired();
        resampler.Dispose();
        sharing.Dispose();
    }

    // Rounded up, so that pictures laid edge to edge leave no seam.
    internal static SKSizeI WholePixels(Vector2 size) =>
        new(Math.Max((int)MathF.Ceiling(size.X - 0.01f), 1), Math.Max((int)MathF.Ceiling(size.Y - 0.01f), 1));

    internal void FitTo(Viewport viewport)
    {
        if (scale != viewport.Scale)
            DropAll();
        scale = viewport.Scale;
        budget = 4L * viewport.Area.Width * viewport.Area.Height * BudgetInScreens;
    }

    /// <param name="plan">
    /// Of a frame recorded to be played back later, so every bitmap it draws must stay as it is; null for one drawn at once.
    /// </param>
    internal void StartFrame(FramePlan? plan) => resampler.StartFrame(plan);

    /// <summary>Draws the turned, scaled and tinted bitmaps; in a recorded frame, as the bands that show them are played back.</summary>
    internal Resampler Resampling => resampler;

    /// <summary>How many threads may share the drawing of one bitmap.</summary>
    internal int Cores
    {
        get => sharing.Cores;
        set
        {
            if (value == sharing.Cores)
                return;

            // A bitmap being made on another thread may still hold the old helpers, which then let it draw alone.
            var old = sharing;
            sharing = new Workers(value, "Bitmap helper");
            old.Dispose();
        }
    }

    /// <summary>Once nothing draws from them any more.</summary>
    internal void FreeRetired()
    {
        foreach (var raster in retired)
            raster.Dispose();
        retired.Clear();
    }

    /// <summary>Called when a frame is drawn: only then is the scale known, and a game that is never drawn pays nothing.</summary>
    internal void StartOnExpected()
    {
        for (var i = 0; i < UnhurriedPerFrame && unhurried.TryDequeue(out var expect); i++)
            expect();
        StartExpected();
    }

    /// <summary>
    /// Also called once a frame is drawn, for what its visuals asked for while it was, such as a figure that the frame found
    /// hidden: their bitmaps are made while the next frame is stepped, rather than from when it is drawn.
    /// </summary>
    internal void StartExpected()
    {
        foreach (var (sprite, size, finest) in expected)
            StartMaking(sprite, WholePixels(size * MathF.Min(scale, finest)));
        foreach (var (sprite, pixels) in expectedPixels)
            StartMaking(sprite, pixels);
        expected.Clear();
        expectedPixels.Clear();
    }

    /// <summary>Whether a sprite's bitmap of some size is made; if it is not yet under way, it is started in the background.</summary>
    internal bool IsReady(Sprite sprite, SKSizeI pixels)
    {
        StartMaking(sprite, pixels);
        return entries[(sprite, pixels)].Made != null;
    }

    /// <summary>Whether a sprite's bitmap of some size is made, without asking for it.</summary>
    internal bool HasMade(Sprite sprite, SKSizeI pixels) => entries.GetValueOrDefault((sprite, pixels))?.Made != null;

    /// <summary>Known only once the sprite has been drawn at that size.</summary>
    internal bool IsOpaque(Sprite sprite, SKSizeI pixels) => entries.GetValueOrDefault((sprite, pixels))?.Made?.IsOpaque == true;

    internal Raster Get(Sprite sprite, SKSizeI pixels) => Use(sprite, pixels).Raster.Value;

    /// <summary>Draws a sprite's bitmap of some size over a rectangle, under whatever transform the canvas has.</summary>
    internal void Resample(SKCanvas canvas, Sprite sprite, SKSizeI pixels, SKRect area, Color tint)
    {
        var toArea = new Matrix3x2(area.Width / pixels.Width, 0, 0, area.Height / pixels.Height, area.Left, area.Top);
        resampler.Draw(canvas, Get(sprite, pixels), toArea * canvas.TotalMatrix.FromSkia(), tint);
    }

    /// <summary>Once: a frame may ask again for a bitmap that is still being made.</summary>
    private void StartMaking(Sprite sprite, SKSizeI pixels)
    {
        if (Use(sprite, pixels) is { Raster.IsValueCreated: false, IsStarted: false } entry)
        {
            entry.IsStarted = true;
            MakeInBackground(entry.Raster);
        }
    }

    // Apart, so that the closure is only made for a bitmap that is started, not at every frame's look-up.
    private static void MakeInBackground(Lazy<Raster> raster) => App.Host.RunInBackground(() => _ = raster.Value);

    private Entry Use(Sprite sprite, SKSizeI pixels)
    {
        if (!entries.TryGetValue((sprite, pixels), out var entry))
        {
            MakeRoom();
            entry = entries[(sprite, pixels)] = new Entry(this, sprite, pixels);
        }

        entry.LastUse = ++uses;
        return entry;
    }

    private void MakeRoom()
    {
        while (Volatile.Read(ref madeBytes) > budget)
            Drop(entries.MinBy(entry => entry.Value.LastUse).Key);
    }

    private void DropAll()
    {
        foreach (var key in entries.Keys.ToList())
            Drop(key);
    }

    // One that is still being drawn in the background is left to the garbage collector, and is never counted.
    private void Drop((Sprite, SKSizeI) key)
    {
        entries.Remove(key, out var entry);
        Interlocked.Add(ref madeBytes, -entry!.Forget());
        if (entry.Made is { } made)
            retired.Add(made);
    }

    private sealed class Entry
    {
        private readonly Lock gate = new();
        private long countedBytes;
        private bool isDropped;

        public Entry(BitmapCache cache, Sprite sprite, SKSizeI pixels) =>
            Raster = new(() => Count(cache, new Raster(sprite, pixels, Volatile.Read(ref cache.sharing))));

        public Lazy<Raster> Raster { get; }

        public Raster? Made => Raster.IsValueCreated ? Raster.Value : null;

        public long LastUse { get; set; }

        public bool IsStarted { get; set; }

        /// <summary>Once dropped, its bitmap no longer counts, even one that another thread is still making; returns its bytes.</summary>
        public long Forget()
        {
            lock (gate)
            {
                isDropped = true;
                return countedBytes;
            }
        }

        private Raster Count(BitmapCache cache, Raster made)
        {
            lock (gate)
            {
                if (!isDropped)
                {
                    countedBytes = made.Bytes;
                    Interlocked.Add(ref cache.madeBytes, countedBytes);
                }
            }

            return made;
        }
    }
}

namespace DoodleDuo;

/// <summary>Coins and tokens that burst from a point and fly to their counter. Only a picture: the caller has paid already.</summary>
public sealed partial class CoinEffect : Component
{
    private const int PooledCopies = 20;
    private const int Quadrants = 4;
    private const float WorldUnitsPerSecond = 10;
    private const float CollectVolume = 0.7f;
    private const float BarLingerSeconds = 1;

    /// <summary>The last quadrant keeps this far from the axes.</summary>
    private const float LastQuadrantGap = 0.1f;

    public required Template<SceneObject> coinTemplate;
    public required SceneObject coinTarget;
    public required SceneObject coinBar;
    public required Template<SceneObject> tokenTemplate;
    public required SceneObject tokenTarget;
    public required SceneObject tokenBar;

    /// <summary>Where tokens land when the bar is not asked for: the box on the play screen.</summary>
    public SceneObject? tokenBox;

    private readonly List<SceneObject> coinPool = [];
    private readonly List<SceneObject> tokenPool = [];

    public static CoinEffect Ins => App.Require<CoinEffect>();

    /// <summary>A free coin, shown at this object's centre. Hiding it frees it again.</summary>
    public SceneObject GetCoin() => Take(coinPool, coinTemplate);

    public SceneObject GetToken() => Take(tokenPool, tokenTemplate);

    protected override void OnWake() => App.Provide(this);

    protected override void OnFirstFrame()
    {
        coinBar.Hide();
        tokenBar.Hide();
        for (var i = 0; i < PooledCopies; i++)
        {
            coinPool.Add(coinTemplate.Make(Owner).Hide());
            tokenPool.Add(tokenTemplate.Make(Owner).Hide());
        }
    }

    /// <summary>Random offsets in world units, equally many in each quadrant; a remainder of the count is dropped.</summary>
    private static IEnumerable<Vector2> Burst(int count, float reach)
    {
        (Vector2 From, Vector2 To)[] quadrants =
        [
            (new(-reach, 0), new(0, reach)),
            (new(0, 0), new(reach, reach)),
            (new(0, -reach), new(reach, 0)),
            (new(-reach), new(-LastQuadrantGap)),
        ];
        return quadrants
            .SelectMany(quadrant => Enumerable.Repeat(quadrant, count / Quadrants))
            .Select(area => new Vector2(App.Random.Between(area.From.X, area.To.X), App.Random.Between(area.From.Y, area.To.Y)));
    }

    /// <summary>One piece's way: out by an offset, on to the counter, and back into its pool.</summary>
    private static Timeline Flight(SceneObject piece, Vector2 offset, float spreadSeconds, SceneObject target)
    {
        var spread = piece.WorldPosition + offset;
        var seconds = Vector2.Distance(spread, target.WorldPosition) / WorldUnitsPerSecond;
        return new Timeline()
            .Then(piece.TweenWorldPosition(spread, spreadSeconds))
            .Then(piece.TweenWorldPosition(target.WorldPosition, seconds))
            .Then(() => piece.Hide());
    }

    private SceneObject Take(List<SceneObject> pool, Template<SceneObject> template)
    {
        if (pool.Find(copy => !copy.IsActive) is not { } piece)
            pool.Add(piece = template.Make(Owner));
        return piece.At(0, 0).Show();
    }
}

namespace DoodleDuo;

/// <summary>A challenge's picture with its name across the bottom, and a padlocked veil over it.</summary>
internal sealed class ChallengeBanner
{
    private static readonly Vector2 NaturalSize = new(520, 220);

    /// <param name="info">Without it, a controller sets the picture and the name.</param>
    public ChallengeBanner(SceneObject parent, ChallengeInfo? info, float width)
    {
        var scale = width / NaturalSize.X;
        Root = parent.Child("Banner").Sized(width, NaturalSize.Y * scale);
        Picture = Root.Add(new Picture(info?.banner));
        Lock = Root.Card("Lock", Theme.Ink.WithAlpha(0.5f), width, Root.Size.Y, 32 * scale).Owner;
        Lock.Icon("Icon", "ui/lock", 96).At(0, 14);
        Name = Root.Card("Plate", Theme.Navy, 300, 58, 29).At(Anchor.Bottom, 0, 4).Owner.Title("Name", info?.name, 32, 270);
        Name.Color = info?.nameTextColor ?? Color.White;
    }

    public SceneObject Root { get; }

    public Picture Picture { get; }

    public SceneObject Lock { get; }

    public Label Name { get; }

    /// <summary>Every challenge, by its id.</summary>
    public static List<Challenge> All() => DataAssets.Load<ChallengeData>(App.Content, "ChallengeData").Challenges;

    /// <summary>Lists show first the challenge that opens first, whatever its id.</summary>
    public static void SortByUnlock(List<Challenge> challenges, IEnumerable<SceneObject> entries)
    {
        foreach (var (_, entry) in challenges.Zip(entries).OrderBy(pair => pair.First.info.unlockAfterLevel))
            entry.BringToFront();
    }
}

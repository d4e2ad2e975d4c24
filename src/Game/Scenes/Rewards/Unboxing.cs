namespace DoodleDuo;

/// <summary>
/// The show that both boxes put on: the box rattles and crouches, its lid flies off and lands beside it, and the prize rises out
/// of the light. Fill <see cref="Prize"/>, and play the clip that <see cref="Opening"/> makes.
/// </summary>
internal sealed class Unboxing
{
    /// <summary>The moment at which the lid comes off.</summary>
    public const float Pop = 0.65f;

    public const float Seconds = 1.35f;

    private const float FullScale = 1.2f;
    private const float FloorY = -300;
    private const float PrizeY = PrizeScene.PrizeY;
    private const float LeaningLidY = 112;

    private static readonly ParticleStyle Burst = Effects.Confetti with { Speed = (700, 2000), Direction = (60, 120) };

    private readonly SceneObject light, box, lid;
    private readonly Picture body;
    private readonly ParticleEmitter confetti;
    private readonly float bodyWidth;

    /// <param name="art">The drawings are this with "-body" and "-lid".</param>
    /// <param name="overlap">How far the closed lid reaches down over the body.</param>
    public Unboxing(SceneObject stage, string art, float overlap)
    {
        light = PrizeScene.Light(stage).At(0, PrizeY);
        light.Art("Beam", "ui/beam").At(0, -140);
        Prize = PrizeScene.Plate(stage, "Prize");

        box = stage.Child("Box");
        body = box.Art("Body", $"{art}-body");
        lid = box.Art("Lid", $"{art}-lid").Owner;
        lid.At(0, body.Owner.Pivoted(Anchor.Bottom).Size.Y - overlap + lid.Size.Y / 2);
        bodyWidth = body.Owner.Size.X;
        confetti = stage.Child("Confetti").Sized(120, 20).At(0, -110).Add(new ParticleEmitter(Burst));
    }

    /// <summary>The round plate on which the gift is shown.</summary>
    public SceneObject Prize { get; }

    /// <summary>Keeps an object hidden until a moment of a clip, and then fades it in. Its art is drawn from the clip's start.</summary>
    public static void Reveal(AnimationState clip, SceneObject target, float time, float seconds) => clip
        .Event(0, () => ArtInAdvance.Expect(target, ArtInAdvance.ScaleOf(target.Parent), fadesIn: seconds > 0))
        .Track(shown => target.Show(shown > 0), (time, 0), (time, 1))
        .Track(opacity => target.Opacity = opacity, (time, 0), (time + seconds, 1));

    /// <summary>The opening, for a box that starts at this scale in the middle of the screen.</summary>
    public AnimationState Opening(string name, float startScale)
    {
        var clip = new AnimationState(name, Seconds).Event(Pop, GiftAnimationEvent.PlayOpenSound).Event(Pop, confetti.Play)
            .Event(0, () => body.Expect(ArtInAdvance.ScaleOf(box.Parent) * FullScale));
        Rattle(clip, startScale);
        ThrowLid(clip);
        Reveal(clip, light, Pop, 0.3f);
        Reveal(clip, Prize, Pop, 0.05f);
        return clip
            .Track(y => Prize.At(0, y), (Pop, -170), (1, PrizeY + 40), (1.25f, PrizeY))
            .Track(scale => Prize.Scaled(scale), (Pop, 0.2f), (1, 1.15f), (1.15f, 0.95f), (1.3f, 1));
    }

    private void Rattle(AnimationState clip, float startScale) => clip
        .Track(y => box.At(0, y), (0, -lid.Position.Y * 0.6f * startScale), (0.22f, FloorY),
            (Pop, FloorY), (0.75f, FloorY + 36), (0.9f, FloorY))
        .Track(scale => box.Scaled(scale), (0, startScale), (0.22f, FullScale))
        .Track(stretch => box.Scale *= new Vector2(2 - stretch, stretch),
            (0.48f, 1), (0.61f, 0.78f), (0.71f, 1.15f), (0.9f, 0.94f), (1, 1))
        .Track(angle => box.Rotation = angle, (0.16f, 0), (0.24f, 9), (0.32f, -9), (0.39f, 7), (0.46f, -5), (0.52f, 0));

    private void ThrowLid(AnimationState clip)
    {
        var closedY = lid.Position.Y;
        clip.Track(x => lid.Position = lid.Position with { X = x }, (Pop, 0), (1.1f, bodyWidth / 2 + 66))
            .Track(y => lid.Position = lid.Position with { Y = y }, (Pop, closedY), (0.86f, closedY + 230),
                (1.14f, LeaningLidY), (1.24f, LeaningLidY + 16), (Seconds, LeaningLidY))
            .Track(angle => lid.Rotation = angle, (Pop, 0), (1.14f, -432));
    }
}

namespace Engine;

/// <summary>One posed, dressed and animated instance of a <see cref="SkeletonData"/>.</summary>
public sealed partial class Skeleton
{
    private readonly Func<string, SkeletonClip> clips;
    private readonly BonePose[] poses;
    private readonly BonePose[] posesBeforeClip;
    private readonly Matrix3x2[] placements;
    private SkeletonClip? playing;
    private bool looping;
    private float blendSeconds;
    private double elapsed;
    private int passes;

    public Skeleton(SkeletonData data, Func<string, SkeletonClip> clips)
    {
        Data = data;
        this.clips = clips;
        poses = new BonePose[data.Bones.Count];
        posesBeforeClip = new BonePose[poses.Length];
        placements = new Matrix3x2[poses.Length];
        worn = new (string?, Attachment?)[data.Slots.Count];
        foreach (var slot in data.Slots)
            SetAttachment(slot.Name, slot.Attachment);
        ResetPose();
    }

    /// <summary>Raised with the clip's name at each end of a pass. A handler may play another clip.</summary>
    public event Action<string>? ClipCompleted;

    public SkeletonData Data { get; }

    /// <summary>The clip last played, also after it has ended.</summary>
    public string? CurrentClip { get; private set; }

    /// <summary>Starts a clip from its beginning. One that does not loop holds its last pose.</summary>
    public void Play(string clip, bool loop)
    {
        playing = clips(clip);
        blendSeconds = CurrentClip == null ? 0 : playing.BlendSeconds;
        CurrentClip = clip;
        looping = loop;
        elapsed = 0;
        passes = 0;
        poses.CopyTo(posesBeforeClip, 0);
        foreach (var (slot, name) in playing.Attachments)
            SetAttachment(slot, name);
        Pose(playing);
    }

    public void Advance(float seconds)
    {
        if (playing == null || (!looping && passes > 0))
            return;
        elapsed = looping ? elapsed + seconds : Math.Min(elapsed + seconds, playing.Seconds);
        Pose(playing);

        // A handler that plays a clip sets the time back, which ends this loop.
        while (elapsed >= (passes + 1.0) * playing.Seconds)
        {
            passes++;
            ClipCompleted?.Invoke(CurrentClip!);
        }
    }

    /// <summary>Puts the bones at rest until a clip next moves them. Attachments stay.</summary>
    public void ResetPose()
    {
        Rest();
        Place();
    }

    /// <summary>Where a bone is now, in the skeleton's coordinates.</summary>
    public Vector2 PositionOf(string bone) => placements[Data.BoneIndex(bone)].Translation;

    private void Pose(SkeletonClip clip)
    {
        Rest();
        foreach (var track in clip.Tracks)
            poses[track.Bone].Apply(track.Channel, track.Keys.At(elapsed + track.Lead));
        Place();

        foreach (var (bone, point) in clip.Pins)
        {
            if (Matrix3x2.Invert(ParentPlacement(bone), out var toParent))
                poses[bone].Position = Vector2.Transform(point, toParent);
        }

        if (elapsed < blendSeconds)
        {
            var arrived = Keyframes.Smooth((float)elapsed / blendSeconds);
            for (var i = 0; i < poses.Length; i++)
                poses[i] = BonePose.Mix(posesBeforeClip[i], poses[i], arrived);
        }

        Place();
    }

    private void Rest()
    {
        for (var i = 0; i < poses.Length; i++)
            poses[i] = BonePose.AtRest(Data.Bones[i]);
    }

    private void Place()
    {
        for (var i = 0; i < poses.Length; i++)
        {
            var parent = ParentPlacement(i);
            if (Data.Bones[i].Upright)
            {
                var shift = Vector2.Transform(poses[i].Position, parent);
                var size = MathF.Sqrt(Math.Abs(parent.GetDeterminant()));
                placements[i] = (poses[i].Matrix * Matrix3x2.CreateScale(size)) with { Translation = shift };
            }
            else
            {
                placements[i] = poses[i].Matrix * parent;
            }
        }
    }

    private Matrix3x2 ParentPlacement(int bone) => Data.Parents[bone] < 0 ? Matrix3x2.Identity : placements[Data.Parents[bone]];
}

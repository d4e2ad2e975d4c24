/*
 * Keeps a row of dots in step with a challenge. Init sets the whole row when a challenge is
 * entered, making dots only when the row is too short, and OnNextLevel then moves the mark on by
 * one dot per finished level.
 */
namespace DoodleDuo;

/// <summary>The row of dots that shows how far a story challenge has come.</summary>
public sealed class ChallengeProgressManager : Component
{
    private const int Ahead = 0;
    private const int Current = 1;
    private const int Done = 2;
    private const int DotsPerMilestone = 3;
    private const float MilestoneSize = 30;

    public required Template<Picture> progressDotTemplate;
    public required List<Sprite> dotStatusImg;
    public required Picture startIcon;
    public required SceneObject endIcon;
    public List<Picture> progressDots = [];

    /// <param name="curLevel">Counted from 0.</param>
    public void Init(int numLevel, int curLevel, Sprite? startIcon)
    {
        this.startIcon.Sprite = startIcon;
        while (progressDots.Count < numLevel)
        {
            progressDots.Add(progressDotTemplate.Make(Owner));
            // Decided once, as a dot is made: the third, sixth and ninth are the larger ones.
            if (progressDots.Count % DotsPerMilestone == 0)
                progressDots[^1].Owner.Sized(MilestoneSize, MilestoneSize);
        }

        // Dots left from a longer challenge are hidden, not destroyed, so a later Init can show
        // them again.
        foreach (var (i, dot) in progressDots.Index())
        {
            dot.Owner.Show(i < numLevel);
            dot.Sprite = dotStatusImg[i < curLevel ? Done : i == curLevel ? Current : Ahead];
        }

        endIcon.BringToFront();
        Owner.Show();
    }

    /// <param name="level">The number of the level just finished.</param>
    public void OnNextLevel(int level)
    {
        // Levels count from 1 and dots from 0: finishing level 3 marks dot 2 done and dot 3
        // current. A last level has no dot after it.
        if (level >= progressDots.Count)
            return;
        progressDots[level - 1].Sprite = dotStatusImg[Done];
        progressDots[level].Sprite = dotStatusImg[Current];
    }
}

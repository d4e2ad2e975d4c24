/*
 * Shows a challenge's state and progress. Exactly one of the three groups is visible, and
 * completion outranks the open and locked looks; the text reads like ": 3/10".
 */
namespace DoodleDuo;

/// <summary>One entry of the challenge tab.</summary>
public sealed class SelectLevelChallengeController : Component
{
    public required SceneObject OnGroup;
    public required SceneObject OffGroup;
    public required Label progressText;
    public required SceneObject CompleteGroup;

    public void SetData(bool IsOn, bool IsComplete, int curLevel, int maxLevel)
    {
        CompleteGroup.Show(IsComplete);
        OnGroup.Show(!IsComplete && IsOn);
        OffGroup.Show(!IsComplete && !IsOn);
        progressText.Text = $": {curLevel}/{maxLevel}";
    }
}

/*
 * Fills the header of one chapter page from a single SetStageLevels call.
 */
namespace DoodleDuo;

/// <summary>A page's header: the chapter's picture and title.</summary>
public sealed class StageController : Component
{
    public int stageId;
    public required Label stageNumber;
    public required Label stageName;
    public required Picture stageImage;

    public void SetStageLevels(int stageId, string stageName, Sprite stageIcon)
    {
        this.stageId = stageId;
        this.stageName.Text = stageName;
        // Stages count from zero, but names and numbers shown start at one, so stageId 0 becomes
        // Chapter1.
        Owner.Name = $"Chapter{stageId + 1}";
        stageNumber.SetParameter("Number", stageId + 1);
        stageImage.Sprite = stageIcon;
    }
}

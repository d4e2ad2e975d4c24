/*
 * Draws a level's number, background, gift box and mark from its id and status, and passes taps on
 * with the id. Locked cells report taps too, so the handler has to decide whether the level may be
 * played.
 */
namespace DoodleDuo;

/// <summary>One level's cell.</summary>
public sealed class LevelButtonController : Component
{
    public int levelId;
    public required Label LevelText;
    public Action<int>? onButtonClick;

    /// <summary>By <see cref="LevelStatus"/>.</summary>
    public required List<Sprite> levelStatusSprites;

    public required Picture bgImage;
    public required SceneObject giftBox;

    /// <summary>Draws the eye to the level that is to be played next.</summary>
    public required SceneObject currentMark;

    public void SetLevel(int id, int StatusId)
    {
        var status = (LevelStatus)StatusId;
        levelId = id;
        Owner.Name = $"Level{id}";
        LevelText.Text = $"{id}";
        LevelText.OutlineColor = status == LevelStatus.Locked ? Theme.SoftInk : Theme.Ink;
        // The status doubles as the index, so the sprites must be in the order locked, current,
        // done.
        bgImage.Sprite = levelStatusSprites[StatusId];
        giftBox.Show(id % CanvasManager.LevelsPerGift == 0 && status != LevelStatus.Done);
        currentMark.Show(status == LevelStatus.Current);
    }

    public void OnButtonClick()
    {
        SoundManager.Ins.PlayButtonClip();
        onButtonClick?.Invoke(levelId);
    }
}

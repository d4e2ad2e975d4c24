using Kelvo;

namespace DoodleDuo;

/// <summary>
/// Shows its card while the progress, the save file or the log cannot be written, and takes it away once all are written again.
/// Each store keeps trying, the progress on every frame that changes something, the save file at every autosave and the
/// log with its next line, so the card says so and asks nothing of the player.
/// </summary>
public sealed class UnsavedNotice : Component
{
    public required SceneObject Card;

    protected override void OnWake() => Card.Hide();

    private static bool IsFailing => App.Prefs.IsFailing || SaveGameManager.I.IsFailing || App.Host.LogIsFailing;

    protected override void OnFrame()
    {
        if (Card.IsActive != IsFailing)
            Card.Show(IsFailing);
    }
}

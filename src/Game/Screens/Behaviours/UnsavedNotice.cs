namespace DoodleDuo;

/// <summary>
/// Shows its card while the preferences cannot be written, and takes it away once a write succeeds. The store keeps
/// trying on every frame that changes something, so the card says so and asks nothing of the player.
/// </summary>
public sealed class UnsavedNotice : Component
{
    public required SceneObject Card;

    protected override void OnWake() => Card.Hide();

    protected override void OnFrame()
    {
        if (Card.IsActive != App.Prefs.IsFailing)
            Card.Show(App.Prefs.IsFailing);
    }
}

/*
 * Asks the player to agree or refuse and passes the answer to a callback: Open builds the card
 * under the parent, and both its buttons and the back key end in Answer.
 */
namespace LocalServices;

internal sealed class ConsentDialog(Action<bool> onAnswer) : Takeover
{
    public static void Open(SceneObject parent, Action<bool> onAnswer)
    {
        var root = parent.Child("Consent").Fill();
        root.BlocksPointer = true;
        root.Add(new Box(Look.Plum.WithAlpha(0.75f)));
        var dialog = root.Add(new ConsentDialog(onAnswer));
        root.Child("Card").Sized(600, 760).AddCard(Look.Cream, radius: 44, lip: 12);
        var badge = root.Child("Badge").At(0, 255).Sized(170, 170);
        badge.AddCard(Look.Sky, radius: 85);
        badge.Child("Icon").Sized(110, 110).AddIcon("social");
        root.Child("Title").At(0, 115).Sized(540, 70).AddText("ConsentTitle", 44);
        root.Child("Text").At(0, -5).Sized(500, 160).AddText("ConsentText", 29).IsBold = false;
        root.Child("Continue").At(0, -160).Sized(440, 104).AddButton("ConsentContinue", Look.Green, () => dialog.Answer(true));
        root.Child("Cancel").At(0, -280).Sized(440, 96).AddButton("ConsentCancel", Look.Pink, () => dialog.Answer(false));
    }

    /// <summary>
    /// Backing out counts as a refusal, so the caller still gets its result.
    /// </summary>
    protected override void OnBackKey() => Answer(false);

    private void Answer(bool hasAgreed)
    {
        // Leaving comes first, so whatever the callback opens or throws happens after the dialog
        // has been told to go.
        Leave();
        onAnswer(hasAgreed);
    }
}

namespace DoodleDuo;

/// <summary>The card that tells the player, over every screen, that progress is not reaching the disk.</summary>
internal static class UnsavedNoticeBuilder
{
    private const float Width = 620;
    private const float Height = 104;
    private const float IconSize = 64;

    /// <summary>Just below the header, where it covers no control that matters for long.</summary>
    private const float Top = -Theme.HeaderHeight - Height / 2 - 12;

    public static void Build(SceneObject canvas)
    {
        var holder = canvas.Child("UnsavedNotice").Fill();
        var card = holder.Card("Card", Theme.Butter, Width, Height, radius: 30).At(Anchor.Top, 0, Top).Owner;
        card.Icon("Icon", "ui/info", IconSize).At(Anchor.Left, IconSize / 2 + 20, 0);
        card.Text("Text", "ProgressUnsaved", 26, Width - IconSize - 60, Height - 16).At(IconSize / 2 + 10, 0);
        holder.Add(new UnsavedNotice { Card = card });
    }
}

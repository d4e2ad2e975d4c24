namespace DoodleDuo;

/// <summary>One line of the popup that announces a challenge's rewards.</summary>
public sealed class ChallengeGiftInfo
{
    public DailyGiftType Type;
    public Sprite Icon = null!;
    public int Num;

    /// <summary>Set into the line as it stands: a skin's name, or the number of coins.</summary>
    public string describe = "";
}

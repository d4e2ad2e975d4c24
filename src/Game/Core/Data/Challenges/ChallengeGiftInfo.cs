namespace DoodleDuo;

/// <summary>One line of the popup that announces a challenge's rewards.</summary>
public sealed class ChallengeGiftInfo
{
    public DailyGiftType Type;
    public Sprite Icon = null!;
    public int Num;

    /// <summary>The term of a skin's name, or the number of coins as it is to be shown.</summary>
    public string describe = "";
}

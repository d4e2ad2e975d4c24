/*
 * Sends a few tokens, one after another, from a point to the token counter. PlayTokenEffect takes
 * pieces from the pool, gives each a Flight on one shared timeline, and has OnTokenCollect pulse
 * the counter at each landing. The caller's callback runs once the whole timeline is done.
 */
namespace DoodleDuo;

public sealed partial class CoinEffect
{
    /// <summary>
    /// One token per quadrant, since Burst divides by four: 6 would still give 4, and 3 none.
    /// </summary>
    public const int TokenPieces = 4;

    private const float TokenReach = 0.4f;
    private const float TokenStartDelay = 0.05f;
    private const float TokenGapSeconds = 0.1f;
    private const float TokenSpreadSeconds = 0.15f;
    private const float PulseSeconds = 0.025f;

    private static readonly Vector2 PulseScale = new(0.95f, 1.05f);

    /// <param name="IsShowBar">Shows the token bar until a moment after this effect has ended.</param>
    public void PlayTokenEffect(Vector2 beginPos, Action? OnComplete, bool IsShowBar = false, int num = TokenPieces)
    {
        if (IsShowBar)
        {
            tokenBar.Show();
            // Appended, so the caller's own callback runs first and the bar lingers after it.
            OnComplete += () => After(BarLingerSeconds, TurnOffTokenBar);
        }

        SoundManager.Ins.PlayAudioClip(SoundId.Token, CollectVolume);

        var target = IsShowBar ? tokenTarget : tokenBox ?? tokenTarget;
        var file = new Timeline(Owner);
        foreach (var (index, offset) in Burst(num, TokenReach).Index())
        {
            var token = GetToken();
            // Must come before Flight, which works out its spread point from the present position.
            token.WorldPosition = beginPos;
            file.At(index * TokenGapSeconds, Flight(token, offset, TokenSpreadSeconds, target).Then(OnTokenCollect));
        }

        file.Delayed(TokenStartDelay).WhenDone(OnComplete);
    }

    public void TurnOffTokenBar() => tokenBar.Hide();

    /// <summary>The counter twitches as a token lands.</summary>
    public void OnTokenCollect()
    {
        if (!tokenBar.IsActive)
            return;
        // Tokens may land during a pulse, so the old one is dropped before a new one starts.
        Tweens.KillTagged(tokenTarget);
        new Timeline(tokenTarget)
            .Then(tokenTarget.TweenScale(PulseScale, tokenTarget.Scale.Y / PulseScale.Y * PulseSeconds).Linear())
            .Then(tokenTarget.TweenScale(1, PulseSeconds).Linear())
            .Tagged(tokenTarget);
    }
}

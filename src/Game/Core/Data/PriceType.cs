namespace DoodleDuo;

/// <summary>How a skin or a decoration is obtained. The names are sent with analytics events.</summary>
public enum PriceType
{
    Video,
    Coin,
    Challenge,
    SocialLogin,
    Event,
}

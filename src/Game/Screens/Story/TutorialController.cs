namespace DoodleDuo;

public sealed class TutorialController : Component
{
    public const string PlayedKey = "IsPlayStory";
}

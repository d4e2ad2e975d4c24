namespace DoodleDuo;

/// <summary>Whom a skin belongs to. The names travel as text in analytics and remote settings.</summary>
public enum CharType
{
    Boy,
    Girl,
}

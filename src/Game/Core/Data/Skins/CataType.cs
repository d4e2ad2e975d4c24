namespace DoodleDuo;

/// <summary>Where a skin is worn. The names travel as text in analytics and remote settings.</summary>
public enum CataType
{
    Top,
    Head,
}

namespace DoodleDuo;

/// <summary>How a vibration feels. The names are the values of a remote setting; the numbers are in the save file.</summary>
public enum HapticStyle
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    None,
}

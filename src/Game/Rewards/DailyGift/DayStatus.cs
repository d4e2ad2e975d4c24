/*
 * Orders a day's states to match the colours they index.
 */
namespace DoodleDuo;

public enum DayStatus
{
    Claimed,
    Claimable,
    Ahead,
}

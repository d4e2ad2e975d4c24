/*
 * Chooses between a horizontal and a vertical animation, horizontal by default.
 */
namespace DoodleDuo;

public enum AnimType
{
    Horizontal,
    Vertical,
}

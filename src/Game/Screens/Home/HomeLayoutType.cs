/*
 * The values index homeLayoutObjects, so their order must match that list.
 */
namespace DoodleDuo;

public enum HomeLayoutType
{
    PlayButton,
    TapToStart,
}

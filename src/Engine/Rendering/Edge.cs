/*
 * Names four sides, numbered from 0 in the order written.
 */
namespace Engine;

public enum Edge
{
    Left,
    Right,
    Bottom,
    Top,
}

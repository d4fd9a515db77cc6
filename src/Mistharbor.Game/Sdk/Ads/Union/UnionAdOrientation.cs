/*
 * Tells NewAdSlot which side of the requested image is the longer.
 */
namespace Vyr;

public enum UnionAdOrientation
{
    Vertical = 0,
    Horizontal = 1,
}

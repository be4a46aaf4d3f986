/*
 * Selects nearest-texel or blended texture sampling; an unset field means Point, value zero.
 */
namespace Paintpots.Engine;

public enum FilterMode
{
    Point,
    Bilinear,
}

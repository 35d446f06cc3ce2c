/*
 * Picks the axis of a fill; an unset field means Horizontal.
 */
namespace Glossy.Engine;

public enum FillMethod { Horizontal, Vertical }

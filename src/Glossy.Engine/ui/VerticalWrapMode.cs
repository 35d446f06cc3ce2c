/*
 * Tells TextLayout whether to drop lines overrunning the rect; defaults to Overflow.
 */
namespace Glossy.Engine;

public enum VerticalWrapMode { Overflow, Truncate }

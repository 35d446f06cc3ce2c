/*
 * Lists three choices; None comes first, so unset fields hold it.
 */
namespace Glossy.Engine;

public enum Transition { None, ColorTint, SpriteSwap }

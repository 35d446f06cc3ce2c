/*
 * Called on the nearest handler under the pointer when the wheel moved; ScrollDelta is zeroed
 * afterwards.
 */
namespace Glossy.Engine;

public interface IScrollHandler { void OnScroll(PointerEventData e); }

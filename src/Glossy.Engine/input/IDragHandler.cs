/*
 * Receives drag steps with a non-zero Delta; the first spans the whole way from the press.
 */
namespace Glossy.Engine;

public interface IDragHandler { void OnDrag(PointerEventData e); }

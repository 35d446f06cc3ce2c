/*
 * Called on the pressed object at release, or earlier when another object takes the drag.
 */
namespace Glossy.Engine;

public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }

/*
 * Called after OnPointerUp when the release finds the pressed object again and no other object
 * took the drag.
 */
namespace Glossy.Engine;

public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }

/*
 * Reaches only the object found through IDragHandler, once movement since the press reaches
 * DragThreshold.
 */
namespace Glossy.Engine;

public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }

/*
 * Lists the looks a Selectable chooses between; Disabled outranks Pressed, then Highlighted.
 */
namespace Glossy.Engine;

public enum SelectionState { Normal, Highlighted, Pressed, Disabled }

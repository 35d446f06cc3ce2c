namespace Glossy.Engine;

/// <summary>The pointer's look: the arrow, a hand over what can be clicked, a grab while something is dragged.</summary>
public enum CursorShape { Arrow, Hand, Grab }

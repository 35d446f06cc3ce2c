namespace Glossy.Engine;

/// <summary>The corner a <see cref="GridLayoutGroup"/> places its first cell in.</summary>
public enum GridCorner { UpperLeft, UpperRight, LowerLeft, LowerRight }

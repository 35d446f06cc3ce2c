namespace Glossy.Engine;

/// <summary>What a <see cref="ContentSizeFitter"/> sizes one axis to.</summary>
public enum FitMode { Unconstrained, MinSize, PreferredSize }

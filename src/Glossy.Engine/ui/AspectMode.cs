/*
 * Selects how AspectRatioFitter sizes its rect; None leaves the rect alone.
 */
namespace Glossy.Engine;

public enum AspectMode { None, WidthControlsHeight, HeightControlsWidth, FitInParent, EnvelopeParent }

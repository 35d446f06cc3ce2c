/*
 * Sets the slider's axis and which end counts as zero.
 */
namespace Glossy.Engine;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

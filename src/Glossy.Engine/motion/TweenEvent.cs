namespace Glossy.Engine;

/// <summary>The moments of a tween's life that callbacks can hear.</summary>
enum TweenEvent { Start, Update, StepComplete, Complete, Kill }

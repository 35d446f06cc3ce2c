/*
 * Reports done at every check, yet Routine.Step still returns to its caller when one is yielded.
 */
namespace Glossy.Engine;

sealed class EndOfFrameWait : IWait { public bool IsDone => true; }

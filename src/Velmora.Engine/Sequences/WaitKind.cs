/*
 * Selects how SequenceRunner.WaitIsOver decides that a paused sequence may resume.
 */
namespace Velmora.Engine.Sequences;

internal enum WaitKind
{
    NextFrame,
    Scaled,
    Unscaled,
    Until,
}

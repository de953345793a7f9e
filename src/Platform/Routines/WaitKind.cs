/*
 * Selects the test by which the scheduler decides a routine may resume.
 */
namespace Platform.Routines;

internal enum WaitKind
{
    NextFrame,
    ScaledTime,
    RealTime,
    FrameEnd,
    Until,
    While,
    OtherRoutine,
}

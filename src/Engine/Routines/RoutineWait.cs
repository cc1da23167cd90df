/*
 * Routine.SetWait picks the value; RoutineRunner's resume passes test it.
 */
namespace GorvoSchool.Engine;

internal enum RoutineWait
{
    NextFrame,
    GameTime,
    RealTime,
    FixedStep,
    EndOfFrame,
    Condition,
    OtherRoutine,
}

/*
 * Selects how PointerRouter.Dispatch handles a queued event; anything but Down or Move runs Up.
 */
namespace GorvoSchool.Engine;

internal enum PointerInputKind
{
    Down,
    Move,
    Up,
}

/*
 * Kinds of contact message: triggers have a stay between enter and exit, solid collisions do not.
 */
namespace GorvoSchool.Engine;

internal enum ContactMessage
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
}

/*
 * Selects which contact and ray routine a collider shape goes through.
 */
namespace GorvoSchool.Engine;

internal enum ShapeKind
{
    Sphere,
    Box,
}

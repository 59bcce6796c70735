/*
 * Selectors for a whole transform vector or a single axis.
 */
namespace Cubefall.Engine;

internal enum TransformChannel { Position, LocalPosition, Scale }

internal enum TransformAxis { PositionX, PositionY, LocalPositionX, LocalPositionY, ScaleX, ScaleY, RotationZ, LocalRotationZ }

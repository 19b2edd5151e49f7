/*
 * Converts vectors between the engine's type and the solver's, and reads angles and scales from
 * matrices.
 */
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Rezirov.Engine.Physics;

internal static class SolverMath
{
    public static SolverVector ToSolver(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToEngine(this SolverVector vector) => new(vector.X, vector.Y);

    /// <summary>The direction of the x axis, in radians.</summary>
    public static float Angle(this Matrix3x2 matrix) => MathF.Atan2(matrix.M12, matrix.M11);

    /// <summary>
    /// Row lengths are never negative, so a mirrored axis loses its sign here.
    /// </summary>
    public static Vector2 Scale(this Matrix3x2 matrix) => new(matrix.X.Length(), matrix.Y.Length());

    public static Vector2 Turned(this Vector2 vector, float radians) =>
        Vector2.Transform(vector, Matrix3x2.CreateRotation(radians));
}

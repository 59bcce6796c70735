/*
 * Gives Tweener<T> arithmetic on its generic value by testing typeof(T) and reinterpreting the
 * bits, with no boxing. Add and Scale hold the type cases and Subtract builds on both, so a new
 * value type needs a branch in each.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cubefall.Engine;

/// <summary>Sums and scales of the values tweens can drive: float, Vector3 and Color.</summary>
internal static class TweenMath<T> where T : struct
{
    public static T Add(T a, T b)
    {
        if (typeof(T) == typeof(float)) return From(As<float>(a) + As<float>(b));
        if (typeof(T) == typeof(Vector3)) return From(As<Vector3>(a) + As<Vector3>(b));
        if (typeof(T) == typeof(Color))
        {
            var x = As<Color>(a);
            var y = As<Color>(b);
            return From(new Color(x.R + y.R, x.G + y.G, x.B + y.B, x.A + y.A));
        }
        throw new NotSupportedException(typeof(T).Name);
    }

    public static T Scale(T a, float k)
    {
        if (typeof(T) == typeof(float)) return From(As<float>(a) * k);
        if (typeof(T) == typeof(Vector3)) return From(As<Vector3>(a) * k);
        if (typeof(T) == typeof(Color)) return From(As<Color>(a) * k);
        throw new NotSupportedException(typeof(T).Name);
    }

    /// <summary>
    /// Adds the negated b: 5 - 2 runs as 5 + (2 * -1) = 3.
    /// </summary>
    public static T Subtract(T a, T b) => Add(a, Scale(b, -1f));

    /// <summary>
    /// Unchecked cast, valid only because the typeof test before each call proves T and TOut
    /// identical.
    /// </summary>
    private static TOut As<TOut>(T value) => Unsafe.As<T, TOut>(ref value);

    private static T From<TIn>(TIn value) => Unsafe.As<TIn, T>(ref value);
}

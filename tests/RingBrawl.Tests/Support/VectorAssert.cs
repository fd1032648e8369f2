/*
 * Compares vectors by straight-line distance, not per component: an error of 0.0001 on each of
 * three axes is about 0.00017 in all and fails the default 3D check.
 */
using System.Numerics;

namespace RingBrawl.Tests.Support;

internal static class VectorAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.0001f, string? context = null) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"{context} Expected {expected} but got {actual}.");

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.001f, string? context = null) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"{context} Expected {expected} but got {actual}.");
}

/*
 * Makes a new 2 by 2 texture on each call.
 */
using Tarnwick.Engine;

namespace Vantrel.Tests;

internal static class TestPictures
{
    public static Texture Make() => new(2, 2, name: "Test Picture");
}

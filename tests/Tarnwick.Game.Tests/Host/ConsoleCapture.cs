/*
 * Swaps both console writers for one shared buffer while a delegate runs, then restores them even
 * if it throws.
 */
namespace Tarnwick.Game.Tests.Host;

/// <summary>Captures standard output, a process-wide value: tests that use this belong to <see cref="ProcessWideValues"/>.</summary>
public sealed class ConsoleCapture
{
    private static readonly object gate = new();

    public static (T Result, string Output) Run<T>(Func<T> body)
    {
        lock (gate)
        {
            var original = Console.Out;
            var originalError = Console.Error;
            var writer = new StringWriter();
            Console.SetOut(writer);
            Console.SetError(writer);
            // Tuple elements are evaluated left to right, so the buffer is read only after the
            // body has finished writing.
            try { return (body(), writer.ToString()); }
            finally
            {
                Console.SetOut(original);
                Console.SetError(originalError);
            }
        }
    }
}

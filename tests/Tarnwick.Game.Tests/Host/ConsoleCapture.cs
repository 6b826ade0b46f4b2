namespace Tarnwick.Game.Tests.Host;

/// <summary>Standard output is process-wide, so tests that capture it run one at a time.</summary>
[CollectionDefinition(nameof(ConsoleCapture), DisableParallelization = true)]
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
            try { return (body(), writer.ToString()); }
            finally
            {
                Console.SetOut(original);
                Console.SetError(originalError);
            }
        }
    }
}

namespace Tarnwick.Game.Tests.Host;

/// <summary>Captures standard output, which the whole process shares: one capture at a time, and only the executable writes there.</summary>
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

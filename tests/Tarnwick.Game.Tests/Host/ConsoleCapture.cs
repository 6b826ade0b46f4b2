using System.Text;

namespace Tarnwick.Game.Tests.Host;

/// <summary>
/// Captures what a body writes to standard output and standard error. The console is shared by
/// the whole process and other tests write to it while this one runs, so the console's writers
/// are replaced once by ones that send each write to the capture of the flow that made it (a
/// thread or task started inside the body belongs to its flow); writes of any other flow go where
/// they always went.
/// </summary>
public sealed class ConsoleCapture
{
    private static readonly AsyncLocal<TextWriter?> capture = new();
    private static readonly Lazy<bool> routed = new(() =>
    {
        Console.SetOut(new FlowWriter(Console.Out));
        Console.SetError(new FlowWriter(Console.Error));
        return true;
    });
    // Captures still run one at a time: a run also registers the process's stop signals.
    private static readonly object gate = new();

    public static (T Result, string Output) Run<T>(Func<T> body)
    {
        _ = routed.Value;
        lock (gate)
        {
            var writer = new StringWriter();
            var previous = capture.Value;
            capture.Value = TextWriter.Synchronized(writer);
            try { return (body(), writer.ToString()); }
            finally { capture.Value = previous; }
        }
    }

    /// <summary>Writes to the current flow's capture, or to the writer it replaced when there is none.</summary>
    private sealed class FlowWriter(TextWriter uncaptured) : TextWriter
    {
        private TextWriter Target => capture.Value ?? uncaptured;

        public override Encoding Encoding => uncaptured.Encoding;
        public override IFormatProvider FormatProvider => uncaptured.FormatProvider;

        public override void Write(char value) => Target.Write(value);
        public override void Write(char[] buffer, int index, int count) => Target.Write(buffer, index, count);
        public override void Write(ReadOnlySpan<char> buffer) => Target.Write(buffer);
        public override void Write(string? value) => Target.Write(value);
        public override void WriteLine() => Target.WriteLine();
        public override void WriteLine(string? value) => Target.WriteLine(value);
        public override void WriteLine(ReadOnlySpan<char> buffer) => Target.WriteLine(buffer);
        public override void Flush() => Target.Flush();
    }
}

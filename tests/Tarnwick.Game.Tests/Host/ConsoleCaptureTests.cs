namespace Tarnwick.Game.Tests.Host;

public class ConsoleCaptureTests
{
    [Fact]
    public void A_capture_holds_its_own_writes_and_not_those_another_test_makes_meanwhile()
    {
        using var stop = new CancellationTokenSource();
        using var started = new ManualResetEventSlim();
        // Another test writing to the console the whole time, from a flow of its own.
        var other = new Thread(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                Console.WriteLine("other test");
                Console.Error.WriteLine("other test");
                started.Set();
            }
        });
        other.Start();
        try
        {
            started.Wait();
            var (_, output) = ConsoleCapture.Run(() =>
            {
                Console.WriteLine("body");
                // A thread the body starts writes for the body.
                var thread = new Thread(() => Console.Error.WriteLine("body's thread"));
                thread.Start();
                thread.Join();
                Thread.Sleep(50); // the other writer keeps writing meanwhile
                return 0;
            });
            Assert.Equal(["body", "body's thread"], output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        }
        finally
        {
            stop.Cancel();
            other.Join();
        }
    }
}

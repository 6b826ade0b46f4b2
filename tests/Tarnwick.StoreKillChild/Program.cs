using Tarnwick.Engine.Storage;

// Opens the store at args[0] and writes an increasing integer "counter" and the float "half"
// (counter / 2) until killed, printing each counter value once both writes have returned.
// First line: "start N", the counter the store held when opened. Warnings go to standard error,
// where the test expects none.

// One write through a store beside it first: compiling the write path takes a fresh process a
// good part of a quarter second on a busy machine, which is start-up cost, not the writer's delay.
using (var warmUp = new FileKeyValueStore(args[0] + ".warm-up", warning => Console.Error.WriteLine(warning)))
{
    warmUp.SetInt("counter", 1);
    warmUp.SetFloat("half", 0.5f);
    warmUp.FlushNow();
}
var store = new FileKeyValueStore(args[0], warning => Console.Error.WriteLine(warning));
var counter = store.GetInt("counter");
Console.WriteLine($"start {counter}");
while (true)
{
    counter++;
    store.SetInt("counter", counter);
    store.SetFloat("half", counter / 2f);
    Console.WriteLine(counter);
    // About a thousand writes a second: many per batch, without flooding the pipe.
    Thread.Sleep(1);
}

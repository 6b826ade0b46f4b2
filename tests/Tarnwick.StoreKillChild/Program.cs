using Tarnwick.Engine.Storage;

// Opens the store at args[0] and writes an increasing integer "counter" and the float "half"
// (counter / 2) until killed, printing each counter value once both writes have returned.
// First line: "start N", the counter the store held when opened. Warnings go to standard error,
// where the test expects none.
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

namespace Tarnwick.Engine;

/// <summary>
/// Components that receive one kind of per-frame call, in the order they went live. Removal
/// during iteration leaves a hole that is compacted afterwards, so iteration never skips or repeats.
/// </summary>
internal sealed class CallbackList
{
    private readonly int slot;
    private Component?[] items = new Component?[64];
    private int count;
    private int holes;

    public CallbackList(int slot) => this.slot = slot;

    public int Count => count - holes;

    public void Add(Component c)
    {
        if (c.ListSlots[slot] >= 0) return;
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        c.ListSlots[slot] = count;
        items[count++] = c;
    }

    public void Remove(Component c)
    {
        int index = c.ListSlots[slot];
        if (index < 0) return;
        items[index] = null;
        c.ListSlots[slot] = -1;
        holes++;
    }

    /// <summary>Calls the action on every started member present when the pass began.</summary>
    public void ForEachStarted(Action<Component> call)
    {
        int end = count;
        for (int i = 0; i < end; i++)
        {
            var c = items[i];
            if (c is not null && c.Started && c.Live) call(c);
        }
        Compact();
    }

    private void Compact()
    {
        if (holes == 0) return;
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            var c = items[read];
            if (c is null) continue;
            c.ListSlots[slot] = write;
            items[write++] = c;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }
}

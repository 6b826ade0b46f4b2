namespace Tarnwick.Engine.Physics;

/// <summary>An item that knows its place in one <see cref="SlottedList{T}"/>; −1 when in none.</summary>
internal interface ISlotted
{
    int Slot { get; set; }
}

/// <summary>
/// Items in the order they were added, where removing one costs the same however many there are:
/// it leaves a hole that walking skips and that <see cref="Compact"/> closes, keeping the order.
/// Destroying thousands of bodies at once would otherwise shift the list once per body.
/// </summary>
internal sealed class SlottedList<T> where T : class, ISlotted
{
    private T?[] items = new T?[16];
    private int count;
    private int holes;

    public void Add(T item)
    {
        if (count == items.Length) Compact();
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        item.Slot = count;
        items[count++] = item;
    }

    public void Remove(T item)
    {
        if (item.Slot < 0 || item.Slot >= count || items[item.Slot] != item) return;
        items[item.Slot] = null;
        item.Slot = -1;
        holes++;
    }

    public void Compact()
    {
        if (holes == 0) return;
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            var item = items[read];
            if (item is null) continue;
            item.Slot = write;
            items[write++] = item;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }

    public Enumerator GetEnumerator() => new(this);

    /// <summary>Walks the items present, skipping holes; items added while walking are reached too.</summary>
    public struct Enumerator(SlottedList<T> list)
    {
        private int index = -1;

        public readonly T Current => list.items[index]!;

        public bool MoveNext()
        {
            while (++index < list.count)
                if (list.items[index] is not null) return true;
            return false;
        }
    }
}

namespace Tarnwick.Engine.Storage;

/// <summary>One typed value of the store. Equality decides whether a write changes anything.</summary>
internal readonly record struct StoredValue(bool IsFloat, int Int, float Float)
{
    public static StoredValue Of(int value) => new(false, value, 0f);

    public static StoredValue Of(float value) => new(true, 0, value);
}

using System.Collections;
using System.Reflection;

namespace Tarnwick.Engine;

/// <summary>
/// Copies an object with its children and components. Public fields and public read-write
/// properties are carried over: references that point inside the copied tree are re-pointed to
/// the copy, references outside it (other objects, meshes, materials, sounds) are kept. Arrays,
/// lists, sets and dictionaries are copied, element by element, and so are objects of plain data
/// classes marked <see cref="SerializableAttribute"/> (a vehicle's wheels), so that a copy never
/// shares what it holds with its original. The copy wakes only once it is complete.
/// </summary>
internal static class ObjectCopier
{
    public static GameObject Copy(GameObject original, Transform? parent)
    {
        var world = original.World;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var components = new List<(Component From, Component To)>();
        var root = CopyTree(original, parent, world, map, components);
        foreach (var (from, to) in components)
        {
            to.Enabled = from.Enabled;
            CopyMembers(from, to, typeof(Component), map);
        }
        root.SetActive(original.ActiveSelf);
        return root;
    }

    private static GameObject CopyTree(GameObject original, Transform? parent, World world, Dictionary<object, object> map,
        List<(Component, Component)> components)
    {
        var copy = new GameObject(world, original.Name) { Tag = original.Tag };
        copy.SetActive(false); // nothing in the copy wakes before every member is in place
        if (parent is not null) copy.Transform.SetParent(parent, worldPositionStays: false);
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        foreach (var component in original.Components)
        {
            if (component.IsDestroyed) continue;
            var clone = (Component)Activator.CreateInstance(component.GetType())!;
            copy.AddComponent(clone);
            map[component] = clone;
            components.Add((component, clone));
        }
        foreach (var child in original.Transform.Children.ToArray())
        {
            var childCopy = CopyTree(child.GameObject, copy.Transform, world, map, components);
            childCopy.SetActive(child.GameObject.ActiveSelf);
        }
        return copy;
    }

    /// <summary>Carries the public members declared below <paramref name="stopAt"/> from one object to the other.</summary>
    private static void CopyMembers(object from, object to, Type stopAt, Dictionary<object, object> map)
    {
        for (Type? type = from.GetType(); type is not null && type != stopAt; type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
                if (!field.IsInitOnly) field.SetValue(to, Remap(field.GetValue(from), map));
            foreach (var property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
                if (property is { CanRead: true, CanWrite: true } && property.GetIndexParameters().Length == 0
                    && property.SetMethod!.IsPublic && property.GetCustomAttribute<NotCopiedAttribute>() is null)
                    property.SetValue(to, Remap(property.GetValue(from), map));
        }
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        if (value is null) return null;
        if (value is GameObject or Transform or Component) return map.GetValueOrDefault(value, value);
        var type = value.GetType();
        if (type.IsValueType) return IsPlainData(type) ? CopyPlainStruct(value, map) : value;
        if (map.TryGetValue(value, out var copied)) return copied; // held twice in the original, once in the copy
        return value switch
        {
            Array array => CopyArray(array, map),
            IList list when IsGeneric(type, typeof(List<>)) => Fill(list, (IList)New(type, map, value), map),
            IDictionary dictionary when IsGeneric(type, typeof(Dictionary<,>)) => CopyDictionary(dictionary, map),
            IEnumerable set when IsGeneric(type, typeof(HashSet<>)) => CopySet(set, type, map),
            _ when IsPlainData(type) && type.GetConstructor(Type.EmptyTypes) is not null => CopyPlainObject(value, map),
            _ => value,
        };
    }

    private static bool IsGeneric(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    /// <summary>The game's own data types marked serializable; the runtime's own (strings, dates, vectors) are values as they are.</summary>
    private static bool IsPlainData(Type type) => type.IsDefined(typeof(SerializableAttribute), inherit: false)
                                                  && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true;

    /// <summary>A new empty instance, entered in the map before its elements so a cycle ends at it.</summary>
    private static object New(Type type, Dictionary<object, object> map, object original)
    {
        var instance = Activator.CreateInstance(type)!;
        map[original] = instance;
        return instance;
    }

    private static Array CopyArray(Array array, Dictionary<object, object> map)
    {
        var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
        map[array] = copy;
        for (int i = 0; i < array.Length; i++) copy.SetValue(Remap(array.GetValue(i), map), i);
        return copy;
    }

    private static IList Fill(IList from, IList to, Dictionary<object, object> map)
    {
        foreach (var item in from) to.Add(Remap(item, map));
        return to;
    }

    private static object CopyDictionary(IDictionary dictionary, Dictionary<object, object> map)
    {
        var copy = (IDictionary)New(dictionary.GetType(), map, dictionary);
        foreach (DictionaryEntry entry in dictionary) copy.Add(Remap(entry.Key, map)!, Remap(entry.Value, map));
        return copy;
    }

    private static object CopySet(IEnumerable set, Type type, Dictionary<object, object> map)
    {
        var copy = New(type, map, set);
        var add = type.GetMethod("Add")!;
        foreach (var item in set) add.Invoke(copy, [Remap(item, map)]);
        return copy;
    }

    private static object CopyPlainObject(object value, Dictionary<object, object> map)
    {
        var copy = New(value.GetType(), map, value);
        CopyMembers(value, copy, typeof(object), map);
        return copy;
    }

    private static object CopyPlainStruct(object boxed, Dictionary<object, object> map)
    {
        var copy = Activator.CreateInstance(boxed.GetType())!; // a fresh box, so the original's stays untouched
        CopyMembers(boxed, copy, typeof(ValueType), map);
        return copy;
    }
}

/// <summary>Marks a public property that a copy must not carry over (run-time state).</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NotCopiedAttribute : Attribute;

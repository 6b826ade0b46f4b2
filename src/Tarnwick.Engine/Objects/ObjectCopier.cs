using System.Collections;
using System.Reflection;

namespace Tarnwick.Engine;

/// <summary>
/// Copies an object with its children and components. Public fields and public read-write
/// properties are carried over; references that point inside the copied tree are re-pointed to
/// the copy, references outside it are kept. The copy wakes only once it is complete.
/// </summary>
internal static class ObjectCopier
{
    public static GameObject Copy(GameObject original, Transform? parent)
    {
        var world = original.World;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CopyTree(original, parent, world, map);
        foreach (var (from, to) in map.ToArray())
            if (from is Component c) CopyMembers(c, (Component)to, map);
        root.SetActive(original.ActiveSelf);
        return root;
    }

    private static GameObject CopyTree(GameObject original, Transform? parent, World world, Dictionary<object, object> map)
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
        }
        foreach (var child in original.Transform.Children.ToArray())
        {
            var childCopy = CopyTree(child.GameObject, copy.Transform, world, map);
            childCopy.SetActive(child.GameObject.ActiveSelf);
        }
        return copy;
    }

    private static void CopyMembers(Component from, Component to, Dictionary<object, object> map)
    {
        to.Enabled = from.Enabled;
        for (Type? type = from.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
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
        switch (value)
        {
            case null: return null;
            case GameObject or Transform or Component: return map.GetValueOrDefault(value, value);
            case Array array when IsReferenceElement(array.GetType().GetElementType()!):
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (int i = 0; i < array.Length; i++) copy.SetValue(Remap(array.GetValue(i), map), i);
                return copy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>)
                                 && IsReferenceElement(value.GetType().GetGenericArguments()[0]):
                var newList = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) newList.Add(Remap(item, map));
                return newList;
            default: return value;
        }
    }

    private static bool IsReferenceElement(Type type) =>
        type == typeof(GameObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type);
}

/// <summary>Marks a public property that a copy must not carry over (run-time state).</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NotCopiedAttribute : Attribute;

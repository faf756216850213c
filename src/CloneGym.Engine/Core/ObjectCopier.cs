/*
 * Copies a live object tree in two passes that share a map from each template object and component
 * to its copy. CopyTree first builds the objects, transforms and empty components and fills the
 * map; only then does CopyFields fill the fields, since a field may point at any part of the tree,
 * even one built later. After that come the OnCopied hooks, placement and activation, all inside
 * one registry batch. The generic overloads run the same path and use Match to hand back the
 * component that corresponds to the one given.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace CloneGym.Engine.Core;

/// <summary>
/// Deep copies of live object trees. Every component is copied field by field; references that
/// point inside the copied tree (single fields, arrays and lists) are re-pointed to the copies,
/// references outside it stay as they are.
/// </summary>
internal static class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static GameObject Instantiate(GameObject template, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        var objects = Runtime.Current.Objects;
        objects.BeginBatch();
        try
        {
            // Keys are compared by identity, so a component type that overrides Equals cannot take
            // another's entry.
            var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
            var copy = CopyTree(template, map);
            foreach (var (source, target) in map)
            {
                if (source is Component from && target is Component to && from is not Transform)
                {
                    CopyFields(from, to, map);
                }
            }

            // A pass of its own, so that a hook can rely on the fields of the whole copied tree,
            // not just its own.
            foreach (var target in map.Values)
            {
                if (target is Component component)
                {
                    component.OnCopied();
                }
            }

            if (parent is not null)
            {
                copy.transform.SetParent(parent, false);
            }
            else if (template.transform.parent is not null)
            {
                // A copy with nowhere given stands where its template stands in the world.
                copy.transform.SetPositionAndRotation(template.transform.position, template.transform.rotation);
            }

            // An explicit position or rotation is applied after the parent or template placement,
            // so it overrides that.
            if (position is { } p)
            {
                copy.transform.position = p;
            }

            if (rotation is { } r)
            {
                copy.transform.rotation = r;
            }

            // Templates are parked inactive so they never run themselves; their copies come alive.
            copy.SetActive(true);

            return copy;
        }
        finally
        {
            objects.EndBatch();
        }
    }

    public static T Instantiate<T>(T template, Transform? parent)
        where T : Component => Match(template, Instantiate(template.gameObject, null, null, parent));

    public static T Instantiate<T>(T template, Vector3 position, Quaternion rotation, Transform? parent)
        where T : Component => Match(template, Instantiate(template.gameObject, position, rotation, parent));

    private static T Match<T>(T template, GameObject copy)
        where T : Component
    {
        // Relies on the copy holding its components in the template's order, transform first. With
        // Transform, A and B on the template, asking for B gives index 2, and the copy's entry 2
        // is its B.
        var index = IndexOf(template.gameObject.Components, template);
        return (T)copy.Components[index];
    }

    private static int IndexOf(IReadOnlyList<Component> list, Component item)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == item)
            {
                return i;
            }
        }

        return -1;
    }

    private static GameObject CopyTree(GameObject source, Dictionary<object, object> map)
    {
        var copy = new GameObject(source.name)
        {
            tag = source.tag,
            layer = source.layer,
        };
        // New objects start out active, so only the inactive state needs carrying over. For the
        // root this is undone at the end of Instantiate.
        if (!source.activeSelf)
        {
            copy.SetActive(false);
        }

        copy.transform.CopyLocalFrom(source.transform);
        map[source] = copy;
        map[source.transform] = copy.transform;

        foreach (var component in source.Components)
        {
            if (component is Transform || component.destroyed)
            {
                continue;
            }

            var clone = (Component)(Activator.CreateInstance(component.GetType(), nonPublic: true)
                ?? throw new InvalidOperationException($"Cannot copy {component.GetType()}."));
            if (component is Behaviour from && clone is Behaviour to)
            {
                // FieldsOf stops short of Behaviour's own fields, so the switch is carried over
                // here. The raw setter leaves out the running-state notice that the enabled
                // property would send.
                to.SetEnabledRaw(from.enabled);
            }

            copy.AddComponentRaw(clone);
            Runtime.Current.Objects.OnComponentAdded(clone);
            map[component] = clone;
        }

        foreach (var child in source.transform.children)
        {
            var childCopy = CopyTree(child.gameObject, map);
            copy.transform.AttachChildRaw(childCopy.transform);
        }

        return copy;
    }

    private static void CopyFields(Component from, Component to, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(from.GetType()))
        {
            field.SetValue(to, Remap(field.GetValue(from), map));
        }
    }

    /// <summary>
    /// Gives the copy its own arrays, lists, dictionaries and hash sets, so changing one does not
    /// change the template's. A field pointing at a child of the template comes out pointing at the
    /// copied child, while one pointing at an object elsewhere in the scene is not in the map and
    /// stays.
    /// </summary>
    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
            case string:
            case ValueType:
                return value;
            case GameObject or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < arrayCopy.Length; i++)
                {
                    arrayCopy.SetValue(RemapElement(arrayCopy.GetValue(i), map), i);
                }

                return arrayCopy;
            case IList list when IsGeneric(value, typeof(List<>)):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                {
                    listCopy.Add(RemapElement(item, map));
                }

                return listCopy;
            case IDictionary when IsGeneric(value, typeof(Dictionary<,>)):
            case IEnumerable when IsGeneric(value, typeof(HashSet<>)):
                // The container is new but its entries are carried over as they are, without going
                // through the map.
                return Activator.CreateInstance(value.GetType(), value);
            default:
                // Any other reference type is shared between template and copy.
                return value;
        }
    }

    /// <summary>
    /// Looks one level deep: a list held inside a list is passed on as the same instance.
    /// </summary>
    private static object? RemapElement(object? item, Dictionary<object, object> map) =>
        item is GameObject or Component && map.TryGetValue(item, out var mapped) ? mapped : item;

    private static bool IsGeneric(object value, Type definition) =>
        value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == definition;

    private static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, t =>
    {
        var fields = new List<FieldInfo>();
        // Climbs the base types one at a time because reflection on a derived type does not return
        // private fields of its bases. Stopping at Behaviour and Component keeps the owner, order
        // and the awoken, started and destroyed flags the copy's own.
        for (var current = t; current is not null && current != typeof(Behaviour) && current != typeof(Component); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Delegate fields are left out, so handlers subscribed to the template are not
                // called by the copy.
                if (field.GetCustomAttribute<NotCopiedAttribute>() is null && !typeof(Delegate).IsAssignableFrom(field.FieldType))
                {
                    fields.Add(field);
                }
            }
        }

        return [.. fields];
    });
}

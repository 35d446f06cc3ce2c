/*
 * Copies an object tree in two passes. CopyTree first builds the objects and blank components with
 * hooks suspended, recording each source and its counterpart in a map. CopyFields then fills the
 * components, using that map to turn references within the source tree into references within the
 * copy. The passes cannot be merged, since a field may point to an object that is built later.
 */
using System.Collections;
using System.Reflection;

namespace Glossy.Engine;

/// <summary>Builds the copies <see cref="GameObject.Instantiate(GameObject, Transform?, bool)"/> makes; what a copy
/// shares and what it gets of its own is set out in the core README ("Copies").</summary>
static class TreeCopier
{
    static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Copy(GameObject source, Transform? parent, bool worldPositionStays)
    {
        // Compared by reference, so a type with its own Equals cannot make two objects share an
        // entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(source, parent, map);
        // A reference to something outside the copied tree is not in the map and stays as it is.
        object? Remap(object? o) => o != null && map.TryGetValue(o, out var m) ? m : o;
        foreach (var (from, to) in map)
            if (from is Component fc) CopyFields(fc, (Component)to, Remap);
        // Restores world position and rotation only; the scale stays the copied local one.
        if (worldPositionStays)
        {
            copy.Transform.Position = source.Transform.Position;
            copy.Transform.Rotation = source.Transform.Rotation;
        }
        // Hooks run only once the whole tree and its references are in place.
        copy.SetActiveTreeLive();
        return copy;
    }

    static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<object, object> map)
    {
        var copy = new GameObject(source.Name, parent, source.Transform is RectTransform) { Tag = source.Tag };
        // Set before activation and attaching, both of which happen while fields are still
        // unfilled.
        copy.SuspendHooks = true;
        copy.SetActive(source.ActiveSelf);
        copy.Transform.CopyFrom(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var c in source.Components)
        {
            if (c.DestroyQueued) continue;
            // Needs a parameterless constructor, public or not. Running it gives the fields that
            // are not copied their initial values.
            var clone = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            map[c] = clone;
            copy.AttachSuspended(clone);
        }
        foreach (var child in source.Transform.ChildList) CopyTree(child.GameObject, copy.Transform, map);
        return copy;
    }

    static void CopyFields(Component from, Component to, Func<object?, object?> remap)
    {
        foreach (var f in Fields(from.GetType()))
            f.SetValue(to, CopyValue(f.GetValue(from), remap));
    }

    /// <summary>
    /// Decides by type what is dropped, remapped, duplicated or shared, and recurses into the
    /// elements of collections.
    /// </summary>
    static object? CopyValue(object? value, Func<object?, object?> remap)
    {
        switch (value)
        {
            case null: return null;
            // Handlers belong to the code that added them, which knows nothing of the copy.
            case Delegate: return null;
            case GameObject or Component or Transform: return remap(value);
            case IInstantiateCopy own: return own.CopyForInstance(remap);
            case Array array:
            {
                var copy = (Array)array.Clone();
                // Positions are kept, so a delegate element becomes null here, while a list leaves
                // it out and gets shorter.
                for (int i = 0; i < copy.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), remap), i);
                return copy;
            }
            // Matches List<T> exactly; a class derived from it falls to the default case and is
            // shared.
            case IList list when IsGeneric(value, typeof(List<>)):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) if (item is not Delegate) copy.Add(CopyValue(item, remap));
                return copy;
            }
            case IDictionary map when IsGeneric(value, typeof(Dictionary<,>)):
            {
                // Carried over so keys match as before, for instance in a dictionary that ignores
                // case.
                var comparer = value.GetType().GetProperty(nameof(Dictionary<int, int>.Comparer))!.GetValue(value);
                var copy = (IDictionary)Activator.CreateInstance(value.GetType(), comparer)!;
                foreach (DictionaryEntry e in map)
                    if (e.Value is not Delegate) copy[CopyValue(e.Key, remap)!] = CopyValue(e.Value, remap);
                return copy;
            }
            // Other reference-type objects are shared between source and copy.
            default: return value;
        }
    }

    static bool IsGeneric(object value, Type definition) => value.GetType() is { IsGenericType: true } t && t.GetGenericTypeDefinition() == definition;

    // [NonSerialized] fields (caches, device handles) keep what a new component starts with.
    static FieldInfo[] Fields(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var cached)) return cached;
            var list = new List<FieldInfo>();
            // Goes up type by type because reflection does not return a base class's private
            // fields from a derived type. It stops before Component, whose own state must not be
            // overwritten by the source's.
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if ((!f.IsInitOnly || !f.FieldType.IsValueType) && !f.IsDefined(typeof(NonSerializedAttribute), false)) list.Add(f);
            return FieldCache[type] = list.ToArray();
        }
    }
}

using System.Collections;
using System.Reflection;

namespace Glossy;

/// <summary>Deep copies of the save's records, so a save can be written on a worker while play goes on changing the
/// originals. Texts are shared (they never change in place); arrays, lists and records are copied all the way down.</summary>
public static class RecordCopy
{
    static readonly Func<object, object> Shallow = (Func<object, object>)Delegate.CreateDelegate(typeof(Func<object, object>),
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!);

    /// <summary>Per record type, the fields that hold something a shallow copy would share.</summary>
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Type, FieldInfo[]> DeepFields = new();

    public static T Of<T>(T record) where T : class => (T)Copy(record)!;

    static object? Copy(object? value)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case Array array when array.GetType().GetElementType()!.IsValueType: return array.Clone();
            case Array array:
                var copied = (Array)array.Clone();
                for (int i = 0; i < copied.Length; i++) copied.SetValue(Copy(copied.GetValue(i)), i);
                return copied;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var items = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                bool plain = value.GetType().GetGenericArguments()[0].IsValueType;
                foreach (var item in list) items.Add(plain ? item : Copy(item));
                return items;
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        var copy = Shallow(value);
        foreach (var field in FieldsOf(type)) field.SetValue(copy, Copy(field.GetValue(value)));
        return copy;
    }

    static FieldInfo[] FieldsOf(Type type) => DeepFields.GetValue(type, static t =>
    {
        var all = new List<FieldInfo>();
        for (var level = t; level != null && level != typeof(object); level = level.BaseType)
            all.AddRange(level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.FieldType.IsValueType && f.FieldType != typeof(string)));
        return all.ToArray();
    });
}

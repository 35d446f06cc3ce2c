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
            case IList when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                return ListCopier(value.GetType())(value);
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        var copy = Shallow(value);
        foreach (var field in FieldsOf(type)) field.SetValue(copy, Copy(field.GetValue(value)));
        return copy;
    }

    /// <summary>Per list type, a copier that neither boxes its items nor builds the list through reflection: a save
    /// copies a few hundred lists, on the main thread.</summary>
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Type, Func<object, object>> ListCopiers = new();

    static Func<object, object> ListCopier(Type listType) => ListCopiers.GetValue(listType, static t =>
    {
        var item = t.GetGenericArguments()[0];
        var copy = typeof(RecordCopy).GetMethod(item.IsValueType ? nameof(CopyPlainList) : nameof(CopyRecordList), BindingFlags.Static | BindingFlags.NonPublic)!;
        return (Func<object, object>)copy.MakeGenericMethod(item).CreateDelegate(typeof(Func<object, object>));
    });

    static object CopyPlainList<T>(object list) => new List<T>((List<T>)list);

    static object CopyRecordList<T>(object list) where T : class
    {
        var items = (List<T>)list;
        var copy = new List<T>(items.Count);
        for (int i = 0; i < items.Count; i++) copy.Add((T)Copy(items[i])!);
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

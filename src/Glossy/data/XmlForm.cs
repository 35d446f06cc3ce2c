using System.Xml;

namespace Glossy;

/// <summary>How values of one type stand in a save file as an element, and are read back.</summary>
internal interface IXmlForm<T>
{
    /// <summary>The element's name where the value stands alone: as a list's item or a file's root.</summary>
    string Name { get; }

    /// <summary>The value of the element the reader stands on; the reader ends past it. Where
    /// <paramref name="nullable"/>, an xsi:nil element is none.</summary>
    T Read(XmlReader reader, bool nullable);

    /// <summary>The element named <see cref="Name"/>; the root carries the namespace declarations.</summary>
    void Write(XmlWriter writer, T value, bool root);
}

/// <summary>The element rules the save files have always followed (those of .NET's standard XML serializer): what is
/// written, what a reader accepts, skips or refuses. Kept exact so that every file written before reads as it did.</summary>
internal static class XmlForm
{
    const string InstanceNamespace = "http://www.w3.org/2001/XMLSchema-instance";
    const string SchemaNamespace = "http://www.w3.org/2001/XMLSchema";
    // Instance namespaces of the schema drafts, whose "null" readers still honour.
    const string InstanceNamespace1999 = "http://www.w3.org/1999/XMLSchema-instance";
    const string InstanceNamespace2000 = "http://www.w3.org/2000/10/XMLSchema-instance";

    public static readonly IXmlForm<int> Int = new ValueForm<int>("int", XmlConvert.ToInt32, XmlConvert.ToString);
    public static readonly IXmlForm<bool> Bool = new ValueForm<bool>("boolean", XmlConvert.ToBoolean, XmlConvert.ToString);
    public static readonly IXmlForm<string?> Text = new TextForm();

    public static void StartElement(XmlWriter writer, string name, bool root)
    {
        writer.WriteStartElement(name);
        if (!root) return;
        writer.WriteAttributeString("xmlns", "xsi", null, InstanceNamespace);
        writer.WriteAttributeString("xmlns", "xsd", null, SchemaNamespace);
    }

    public static void WriteNil(XmlWriter writer, string name, bool root)
    {
        StartElement(writer, name, root);
        writer.WriteAttributeString("nil", InstanceNamespace, "true");
        writer.WriteEndElement();
    }

    public static void WriteMember(XmlWriter writer, string name, int value) => writer.WriteElementString(name, XmlConvert.ToString(value));
    public static void WriteMember(XmlWriter writer, string name, bool value) => writer.WriteElementString(name, XmlConvert.ToString(value));
    public static void WriteMember(XmlWriter writer, string name, float value) => writer.WriteElementString(name, XmlConvert.ToString(value));

    /// <summary>A missing text is left out; an empty one is an empty element.</summary>
    public static void WriteMember(XmlWriter writer, string name, string? value)
    {
        if (value != null) writer.WriteElementString(name, value);
    }

    /// <summary>A missing array or list is left out; an empty one is an empty element.</summary>
    public static void WriteMember<T>(XmlWriter writer, string name, IEnumerable<T>? items, IXmlForm<T> item)
    {
        if (items == null) return;
        StartElement(writer, name, root: false);
        WriteItems(writer, items, item);
    }

    /// <summary>The items of the element just started, then its end.</summary>
    public static void WriteItems<T>(XmlWriter writer, IEnumerable<T> items, IXmlForm<T> item)
    {
        foreach (var value in items) item.Write(writer, value, root: false);
        writer.WriteEndElement();
    }

    /// <summary>A record member: left out when missing.</summary>
    public static void WriteMember<T>(XmlWriter writer, string name, T? record, RecordForm<T> form) where T : class
    {
        if (record != null) form.WriteElement(writer, name, record, root: false);
    }

    // Text values ignore xsi:nil and take the element's whole text; a child element in it is refused.
    public static int ReadInt(XmlReader reader) => XmlConvert.ToInt32(reader.ReadElementContentAsString());
    public static bool ReadBool(XmlReader reader) => XmlConvert.ToBoolean(reader.ReadElementContentAsString());
    public static float ReadFloat(XmlReader reader) => XmlConvert.ToSingle(reader.ReadElementContentAsString());
    public static string ReadText(XmlReader reader) => reader.ReadElementContentAsString();

    /// <summary>An array member: a new array of the element's items, or <paramref name="current"/> kept when nil.</summary>
    public static T[]? ReadArray<T>(XmlReader reader, IXmlForm<T> item, T[]? current) => SkipNil(reader) ? current : ReadItems(reader, item).ToArray();

    /// <summary>A list member: the element's items added to <paramref name="items"/>, none when nil.</summary>
    public static void ReadInto<T>(XmlReader reader, List<T> items, IXmlForm<T> item)
    {
        if (!SkipNil(reader)) items.AddRange(ReadItems(reader, item));
    }

    /// <summary>The items of the element the reader stands on; elements of other names are passed over.</summary>
    public static List<T> ReadItems<T>(XmlReader reader, IXmlForm<T> item)
    {
        var items = new List<T>();
        ReadChildren(reader, (items, item), static (reader, list) =>
        {
            if (reader.LocalName != list.item.Name) return false;
            list.items.Add(list.item.Read(reader, nullable: true));
            return true;
        });
        return items;
    }

    /// <summary>Offers each child element of no namespace to <paramref name="take"/>, which reads it and says true,
    /// or says false to have it passed over; text, comments and other elements are passed over.</summary>
    public static void ReadChildren<TState>(XmlReader reader, TState state, Func<XmlReader, TState, bool> take)
    {
        if (reader.IsEmptyElement)
        {
            reader.Skip();
            return;
        }
        reader.ReadStartElement();
        reader.MoveToContent();
        while (reader.NodeType is not (XmlNodeType.EndElement or XmlNodeType.None))
        {
            if (!(reader.NodeType == XmlNodeType.Element && reader.NamespaceURI.Length == 0 && take(reader, state))) reader.Skip();
            reader.MoveToContent();
        }
        reader.ReadEndElement();
    }

    /// <summary>True, past the element, when it is marked nil; an unreadable mark throws.</summary>
    public static bool SkipNil(XmlReader reader)
    {
        var mark = reader.GetAttribute("nil", InstanceNamespace) ?? reader.GetAttribute("null", InstanceNamespace)
            ?? reader.GetAttribute("null", InstanceNamespace2000) ?? reader.GetAttribute("null", InstanceNamespace1999);
        if (mark == null || !XmlConvert.ToBoolean(mark)) return false;
        reader.Skip();
        return true;
    }

    /// <summary>Refuses an element whose xsi:type names another type than <paramref name="name"/>.</summary>
    public static void CheckType(XmlReader reader, string name)
    {
        var type = reader.GetAttribute("type", InstanceNamespace);
        if (type == null) return;
        int colon = type.IndexOf(':');
        var prefix = colon < 0 ? "" : type[..colon];
        var local = type[(colon + 1)..];
        var space = reader.LookupNamespace(prefix) ?? (prefix.Length == 0 ? "" : throw new InvalidOperationException($"Namespace prefix '{prefix}' is not defined."));
        if (local != name || space.Length != 0)
            throw new InvalidOperationException($"The specified type was not recognized: name='{local}', namespace='{space}', at <{reader.LocalName} xmlns='{reader.NamespaceURI}'>.");
    }

    sealed class ValueForm<T>(string name, Func<string, T> parse, Func<T, string> format) : IXmlForm<T>
    {
        public string Name => name;
        public T Read(XmlReader reader, bool nullable) => parse(reader.ReadElementContentAsString());
        public void Write(XmlWriter writer, T value, bool root) => writer.WriteElementString(name, format(value));
    }

    sealed class TextForm : IXmlForm<string?>
    {
        public string Name => "string";
        public string? Read(XmlReader reader, bool nullable) => nullable && SkipNil(reader) ? null : reader.ReadElementContentAsString();

        public void Write(XmlWriter writer, string? value, bool root)
        {
            if (value == null) WriteNil(writer, Name, root);
            else writer.WriteElementString(Name, value);
        }
    }
}

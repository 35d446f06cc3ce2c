using System.Xml;

namespace Glossy;

/// <summary>A record as an element: one child per written member, in order; read back member by member, in any
/// order, each element naming no member passed over. A repeated value or record member counts the first time only,
/// a repeated array the last time, a repeated list every time (its items are added).</summary>
internal abstract class RecordForm<T>(string name) : IXmlForm<T?> where T : class
{
    public string Name => name;

    /// <summary>A record as its parameterless constructor makes it, before any member is read.</summary>
    protected abstract T Create();

    protected abstract void WriteMembers(XmlWriter writer, T record);

    /// <summary>Reads the member element the reader stands on into <paramref name="record"/>; false when the
    /// element names no member, or a once-only member that <paramref name="read"/> has seen already.</summary>
    protected abstract bool ReadMember(XmlReader reader, T record, MembersRead read);

    public T? Read(XmlReader reader, bool nullable)
    {
        XmlForm.CheckType(reader, name);
        if (nullable && XmlForm.SkipNil(reader)) return null;
        var record = Create();
        XmlForm.ReadChildren(reader, (form: this, record, read: new MembersRead()), static (reader, s) => s.form.ReadMember(reader, s.record, s.read));
        return record;
    }

    public void Write(XmlWriter writer, T? record, bool root)
    {
        if (record == null) XmlForm.WriteNil(writer, name, root);
        else WriteElement(writer, name, record, root);
    }

    public void WriteElement(XmlWriter writer, string elementName, T record, bool root)
    {
        XmlForm.StartElement(writer, elementName, root);
        WriteMembers(writer, record);
        writer.WriteEndElement();
    }
}

/// <summary>The once-only members of one record read so far, by their position in the written order.</summary>
internal sealed class MembersRead
{
    ulong _read;

    /// <summary>True the first time <paramref name="member"/> is asked for.</summary>
    public bool First(int member)
    {
        ulong bit = 1UL << member;
        if ((_read & bit) != 0) return false;
        _read |= bit;
        return true;
    }
}

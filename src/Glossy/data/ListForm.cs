using System.Xml;

namespace Glossy;

/// <summary>A list that stands alone (a file's root, or an item of a list of lists): "ArrayOf" and its items' name.</summary>
internal sealed class ListForm<T>(IXmlForm<T> item) : IXmlForm<List<T>?>
{
    public string Name { get; } = "ArrayOf" + item.Name;

    /// <summary>A nil list reads as an empty one, as it always has.</summary>
    public List<T>? Read(XmlReader reader, bool nullable) => XmlForm.SkipNil(reader) ? [] : XmlForm.ReadItems(reader, item);

    public void Write(XmlWriter writer, List<T>? items, bool root)
    {
        if (items == null)
        {
            XmlForm.WriteNil(writer, Name, root);
            return;
        }
        XmlForm.StartElement(writer, Name, root);
        XmlForm.WriteItems(writer, items, item);
    }
}

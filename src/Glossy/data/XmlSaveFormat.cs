using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Glossy;

/// <summary>The XML form of the save files: each record type's element form (<see cref="SaveRecordForms"/>), UTF-8
/// without a byte-order mark, two spaces per level. Written and read by hand over <see cref="XmlWriter"/> and
/// <see cref="XmlReader"/>, so no serializer is built at run time. Reading refuses DTDs, so a file cannot expand
/// entities or reach out.</summary>
public static class XmlSaveFormat
{
    static readonly XmlWriterSettings WriterSettings = new()
    {
        Encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
        Indent = true,
        IndentChars = "  ",
        NewLineChars = "\n",
        CloseOutput = false,
    };

    static readonly XmlReaderSettings ReaderSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        CloseInput = false,
    };

    static class Form<T>
    {
        public static readonly IXmlForm<T?> Of = SaveRecordForms.ByType.TryGetValue(typeof(T), out var form)
            ? (IXmlForm<T?>)form
            : throw new NotSupportedException($"{typeof(T)} is no record of the save files");
    }

    /// <summary>Takes a sample of each record type through its writer and reader once, so the first real read
    /// finds the XML classes loaded and its code compiled (a start-up runs this on a worker while the window opens).</summary>
    public static void Prepare()
    {
        Sample(new List<CharacterDataClass> { new(0, 0) });
        Sample(new SettingsDataClass());
        Sample(new PlayerData());
        Sample(new List<ScreenShotDataClass> { new() { MagazineData = [], Look = new PhotoLook() } });
        Sample(new List<SceneDataClass> { new() });
        Sample(new List<Achievement> { new() });
        Sample(new List<List<DiamondCategoryClass>> { new() { new() { Elements = [new() { ElementsIndex = [new()] }] } } });
        Sample(new List<DiamondSceneClass> { new() });
        Sample(new List<KeptLook> { new() { Outfit = [-1], Colours = [""] } });
    }

    static void Sample<T>(T record)
    {
        using var stream = new MemoryStream();
        Write(record, stream);
        stream.Position = 0;
        Read<T>(stream);
    }

    /// <summary>Text the file cannot hold (a control character) throws <see cref="InvalidOperationException"/>.</summary>
    public static void Write<T>(T data, Stream stream)
    {
        try
        {
            using var writer = XmlWriter.Create(stream, WriterSettings);
            writer.WriteStartDocument();
            Form<T>.Of.Write(writer, data, root: true);
        }
        catch (ArgumentException e)
        {
            throw new InvalidOperationException("There was an error generating the XML document.", e);
        }
    }

    /// <summary>The record, or null when the root is nil. Malformed text, another root or a value that cannot be
    /// read throws <see cref="InvalidOperationException"/>.</summary>
    public static T? Read<T>(Stream stream)
    {
        using var reader = XmlReader.Create(stream, ReaderSettings);
        return Guarded(reader, static reader =>
        {
            var form = Form<T>.Of;
            if (!reader.IsStartElement(form.Name, "")) throw new InvalidOperationException($"<{reader.LocalName} xmlns='{reader.NamespaceURI}'> was not expected.");
            return form.Read(reader, nullable: true);
        });
    }

    /// <summary>A list read item by item, so an item that cannot be read costs only itself: it is null in its place
    /// (positions hold) and named in <paramref name="lost"/>. An item that reads without its members named in
    /// <paramref name="optional"/> comes without them. Null when the text is no such list (another root) or not one
    /// of its items could be read; malformed text throws <see cref="XmlException"/>.</summary>
    public static List<TItem>? ReadEach<TItem>(Stream stream, IReadOnlyCollection<string> optional, List<string> lost) where TItem : class
    {
        XElement? root;
        using (var reader = XmlReader.Create(stream, ReaderSettings)) root = XDocument.Load(reader).Root;
        if (root == null || !Names<List<TItem>>(root)) return null;
        var items = new List<TItem>();
        int unread = 0;
        foreach (var element in root.Elements())
        {
            // As in a read of the whole list, an element that names no item is passed over.
            if (!Names<TItem>(element)) continue;
            if (TryRead(element, out TItem? item, out var why))
            {
                items.Add(item!);
                continue;
            }
            var without = new XElement(element);
            without.Elements().Where(e => optional.Contains(e.Name.LocalName)).Remove();
            if (optional.Count > 0 && TryRead(without, out item, out _))
            {
                lost.Add($"the {string.Join(", ", optional)} of record {items.Count} ({why})");
                items.Add(item!);
                continue;
            }
            lost.Add($"record {items.Count} ({why})");
            items.Add(null!);
            unread++;
        }
        return items.Count > 0 && unread == items.Count ? null : items;
    }

    static bool Names<T>(XElement element) => element.Name.LocalName == Form<T>.Of.Name && element.Name.NamespaceName.Length == 0;

    static bool TryRead<T>(XElement element, out T? item, out string why)
    {
        try
        {
            using var reader = element.CreateReader();
            item = Guarded(reader, static reader =>
            {
                reader.MoveToContent();
                return Form<T>.Of.Read(reader, nullable: true);
            });
            why = "";
            return true;
        }
        catch (InvalidOperationException e)
        {
            item = default;
            why = e.InnerException?.Message ?? e.Message;
            return false;
        }
    }

    /// <summary>Any fault of the text reported as one of the document, with where the reader stood.</summary>
    static T Guarded<T>(XmlReader reader, Func<XmlReader, T> read)
    {
        try
        {
            return read(reader);
        }
        catch (Exception e) when (e is XmlException or FormatException or OverflowException or InvalidOperationException)
        {
            var at = reader as IXmlLineInfo;
            throw new InvalidOperationException($"There is an error in XML document ({at?.LineNumber ?? 0}, {at?.LinePosition ?? 0}).", e);
        }
    }
}

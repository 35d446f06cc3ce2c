using System.Text;
using System.Xml;
using System.Xml.Linq;
using System.Xml.Serialization;

namespace Glossy;

/// <summary>The XML form of the save files: the standard serializer's form of each record type, UTF-8 without a
/// byte-order mark, two spaces per level. Reading refuses DTDs, so a file cannot expand entities or reach out.</summary>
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

    /// <summary>The record types of the save files. Their serializers are built together, in one generated
    /// assembly, on first use: building serializers is the slow part of a cold start.</summary>
    static readonly Type[] SaveFileTypes =
    [
        typeof(List<CharacterDataClass>), typeof(SettingsDataClass), typeof(PlayerData), typeof(List<ScreenShotDataClass>),
        typeof(List<SceneDataClass>), typeof(List<Achievement>), typeof(List<List<DiamondCategoryClass>>),
        typeof(List<DiamondCategoryClass>), typeof(List<DiamondSceneClass>),
    ];

    static readonly Lazy<Dictionary<Type, XmlSerializer>> SaveFileSerializers = new(() =>
        SaveFileTypes.Zip(XmlSerializer.FromTypes(SaveFileTypes)).ToDictionary(p => p.First, p => p.Second!));

    static class Cache<T>
    {
        public static readonly XmlSerializer Serializer =
            SaveFileSerializers.Value.TryGetValue(typeof(T), out var shared) ? shared : new XmlSerializer(typeof(T));
    }

    /// <summary>Builds the serializers now and takes a sample of each type through them once, so their generated code
    /// is compiled too (a start-up runs this on a worker while the window opens).</summary>
    public static void Prepare()
    {
        foreach (var (type, serializer) in SaveFileSerializers.Value)
        {
            try
            {
                using var stream = new MemoryStream();
                using (var writer = XmlWriter.Create(stream, WriterSettings)) serializer.Serialize(writer, Sample(type));
                stream.Position = 0;
                using var reader = XmlReader.Create(stream, ReaderSettings);
                serializer.Deserialize(reader);
            }
            catch (Exception e) when (e is InvalidOperationException or XmlException or MissingMethodException)
            {
                // Only a warm-up: the real read of the file reports any fault.
            }
        }
    }

    /// <summary>A default record of <paramref name="type"/>; a list holds one.</summary>
    static object? Sample(Type type)
    {
        var value = Activator.CreateInstance(type);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && value is System.Collections.IList list)
            list.Add(Sample(type.GetGenericArguments()[0]));
        return value;
    }

    public static void Write<T>(T data, Stream stream)
    {
        using var writer = XmlWriter.Create(stream, WriterSettings);
        Cache<T>.Serializer.Serialize(writer, data);
    }

    /// <summary>The record, or null when the root is nil. Malformed text or a wrong root throws
    /// <see cref="InvalidOperationException"/> or <see cref="XmlException"/>.</summary>
    public static T? Read<T>(Stream stream)
    {
        using var reader = XmlReader.Create(stream, ReaderSettings);
        return (T?)Cache<T>.Serializer.Deserialize(reader);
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

    static bool Names<T>(XElement element)
    {
        using var reader = element.CreateReader();
        reader.MoveToContent();
        return Cache<T>.Serializer.CanDeserialize(reader);
    }

    static bool TryRead<T>(XElement element, out T? item, out string why)
    {
        try
        {
            using var reader = element.CreateReader();
            item = (T?)Cache<T>.Serializer.Deserialize(reader);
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
}

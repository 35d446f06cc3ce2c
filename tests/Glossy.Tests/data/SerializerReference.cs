/*
 * Wraps XmlSerializer in two ways of reading and one of writing. Write and Read take their
 * serializer straight from a shared table and throw for a type that is not in it. ReadEach parses
 * the whole document first, then tests each child with Names and TryRead, so a bad record costs
 * only itself, while malformed XML still throws.
 */
using System.Text;
using System.Xml;
using System.Xml.Linq;
using System.Xml.Serialization;

namespace Glossy.Tests.data;

/// <summary>The save files as .NET's standard XML serializer wrote and read them, the game's format before it was
/// written by hand: the reference the hand-written form is held to.</summary>
static class SerializerReference
{
    /// <summary>
    /// No byte order mark and a fixed "\n" make the bytes the same on every platform.
    /// </summary>
    static readonly XmlWriterSettings WriterSettings = new()
    {
        Encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
        Indent = true,
        IndentChars = "  ",
        NewLineChars = "\n",
        CloseOutput = false,
    };

    /// <summary>
    /// A document type declaration makes the reader throw, and the caller's stream stays open after
    /// reading.
    /// </summary>
    static readonly XmlReaderSettings ReaderSettings = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, CloseInput = false };

    static readonly Type[] SaveFileTypes =
    [
        typeof(List<CharacterDataClass>), typeof(SettingsDataClass), typeof(PlayerData), typeof(List<ScreenShotDataClass>),
        typeof(List<SceneDataClass>), typeof(List<Achievement>), typeof(List<List<DiamondCategoryClass>>),
        typeof(List<DiamondCategoryClass>), typeof(List<DiamondSceneClass>), typeof(List<KeptLook>),
    ];

    /// <summary>
    /// FromTypes returns the serializers in the order of the types, which is why Zip can pair them
    /// by position. They are built together on first use.
    /// </summary>
    static readonly Lazy<Dictionary<Type, XmlSerializer>> Serializers = new(() =>
        SaveFileTypes.Zip(XmlSerializer.FromTypes(SaveFileTypes)).ToDictionary(p => p.First, p => p.Second!));

    public static byte[] Write<T>(T data)
    {
        using var stream = new MemoryStream();
        // Disposing the writer flushes it into the stream, so this must end before ToArray;
        // CloseOutput = false keeps the stream open.
        using (var writer = XmlWriter.Create(stream, WriterSettings)) Serializers.Value[typeof(T)].Serialize(writer, data);
        return stream.ToArray();
    }

    public static T? Read<T>(Stream stream)
    {
        using var reader = XmlReader.Create(stream, ReaderSettings);
        return (T?)Serializers.Value[typeof(T)].Deserialize(reader);
    }

    /// <summary>A list read item by item, each item that cannot be read null in its place and named in
    /// <paramref name="lost"/>, retried without the members named in <paramref name="optional"/>.</summary>
    public static List<TItem>? ReadEach<TItem>(Stream stream, IReadOnlyCollection<string> optional, List<string> lost) where TItem : class
    {
        XElement? root;
        using (var reader = XmlReader.Create(stream, ReaderSettings)) root = XDocument.Load(reader).Root;
        if (root == null || !Names<List<TItem>>(root)) return null;
        var items = new List<TItem>();
        int unread = 0;
        foreach (var element in root.Elements())
        {
            // Elements of another name are skipped without taking a place, so they don't shift the
            // record numbers.
            if (!Names<TItem>(element)) continue;
            if (TryRead(element, out TItem? item, out var why))
            {
                items.Add(item!);
                continue;
            }
            // The members are removed from a copy, and only direct children are looked at.
            var without = new XElement(element);
            without.Elements().Where(e => optional.Contains(e.Name.LocalName)).Remove();
            if (optional.Count > 0 && TryRead(without, out item, out _))
            {
                // The count is read before the item is added, so it is the item's zero-based
                // index: after two items this says "record 2". The reason given is that of the
                // first attempt.
                lost.Add($"the {string.Join(", ", optional)} of record {items.Count} ({why})");
                items.Add(item!);
                continue;
            }
            lost.Add($"record {items.Count} ({why})");
            items.Add(null!);
            unread++;
        }
        // A list with no items comes back empty, but three failures out of three give null; two
        // out of three give a list with two nulls.
        return items.Count > 0 && unread == items.Count ? null : items;
    }

    static XmlSerializer Of<T>() => Serializers.Value.TryGetValue(typeof(T), out var shared) ? shared : new XmlSerializer(typeof(T));

    static bool Names<T>(XElement element)
    {
        // The reader starts before the element, and CanDeserialize looks at the node it stands on.
        using var reader = element.CreateReader();
        reader.MoveToContent();
        return Of<T>().CanDeserialize(reader);
    }

    static bool TryRead<T>(XElement element, out T? item, out string why)
    {
        try
        {
            using var reader = element.CreateReader();
            item = (T?)Of<T>().Deserialize(reader);
            why = "";
            return true;
        }
        catch (InvalidOperationException e)
        {
            item = default;
            // XmlSerializer wraps a read error in an exception that mostly gives the position; the
            // cause is in the inner one.
            why = e.InnerException?.Message ?? e.Message;
            return false;
        }
    }
}

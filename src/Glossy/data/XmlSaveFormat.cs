using System.Text;
using System.Xml;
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

    /// <summary>One serializer per type, built on first use: building one is the slow part.</summary>
    static class Cache<T>
    {
        public static readonly XmlSerializer Serializer = new(typeof(T));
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

    /// <summary>Builds the serializer of <typeparamref name="T"/> ahead of its first use.</summary>
    public static void Prepare<T>() => _ = Cache<T>.Serializer;
}

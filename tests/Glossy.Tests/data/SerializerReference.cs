using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Glossy.Tests.data;

/// <summary>The save files as .NET's standard XML serializer wrote and read them, the game's format before it was
/// written by hand: the reference the hand-written form is held to.</summary>
static class SerializerReference
{
    static readonly XmlWriterSettings WriterSettings = new()
    {
        Encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
        Indent = true,
        IndentChars = "  ",
        NewLineChars = "\n",
        CloseOutput = false,
    };

    static readonly XmlReaderSettings ReaderSettings = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, CloseInput = false };

    static readonly Type[] SaveFileTypes =
    [
        typeof(List<CharacterDataClass>), typeof(SettingsDataClass), typeof(PlayerData), typeof(List<ScreenShotDataClass>),
        typeof(List<SceneDataClass>), typeof(List<Achievement>), typeof(List<List<DiamondCategoryClass>>),
        typeof(List<DiamondCategoryClass>), typeof(List<DiamondSceneClass>),
    ];

    static readonly Lazy<Dictionary<Type, XmlSerializer>> Serializers = new(() =>
        SaveFileTypes.Zip(XmlSerializer.FromTypes(SaveFileTypes)).ToDictionary(p => p.First, p => p.Second!));

    public static byte[] Write<T>(T data)
    {
        using var stream = new MemoryStream();
        using (var writer = XmlWriter.Create(stream, WriterSettings)) Serializers.Value[typeof(T)].Serialize(writer, data);
        return stream.ToArray();
    }

    public static T? Read<T>(Stream stream)
    {
        using var reader = XmlReader.Create(stream, ReaderSettings);
        return (T?)Serializers.Value[typeof(T)].Deserialize(reader);
    }
}

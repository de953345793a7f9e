/*
 * Converts records to XML text and back with XmlSerializer, and moves that text to and from
 * storage. Loads pass through Apply and Read, saves through Write and CreateXML. The caller's
 * record is replaced only after a successful read, so a missing or malformed text leaves it as it
 * was. The storage and resource methods use Engine.Current, so an engine must be running.
 */
using System.Text;
using System.Xml;
using System.Xml.Serialization;
using Platform;
using Platform.Logging;
using Platform.Scene;

namespace Client.TestScenes;

/// <summary>
/// Saves and loads plain records as UTF-8 XML in the data folder. Only the record type given is read; a name
/// must stay inside the data folder; writes replace the old file only once the new one is whole.
/// </summary>
public sealed class XmlLoader : Component
{
    public string _FileLocation = string.Empty;
    public string _FileName = string.Empty;

    /// <summary>
    /// No byte order mark, because decoding the bytes in Write would keep it as a stray first
    /// character of the string.
    /// </summary>
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static void LoadXMLFromDirectory<T>(ref T _pData, string _Path)
        where T : class
    {
        if (!SafeName(_Path))
        {
            return;
        }

        var storage = Engine.Current.Storage;
        Apply(ref _pData, storage.Exists(_Path) ? storage.ReadAllText(_Path) : null, _Path);
    }

    public static void LoadXMLFromResource<T>(ref T _pData, string _Path)
        where T : class
    {
        Apply(ref _pData, Engine.Current.Resources.LoadText(_Path), _Path);
    }

    public static bool SaveXMLFile<T>(T _pData, string _Path)
        where T : class => CreateXML(ClassToXMLString(_pData), _Path);

    /// <summary>
    /// Uses the declared type T, not the object's own: a derived record passed as its base type
    /// fails unless the serializer knows that type. Such an exception reaches the caller, before
    /// any file is touched.
    /// </summary>
    public static string ClassToXMLString<T>(T _pData)
        where T : class => Write(_pData, typeof(T));

    public static void XMLStringToClass<T>(ref T _pData, string _Data)
        where T : class
    {
        if (Read<T>(_Data, "text") is { } data)
        {
            _pData = data;
        }
    }

    public static string SerializeObject<T>(T pObject)
        where T : class => Write(pObject, typeof(T));

    public static T? DeserializeObject<T>(string pXmlizedString)
        where T : class => Read<T>(pXmlizedString, "text");

    public static string UTF8ByteArrayToString(byte[] characters) => Utf8.GetString(characters);

    public static byte[] StringToUTF8ByteArray(string pXmlString) => Utf8.GetBytes(pXmlString);

    /// <summary>Writes the text in place of the file of that name; a failed write keeps the old file.</summary>
    public static bool CreateXML(string _data, string _FileName)
    {
        // The name is checked first, so a refused one never reaches storage.
        if (!SafeName(_FileName) || !Engine.Current.Storage.WriteAllTextAtomic(_FileName, _data))
        {
            return false;
        }

        Log.Debug("File written.");
        return true;
    }

    private static void Apply<T>(ref T data, string? text, string name)
        where T : class
    {
        if (text is null)
        {
            Log.Debug(name + " not found");
            return;
        }

        Log.Debug("File Read");
        if (Read<T>(text, name) is { } read)
        {
            data = read;
            Log.Debug("load save data");
        }
    }

    private static bool SafeName(string name)
    {
        // Splitting on both separators compares whole segments: "a/../b.xml" is refused, while
        // "a..b.xml" passes.
        var parts = name.Split('/', '\\');
        if (name.Length == 0 || Path.IsPathRooted(name) || parts.Contains("..") || name.Contains(':'))
        {
            Log.Warning("xml file name '" + name + "' refused: it must stay inside the data folder");
            return false;
        }

        return true;
    }

    private static string Write(object data, Type type)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so this block must close it before the stream is read;
        // otherwise the end of the text could be missing.
        using (var writer = XmlWriter.Create(stream, new XmlWriterSettings { Encoding = Utf8, Indent = true }))
        {
            new XmlSerializer(type).Serialize(writer, data);
        }

        return UTF8ByteArrayToString(stream.ToArray());
    }

    private static T? Read<T>(string text, string where)
        where T : class
    {
        try
        {
            using var stream = new MemoryStream(StringToUTF8ByteArray(text));
            // A text with a DOCTYPE makes the reader throw; the serializer wraps that in the
            // InvalidOperationException caught below, so it is treated like any malformed record.
            using var reader = XmlReader.Create(stream, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            return new XmlSerializer(typeof(T)).Deserialize(reader) as T;
        }
        catch (InvalidOperationException ex)
        {
            // The inner exception is preferred because the serializer's own message is general and
            // the cause lies inside. A type it cannot handle also ends up here.
            Log.Warning(Path.GetFileName(where) + " is not a saved record (" + (ex.InnerException?.Message ?? ex.Message) + "); nothing changed");
            return null;
        }
    }
}

using System.Text;
using Platform;
using Platform.Logging;
using Platform.Scene;

namespace Client.Core;

/// <summary>
/// One-line text files kept on the device ("Option", "AutoToggle", "Language", "UDID") in the platform's
/// persistent data folder. Writes replace the file atomically and leave it readable by its owner only;
/// a file that is missing, unreadable or not valid text reads as absent.
/// </summary>
public class FileIO : Component
{
    // The files hold one short line; anything far larger is not one of ours.
    private const int MaxFileBytes = 64 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // Spelled out: the encoding above writes no mark, so its preamble is empty and would match any file.
    private static ReadOnlySpan<byte> Utf8Mark => [0xEF, 0xBB, 0xBF];

    /// <summary>The full path of a local file.</summary>
    public static string pathForDocumentsFile(string filename) =>
        Path.Combine(Engine.Current.Storage.PersistentDataPath, filename);

    /// <summary>Replaces the file with <paramref name="str"/> and a line end; false (and logged) when it could not be written.</summary>
    public static bool writeStringToFile(string str, string filename) =>
        Engine.Current.Storage.WriteAllTextAtomic(pathForDocumentsFile(filename), str + Environment.NewLine);

    /// <summary>The file's first line without its line end; null when the file is absent, empty, unreadable or corrupt.</summary>
    public static string? readStringFromFile(string filename)
    {
        var path = pathForDocumentsFile(filename);
        string text;
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }

            if (new FileInfo(path).Length > MaxFileBytes)
            {
                return Corrupt(filename, "it is too large");
            }

            var bytes = File.ReadAllBytes(path);
            var start = bytes.AsSpan().StartsWith(Utf8Mark) ? Utf8Mark.Length : 0;
            text = StrictUtf8.GetString(bytes, start, bytes.Length - start);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("local file '" + filename + "' could not be read (" + ex.GetType().Name + "); it counts as absent");
            return null;
        }
        catch (DecoderFallbackException)
        {
            return Corrupt(filename, "it is not UTF-8 text");
        }

        if (text.Contains('\0', StringComparison.Ordinal))
        {
            return Corrupt(filename, "it holds NUL characters");
        }

        using var reader = new StringReader(text);
        return reader.ReadLine();
    }

    private static string? Corrupt(string filename, string why)
    {
        Log.Warning("local file '" + filename + "' is corrupt (" + why + "); it counts as absent");
        return null;
    }
}

/*
 * Checks the one-line text files that FileIO keeps in the engine's persistent folder: what is
 * written, what reads back, and which contents count as no file. Each test gets a new temporary
 * folder and an Engine pointed at it, because the static FileIO calls take only a file name. A
 * read gives null for an absent or corrupt file, and a write reports failure by returning false.
 */
using Platform;
using Platform.Logging;

namespace Client.Tests.Core;

using Client.Core;

[Collection("Client")]
public sealed class FileIOTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("files-").FullName;
    private readonly CapturingLogSink _log = new();
    private readonly Engine _engine;

    public FileIOTests()
    {
        _engine = new Engine(new EngineOptions { PersistentDataPath = _folder, LogSink = _log });
    }

    public void Dispose()
    {
        // The engine goes first, so that its folder is not deleted while it is still running.
        _engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("2", "2")]
    [InlineData("", "")]
    [InlineData("1,0,1,1", "1,0,1,1")]
    [InlineData("아이디", "아이디")]
    public void A_written_line_reads_back(string text, string expected)
    {
        Assert.True(FileIO.writeStringToFile(text, "Language"));
        Assert.Equal(expected, FileIO.readStringFromFile("Language"));
        // The file holds the text plus a line end, which the read takes off again. An empty text
        // therefore reads back as an empty string, whereas a file of zero bytes reads as null.
        Assert.Equal(text + Environment.NewLine, File.ReadAllText(Path.Combine(_folder, "Language")));
    }

    [Fact]
    public void Files_live_in_the_persistent_folder_and_only_their_owner_reads_them()
    {
        Assert.Equal(Path.Combine(_folder, "UDID"), FileIO.pathForDocumentsFile("UDID"));
        FileIO.writeStringToFile("someone", "UDID");
        FileIO.writeStringToFile("someone else", "UDID");
        Assert.Equal("someone else", FileIO.readStringFromFile("UDID"));
        // Two writes leave a single file, so the second replaces the first and no temporary file
        // stays behind.
        Assert.Single(Directory.GetFiles(_folder));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(_folder, "UDID")));
        }
    }

    [Theory]
    [InlineData("Language", "2")]
    [InlineData("AutoToggle", "1,0,1,1")]
    public void A_byte_order_mark_is_not_part_of_the_line(string file, string line)
    {
        File.WriteAllBytes(Path.Combine(_folder, file), [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(line + "\n")]);
        Assert.Equal(line, FileIO.readStringFromFile(file));
    }

    [Fact]
    public void A_temporary_file_left_by_a_cut_off_write_goes_at_the_next_write_of_that_file()
    {
        // Both names follow the pattern of a dot, the target's name, two further parts and ".tmp".
        // Writing Option may clear only the leftover that carries its own name, since the other
        // belongs to Language.
        var left = Path.Combine(_folder, ".Option.4242.0123456789abcdef0123456789abcdef.tmp");
        var other = Path.Combine(_folder, ".Language.4242.0123456789abcdef0123456789abcdef.tmp");
        File.WriteAllText(left, "half");
        File.WriteAllText(other, "half");

        Assert.True(FileIO.writeStringToFile("1", "Option"));

        Assert.False(File.Exists(left));
        Assert.True(File.Exists(other));
        Assert.Equal("1", FileIO.readStringFromFile("Option"));
    }

    /// <summary>
    /// In order: no bytes at all, bytes that are not valid UTF-8, zero bytes inside a line, and
    /// 71,680 zero bytes without a line end.
    /// </summary>
    public static TheoryData<byte[]> CorruptFiles => new()
    {
        Array.Empty<byte>(),
        new byte[] { 0xC3, 0x28, 0x0A },
        new byte[] { 0x31, 0x00, 0x00, 0x0A },
        new byte[70 * 1024],
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void Absent_empty_or_corrupt_files_read_as_absent(byte[] content)
    {
        Assert.Null(FileIO.readStringFromFile("Option"));
        File.WriteAllBytes(Path.Combine(_folder, "Option"), content);
        Assert.Null(FileIO.readStringFromFile("Option"));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_reads_as_absent_and_cannot_be_written()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "Option"));
        Assert.Null(FileIO.readStringFromFile("Option"));
        Assert.False(FileIO.writeStringToFile("x", "Option"));
        Assert.True(_log.Contains("local file 'Option' could not be written"));
        // The log may name the file but must not show the path of the folder it lies in.
        Assert.DoesNotContain(_log.Messages, m => m.Contains(_folder, StringComparison.Ordinal));
    }
}
